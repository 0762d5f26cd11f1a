using System.Runtime.InteropServices;

namespace Engine.RaylibBackend;

/// <summary>
/// The OpenGL calls Raylib has no wrapper for: a depth-only clear (a camera drawing over the world),
/// the renderer's name (to spot a software renderer) and a texture's channel swizzle (one-channel fonts). Raylib's OpenGL loader keeps the entry points
/// it loaded; we call through those.
/// </summary>
internal static unsafe class GlDirect
{
    const uint DepthBufferBit = 0x00000100, Renderer = 0x1F01;
    // Raylib's loader keeps each entry point in a variable of its own; we keep where those variables are and
    // read them at each call, so a window closed and opened again (tests do) never leaves us a stale one.
    static IntPtr* glClearSlot, glGetStringSlot, glBindTextureSlot, glTexParameteriSlot;
    static bool looked;

    static delegate* unmanaged<uint, void> glClear => glClearSlot == null ? null : (delegate* unmanaged<uint, void>)*glClearSlot;
    static delegate* unmanaged<uint, byte*> glGetString => glGetStringSlot == null ? null : (delegate* unmanaged<uint, byte*>)*glGetStringSlot;
    static delegate* unmanaged<uint, uint, void> glBindTexture => glBindTextureSlot == null ? null : (delegate* unmanaged<uint, uint, void>)*glBindTextureSlot;
    static delegate* unmanaged<uint, uint, int, void> glTexParameteri => glTexParameteriSlot == null ? null : (delegate* unmanaged<uint, uint, int, void>)*glTexParameteriSlot;

    static void Look()
    {
        if (looked) return;
        looked = true;
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib_cs.Raylib).Assembly, null, out var lib)) return;
        if (NativeLibrary.TryGetExport(lib, "glad_glClear", out var clear)) glClearSlot = (IntPtr*)clear;
        if (NativeLibrary.TryGetExport(lib, "glad_glGetString", out var get)) glGetStringSlot = (IntPtr*)get;
        if (NativeLibrary.TryGetExport(lib, "glad_glBindTexture", out var bind)) glBindTextureSlot = (IntPtr*)bind;
        if (NativeLibrary.TryGetExport(lib, "glad_glTexParameteri", out var param)) glTexParameteriSlot = (IntPtr*)param;
    }

    /// <summary>False where the entry point cannot be found (the caller falls back to a second picture).</summary>
    public static bool CanClearDepth { get { Look(); return glClear != null; } }

    public static void ClearDepth()
    {
        // Whatever Raylib has batched must reach the GPU before the depth goes.
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        glClear(DepthBufferBit);
    }

    /// <summary>Whether a one-channel texture can be read as white with that channel for alpha (see <see cref="ReadAsAlpha"/>).</summary>
    public static bool CanReadAsAlpha { get { Look(); return glBindTexture != null && glTexParameteri != null; } }

    /// <summary>
    /// Makes a one-channel texture sample as (1, 1, 1, red): a font atlas then needs one byte a pixel
    /// instead of two, and draws exactly as the white-with-alpha picture it stands for.
    /// </summary>
    public static void ReadAsAlpha(uint texture)
    {
        const uint Texture2D = 0x0DE1, SwizzleR = 0x8E42, SwizzleG = 0x8E43, SwizzleB = 0x8E44, SwizzleA = 0x8E45;
        const int One = 1, Red = 0x1903;
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        glBindTexture(Texture2D, texture);
        glTexParameteri(Texture2D, SwizzleR, One);
        glTexParameteri(Texture2D, SwizzleG, One);
        glTexParameteri(Texture2D, SwizzleB, One);
        glTexParameteri(Texture2D, SwizzleA, Red);
        glBindTexture(Texture2D, 0);
    }

    /// <summary>The OpenGL renderer's name ("llvmpipe (LLVM 15...)"), or "" when unknown. Needs the window open.</summary>
    public static string RendererName()
    {
        Look();
        if (glGetString == null) return "";
        var s = glGetString(Renderer);
        return s == null ? "" : Marshal.PtrToStringUTF8((IntPtr)s) ?? "";
    }

    /// <summary>Mesa's processor-only renderers.</summary>
    public static bool IsSoftware(string renderer) =>
        renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase) || renderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase) ||
        renderer.Contains("swrast", StringComparison.OrdinalIgnoreCase);
}
