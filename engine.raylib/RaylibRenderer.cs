using System.Numerics;
using RL = Raylib_cs;
using Rlgl = Raylib_cs.Rlgl;

namespace Engine.RaylibBackend;

/// <summary>
/// Draws a frame: every enabled camera by depth into an off-screen world picture (at the render scale),
/// the UI into a full-size picture of its own (kept while the UI looks the same), then both through the
/// screen-effect shader to the window (while no effect runs, a plain blit with the vignette that reads the
/// UI picture only in the tiles the UI covers).
/// A camera that clears depth only (the held item) draws over the world after a depth clear.
/// </summary>
public sealed class RaylibRenderer : IFrameRenderer, IDisposable
{
    LitShader? lit;
    PostProcess? post;
    RL.RenderTexture2D world, ui, overlay;
    int worldWidth, worldHeight, uiWidth, uiHeight;
    bool uiValid; // the UI picture holds the UI painted last
    readonly ScreenEffectState noEffects = new();
    readonly MeshPass meshes = new();
    readonly BillboardPass billboards = new();
    readonly FrameLighting lighting = new();
    // One light grid per camera drawn in a frame: refilling one a draw still reads would stall the renderer.
    readonly List<LightGrid> grids = new();
    int gridsUsed;
    float renderScale = 1f;
    RL.TextureFilter worldFilter;

    /// <summary>Draws the UI (window pixels, origin top left) after the cameras.</summary>
    public Action? UiPainter { get; set; }
    /// <summary>When set, this frame is saved there as a PNG.</summary>
    public string? CapturePath { get; set; }
    /// <summary>Draws the world alone, without the UI or the screen effects (benchmarks weigh the world's pass with it).</summary>
    public bool WorldOnly { get; set; }
    /// <summary>Frames whose UI picture was painted anew (benchmarks report it).</summary>
    public int UiRepaints { get; private set; }
    /// <summary>Renderers in view left out in the last frame, hidden behind solid boxes or wholly in the fog (benchmarks report it).</summary>
    public int Hidden { get; private set; }
    /// <summary>Mesh draws issued in the last frame (benchmarks report it).</summary>
    public int DrawCalls { get; private set; }

    /// <summary>
    /// The world's resolution against the window's (0.25 to 1). The UI always draws at full size. A software
    /// renderer shades every pixel on the processor, so the host lowers this there.
    /// </summary>
    public float RenderScale { get => renderScale; set => renderScale = Math.Clamp(value, 0.25f, 1f); }

    /// <summary>Compiles the shaders and all their variants before the first frame (needs the open window).</summary>
    public void Prepare()
    {
        lit ??= new LitShader();
        post ??= new PostProcess();
    }

    public void RenderFrame()
    {
        Prepare();
        int w = Math.Max(1, RL.Raylib.GetScreenWidth()), h = Math.Max(1, RL.Raylib.GetScreenHeight());
        EnsureTargets(w, h);
        var registry = RenderRegistry.Current;
        DrawCalls = 0;
        Hidden = 0;
        gridsUsed = 0;

        RL.Raylib.BeginDrawing();
        try
        {
            RL.Raylib.BeginTextureMode(world);
            var cameras = registry.Cameras;
            // A first camera that clears to its colour clears the whole picture itself.
            if (cameras.Count == 0 || cameras[0].ClearFlags != CameraClear.Color) RL.Raylib.ClearBackground(RL.Color.Black);
            for (int i = 0; i < cameras.Count; i++)
            {
                var camera = cameras[i];
                if (camera.ClearFlags == CameraClear.DepthOnly) DrawOverlayCamera(camera, registry);
                else
                {
                    if (camera.ClearFlags == CameraClear.Color) RL.Raylib.ClearBackground(RaylibResources.ToRaylib(camera.BackgroundColor.WithAlpha(1f)));
                    DrawCamera(camera, registry);
                }
            }
            RL.Raylib.EndTextureMode();

            // The UI picture is painted again only when the UI looks different; without any UI it is left out.
            bool hasUi = UiPainter is not null && !WorldOnly, repaint = true;
            UiCover? cover = null;
            if (hasUi && UiPainter?.Target is RaylibUiPainter painter)
            {
                cover = painter.Cover;
                var (empty, changed) = painter.Prepare();
                hasUi = !empty;
                repaint = changed || !uiValid;
            }
            if (hasUi && repaint && UiPainter is { } paint)
            {
                RL.Raylib.BeginTextureMode(ui);
                RL.Raylib.ClearBackground(new RL.Color(0, 0, 0, 0));
                // Premultiplied: the picture's alpha is then the UI's true cover, to lay it over the world.
                Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
                RL.Raylib.BeginBlendMode(RL.BlendMode.CustomSeparate);
                try { paint(); } catch (Exception e) { Log.Error($"UI painter: {e.GetType().Name}: {e.Message}"); }
                Rlgl.DrawRenderBatchActive();
                RL.Raylib.EndBlendMode();
                RL.Raylib.EndTextureMode();
                uiValid = true;
                UiRepaints++;
            }
            if (!hasUi) uiValid = false;

            // No clear of the window: the finished frame writes every pixel of it.
            var fx = WorldOnly ? noEffects : ScreenEffects.State;
            // At full size, with nothing moving the picture, each pixel takes its own texel: point sampling
            // gives the same picture as bilinear for less work.
            var filter = worldWidth == w && worldHeight == h && !PostProcess.Distorts(fx) ? RL.TextureFilter.Point : RL.TextureFilter.Bilinear;
            if (filter != worldFilter) { RL.Raylib.SetTextureFilter(world.Texture, filter); worldFilter = filter; }
            post!.Draw(world.Texture, hasUi ? ui.Texture : null, cover, fx, w, h);
            if (CapturePath is { } path) Capture(path);
        }
        finally
        {
            RL.Raylib.EndDrawing();
        }
    }

    void DrawOverlayCamera(Camera camera, RenderRegistry registry)
    {
        if (GlDirect.CanClearDepth)
        {
            GlDirect.ClearDepth();
            DrawCamera(camera, registry);
            return;
        }
        // No depth-only clear to be had: draw into a second picture and lay it over.
        RL.Raylib.EndTextureMode();
        var held = Overlay();
        RL.Raylib.BeginTextureMode(held);
        RL.Raylib.ClearBackground(new RL.Color(0, 0, 0, 0));
        DrawCamera(camera, registry);
        RL.Raylib.EndTextureMode();
        RL.Raylib.BeginTextureMode(world);
        RL.Raylib.DrawTextureRec(held.Texture, new RL.Rectangle(0, 0, worldWidth, -worldHeight), Vector2.Zero, RL.Color.White);
        Rlgl.DrawRenderBatchActive();
    }

    void DrawCamera(Camera camera, RenderRegistry registry)
    {
        var proj = SpaceConversion.Projection(camera, (float)worldWidth / worldHeight);
        var view = SpaceConversion.View(camera);
        // BeginMode3D saves the 2D matrices and turns the depth test on; ours replace its camera.
        RL.Raylib.BeginMode3D(new RL.Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, camera.FieldOfView, RL.CameraProjection.Perspective));
        try
        {
            Rlgl.SetMatrixProjection(proj);
            Rlgl.SetMatrixModelView(view);
            lighting.Gather(registry.Lights, camera);
            var viewProj = proj * view;
            var eye = camera.Transform.Position;
            var grid = Grid(gridsUsed++);
            grid.Build(lighting, camera, worldWidth, worldHeight);
            grid.Upload();
            lit!.SetFrame(lighting, grid, viewProj, eye);
            meshes.Draw(camera, registry, lit, lighting);
            DrawCalls += meshes.DrawCalls;
            Hidden += meshes.Hidden;
            billboards.Draw(camera, registry);
        }
        catch (Exception e)
        {
            // One camera's trouble must not leave the frame half drawn: the others and the UI go on.
            Log.Error($"{camera.Name} (Camera): drawing: {e.GetType().Name}: {e.Message}");
        }
        finally
        {
            Rlgl.EnableDepthMask();
            Rlgl.EnableBackfaceCulling();
            Rlgl.SetCullFace(1);
            RL.Raylib.EndMode3D();
        }
    }

    LightGrid Grid(int index)
    {
        while (grids.Count <= index) grids.Add(new LightGrid());
        return grids[index];
    }

    void EnsureTargets(int w, int h)
    {
        int ww = Math.Max(1, (int)MathF.Round(w * renderScale)), wh = Math.Max(1, (int)MathF.Round(h * renderScale));
        if (ww != worldWidth || wh != worldHeight)
        {
            if (worldWidth > 0) RL.Raylib.UnloadRenderTexture(world);
            UnloadOverlay();
            world = RL.Raylib.LoadRenderTexture(ww, wh);
            RL.Raylib.SetTextureWrap(world.Texture, RL.TextureWrap.Clamp);
            RL.Raylib.SetTextureFilter(world.Texture, RL.TextureFilter.Bilinear);
            worldFilter = RL.TextureFilter.Bilinear;
            worldWidth = ww;
            worldHeight = wh;
        }
        if (w != uiWidth || h != uiHeight)
        {
            if (uiWidth > 0) RL.Raylib.UnloadRenderTexture(ui);
            ui = ColourOnlyTarget(w, h);
            uiValid = false;
            RL.Raylib.SetTextureWrap(ui.Texture, RL.TextureWrap.Clamp);
            uiWidth = w;
            uiHeight = h;
        }
    }

    /// <summary>A picture to draw into without a depth buffer (the UI needs none): a quarter less memory at full size.</summary>
    static RL.RenderTexture2D ColourOnlyTarget(int w, int h)
    {
        var target = new RL.RenderTexture2D { Id = Rlgl.LoadFramebuffer() };
        if (target.Id == 0) return RL.Raylib.LoadRenderTexture(w, h);
        Rlgl.EnableFramebuffer(target.Id);
        unsafe { target.Texture.Id = Rlgl.LoadTexture(null, w, h, RL.PixelFormat.UncompressedR8G8B8A8, 1); }
        target.Texture.Width = w;
        target.Texture.Height = h;
        target.Texture.Format = RL.PixelFormat.UncompressedR8G8B8A8;
        target.Texture.Mipmaps = 1;
        Rlgl.FramebufferAttach(target.Id, target.Texture.Id, RL.FramebufferAttachType.ColorChannel0, RL.FramebufferAttachTextureType.Texture2D, 0);
        bool complete = Rlgl.FramebufferComplete(target.Id);
        Rlgl.DisableFramebuffer();
        if (complete) return target;
        RL.Raylib.UnloadRenderTexture(target);
        return RL.Raylib.LoadRenderTexture(w, h);
    }

    /// <summary>The held item's own picture exists only where the depth buffer cannot be cleared alone, and only once needed.</summary>
    RL.RenderTexture2D Overlay()
    {
        if (overlay.Id == 0) overlay = RL.Raylib.LoadRenderTexture(worldWidth, worldHeight);
        return overlay;
    }

    void UnloadOverlay()
    {
        if (overlay.Id != 0) RL.Raylib.UnloadRenderTexture(overlay);
        overlay = default;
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
        if (worldWidth > 0) RL.Raylib.UnloadRenderTexture(world);
        UnloadOverlay();
        if (uiWidth > 0) RL.Raylib.UnloadRenderTexture(ui);
        worldWidth = worldHeight = uiWidth = uiHeight = 0;
        lit?.Dispose();
        post?.Dispose();
        foreach (var g in grids) g.Dispose();
        grids.Clear();
        lit = null;
        post = null;
        RaylibResources.ReleaseAll();
    }
}
