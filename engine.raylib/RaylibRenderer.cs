using System.Numerics;
using RL = Raylib_cs;
using Rlgl = Raylib_cs.Rlgl;

namespace Engine.RaylibBackend;

/// <summary>
/// Draws a frame: every enabled camera by depth into an off-screen picture, then the UI over it, then the
/// screen effects on the way to the window. An overlay camera that clears depth only draws into a second
/// picture laid over the first, so the held item never sinks into a wall.
/// </summary>
public sealed class RaylibRenderer : IFrameRenderer, IDisposable
{
    LitShader? lit;
    PostProcess? post;
    RL.RenderTexture2D scene, overlay;
    int targetWidth, targetHeight;
    readonly MeshPass meshes = new();
    readonly BillboardPass billboards = new();
    readonly FrameLighting lighting = new();

    /// <summary>Draws the UI (window pixels, origin top left) after the cameras.</summary>
    public Action? UiPainter { get; set; }
    /// <summary>When set, this frame is saved there as a PNG.</summary>
    public string? CapturePath { get; set; }
    /// <summary>Mesh draws issued in the last frame (benchmarks report it).</summary>
    public int DrawCalls { get; private set; }

    public void RenderFrame()
    {
        lit ??= new LitShader();
        post ??= new PostProcess();
        int w = Math.Max(1, RL.Raylib.GetScreenWidth()), h = Math.Max(1, RL.Raylib.GetScreenHeight());
        EnsureTargets(w, h);
        var registry = RenderRegistry.Current;
        DrawCalls = 0;

        RL.Raylib.BeginDrawing();
        try
        {
            RL.Raylib.BeginTextureMode(scene);
            RL.Raylib.ClearBackground(RL.Color.Black);
            foreach (var camera in registry.Cameras)
            {
                if (camera.ClearFlags == CameraClear.DepthOnly) DrawOverlayCamera(camera, registry, w, h);
                else
                {
                    if (camera.ClearFlags == CameraClear.Color) RL.Raylib.ClearBackground(RaylibResources.ToRaylib(camera.BackgroundColor.WithAlpha(1f)));
                    DrawCamera(camera, registry, w, h);
                }
            }
            if (UiPainter is { } paint)
            {
                try { paint(); } catch (Exception e) { Log.Error($"UI painter: {e.GetType().Name}: {e.Message}"); }
                Rlgl.DrawRenderBatchActive();
            }
            RL.Raylib.EndTextureMode();

            RL.Raylib.ClearBackground(RL.Color.Black);
            post.Draw(scene.Texture, ScreenEffects.State, w, h);
            if (CapturePath is { } path) Capture(path);
        }
        finally
        {
            RL.Raylib.EndDrawing();
        }
    }

    void DrawOverlayCamera(Camera camera, RenderRegistry registry, int w, int h)
    {
        RL.Raylib.EndTextureMode();
        RL.Raylib.BeginTextureMode(overlay);
        RL.Raylib.ClearBackground(new RL.Color(0, 0, 0, 0));
        DrawCamera(camera, registry, w, h);
        RL.Raylib.EndTextureMode();
        RL.Raylib.BeginTextureMode(scene);
        RL.Raylib.DrawTextureRec(overlay.Texture, new RL.Rectangle(0, 0, w, -h), Vector2.Zero, RL.Color.White);
        Rlgl.DrawRenderBatchActive();
    }

    void DrawCamera(Camera camera, RenderRegistry registry, int w, int h)
    {
        var proj = SpaceConversion.Projection(camera, (float)w / h);
        var view = SpaceConversion.View(camera);
        // BeginMode3D saves the 2D matrices and turns the depth test on; ours replace its camera.
        RL.Raylib.BeginMode3D(new RL.Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, camera.FieldOfView, RL.CameraProjection.Perspective));
        Rlgl.SetMatrixProjection(proj);
        Rlgl.SetMatrixModelView(view);
        lighting.Gather(registry.Lights, camera);
        var viewProj = proj * view;
        var eye = camera.Transform.Position;
        lit!.Single.SetFrame(lighting, viewProj, eye);
        lit.Instanced.SetFrame(lighting, viewProj, eye);
        meshes.Draw(camera, registry, lit);
        DrawCalls += meshes.DrawCalls;
        billboards.Draw(camera, registry);
        RL.Raylib.EndMode3D();
    }

    void EnsureTargets(int w, int h)
    {
        if (w == targetWidth && h == targetHeight) return;
        if (targetWidth > 0) { RL.Raylib.UnloadRenderTexture(scene); RL.Raylib.UnloadRenderTexture(overlay); }
        scene = RL.Raylib.LoadRenderTexture(w, h);
        overlay = RL.Raylib.LoadRenderTexture(w, h);
        RL.Raylib.SetTextureWrap(scene.Texture, RL.TextureWrap.Clamp);
        RL.Raylib.SetTextureFilter(scene.Texture, RL.TextureFilter.Bilinear);
        targetWidth = w;
        targetHeight = h;
    }

    static void Capture(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = RL.Raylib.LoadImageFromScreen();
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (dir is not null) Directory.CreateDirectory(dir);
        if (!RL.Raylib.ExportImage(image, path)) Log.Error($"Could not save the screenshot to {path}");
        RL.Raylib.UnloadImage(image);
    }

    public void Dispose()
    {
        if (targetWidth > 0) { RL.Raylib.UnloadRenderTexture(scene); RL.Raylib.UnloadRenderTexture(overlay); }
        targetWidth = targetHeight = 0;
        lit?.Dispose();
        post?.Dispose();
        lit = null;
        post = null;
        RaylibResources.ReleaseAll();
    }
}
