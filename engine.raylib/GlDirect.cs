using System.Runtime.InteropServices;

namespace Engine.RaylibBackend;

/// <summary>
/// The two OpenGL calls Raylib has no wrapper for: a depth-only clear (a camera drawing over the world)
/// and the renderer's name (to spot a software renderer). Raylib's OpenGL loader keeps the entry points
/// it loaded; we call through those.
/// </summary>
internal static unsafe class GlDirect
{
    const uint DepthBufferBit = 0x00000100, Renderer = 0x1F01;
    static delegate* unmanaged<uint, void> glClear;
    static delegate* unmanaged<uint, byte*> glGetString;
    static bool looked;

    static void Look()
    {
        if (looked) return;
        looked = true;
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib_cs.Raylib).Assembly, null, out var lib)) return;
        if (NativeLibrary.TryGetExport(lib, "glad_glClear", out var clear)) glClear = (delegate* unmanaged<uint, void>)*(IntPtr*)clear;
        if (NativeLibrary.TryGetExport(lib, "glad_glGetString", out var get)) glGetString = (delegate* unmanaged<uint, byte*>)*(IntPtr*)get;
    }

    /// <summary>False where the entry point cannot be found (the caller falls back to a second picture).</summary>
    public static bool CanClearDepth { get { Look(); return glClear != null; } }

    public static void ClearDepth()
    {
        // Whatever Raylib has batched must reach the GPU before the depth goes.
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        glClear(DepthBufferBit);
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
