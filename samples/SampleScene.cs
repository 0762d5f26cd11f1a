/*
 * Builds a demonstration room entirely in code, with no assets loaded from disk. Register stores a
 * closure under the scene's name, and Build runs when that closure is called, setting the static
 * render settings before it creates any object. The camera object and its torch come first because
 * later steps need them: the held item hangs from the camera, and the slider drives the torch's
 * light. World meshes go through Place, while the textures are painted into pixel arrays by
 * Checker and Face. Once built, the scene is kept moving by Spin on the crate and by EffectKeys,
 * which polls the keyboard each frame.
 */
using System.Numerics;
using Engine;

namespace Hantu.Samples;

/// <summary>
/// The renderer's show room: a dark room lit by a torch and a lamp, lit primitives, a sprite, a line, dust
/// particles, an outlined ball, a held item drawn by an overlay camera, and a little UI. The number keys
/// fire the screen effects. It also serves the window tests and the frame-time run (with extra primitives).
/// </summary>
public static class SampleScene
{
    public const string Name = "Sample";
    /// <summary>The layer of the held item, drawn only by the overlay camera.</summary>
    public const int HeldLayer = 8;

    /// <summary>Registers the scene; extra primitives fill the room in a grid (the frame-time run).</summary>
    public static void Register(int extraPrimitives = 0, bool withUi = true) =>
        SceneManager.Register(Name, () => Build(extraPrimitives, withUi));

    public static void Build(int extraPrimitives, bool withUi)
    {
        Layers.SetName(HeldLayer, "Held");
        // These settings are static and belong to no object, so Build writes them on each run. The
        // fog distances fit the room: from the camera at z -3.2 the back wall is about 10 units
        // away, between the start at 4 and the end at 16, so it is dimmed but not lost.
        RenderSettings.AmbientColor = new Color(0.05f, 0.05f, 0.08f);
        RenderSettings.FogEnabled = true;
        RenderSettings.FogColor = new Color(0.01f, 0.01f, 0.02f);
        RenderSettings.FogStart = 4f;
        RenderSettings.FogEnd = 16f;
        RenderSettings.Vignette = 0.45f;

        var eye = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        eye.Transform.Position = new Vector3(0f, 1.6f, -3.2f);
        eye.Transform.EulerAngles = new Vector3(12f, 0f, 0f);
        var cam = eye.AddComponent<Camera>();
        cam.BackgroundColor = new Color(0.01f, 0.01f, 0.015f);
        // Removes only bit 8 from the mask. The overlay camera uses exactly that bit, so the held
        // candle is drawn by one camera and not twice; a change to one mask must be matched in the
        // other.
        cam.CullingMask = Layers.All & ~(1 << HeldLayer);
        // As a child of the camera object, the torch follows its moves and turns; the local offset
        // puts it slightly to the side and below the eye.
        var torch = new SceneObject("Torch", eye);
        torch.Transform.LocalPosition = new Vector3(0.25f, -0.2f, 0f);
        var torchLight = torch.AddComponent<Light>();
        torchLight.Type = LightType.Spot;
        torchLight.Color = new Color(1f, 0.93f, 0.8f);
        torchLight.Intensity = 1.6f;
        torchLight.Range = 14f;
        torchLight.SpotAngle = 55f;

        BuildRoom();
        BuildProps();
        BuildHeldItem(eye);
        if (extraPrimitives > 0) BuildCrowd(extraPrimitives);
        if (withUi) BuildUi(torchLight);
        new SceneObject("Effect Keys").AddComponent<EffectKeys>();
    }

    /// <summary>
    /// Each call makes a new material. BuildRoom keeps one result and shares it among three walls,
    /// so changing that material at run time would recolour all three.
    /// </summary>
    static Material Lit(float r, float g, float b) => new(new Color(r, g, b));

    static void BuildRoom()
    {
        var floorTex = Checker(64, new Color(0.34f, 0.27f, 0.2f), new Color(0.25f, 0.2f, 0.15f), 8);
        Place("Floor", Mesh.Plane(), new Material { Texture = floorTex, Color = Color.White }, new Vector3(0, 0, 2), Vector3.One);
        var wall = Lit(0.42f, 0.4f, 0.36f);
        Place("Back Wall", Mesh.Box(), wall, new Vector3(0, 1.5f, 7f), new Vector3(10, 3, 0.2f));
        Place("Left Wall", Mesh.Box(), wall, new Vector3(-5f, 1.5f, 2f), new Vector3(0.2f, 3, 10));
        Place("Right Wall", Mesh.Box(), wall, new Vector3(5f, 1.5f, 2f), new Vector3(0.2f, 3, 10));
        // The underside lies at 3.05 - 0.05 = 3, level with the wall tops at 1.5 + 1.5, so no gap
        // shows.
        Place("Ceiling", Mesh.Box(), Lit(0.2f, 0.2f, 0.2f), new Vector3(0, 3.05f, 2f), new Vector3(10, 0.1f, 10));

        var lamp = new SceneObject("Lamp");
        lamp.Transform.Position = new Vector3(-3.2f, 2.2f, 5.2f);
        var l = lamp.AddComponent<Light>();
        l.Color = new Color(1f, 0.55f, 0.25f);
        l.Intensity = 1.4f;
        l.Range = 6f;
        // A light has no visible shape of its own, so this small sphere marks it. It reads the
        // lamp's position, which must therefore be set first, and it is unlit so that its colour
        // does not depend on the lighting.
        Place("Lamp Bulb", Mesh.Sphere(), new Material { Color = new Color(1f, 0.6f, 0.3f), Emission = new Color(1f, 0.55f, 0.25f), Unlit = true }, lamp.Transform.Position, new Vector3(0.15f));
    }

    static void BuildProps()
    {
        var box = Place("Crate", Mesh.Box(), Lit(0.6f, 0.45f, 0.3f), new Vector3(0f, 0.5f, 2f), Vector3.One);
        box.AddComponent<Spin>().DegreesPerSecond = 20f;
        Place("Pillar", Mesh.Cylinder(), Lit(0.5f, 0.5f, 0.55f), new Vector3(-2.2f, 1f, 3.5f), new Vector3(0.6f, 1f, 0.6f));
        Place("Figure", Mesh.Capsule(), Lit(0.35f, 0.4f, 0.35f), new Vector3(2.3f, 1f, 4f), new Vector3(0.7f, 1f, 0.7f));
        var ball = Place("Lost Ball", Mesh.Sphere(), Lit(0.7f, 0.15f, 0.12f), new Vector3(1.4f, 0.35f, 1.2f), new Vector3(0.7f));
        ball.AddComponent<Outline>().Width = 0.03f;

        var sprite = new SceneObject("Portrait");
        // The back wall's front face is at 7 - 0.1 = 6.9. The portrait at 6.85 and the wire at 6.8
        // stay just in front of it, which keeps them from being hidden inside the wall or
        // flickering against it.
        sprite.Transform.Position = new Vector3(-1.3f, 1.7f, 6.85f);
        var sr = sprite.AddComponent<SpriteRenderer>();
        sr.Sprite = new Sprite(Face());
        sr.Size = new Vector2(1.0f, 1.2f);
        sr.Billboard = false;

        var wire = new SceneObject("Wire").AddComponent<LineRenderer>();
        wire.SetPositions(new Vector3(-4.8f, 2.8f, 6.8f), new Vector3(-1f, 2.2f, 6.8f), new Vector3(2f, 2.9f, 6.8f), new Vector3(4.8f, 2.4f, 6.8f));
        wire.StartColor = new Color(0.9f, 0.1f, 0.1f, 1f);
        wire.EndColor = new Color(1f, 0.9f, 0.2f, 0.3f);
        wire.Width = 0.04f;

        var dust = new SceneObject("Dust");
        dust.Transform.Position = new Vector3(0.8f, 0.2f, 3f);
        dust.Transform.EulerAngles = new Vector3(-90f, 0f, 0f);
        var ps = dust.AddComponent<ParticleSystem>();
        ps.Loop = true;
        ps.Burst = 20;
        // With a lifetime of 2.5 seconds, 30 particles a second settle at about 75 alive, besides
        // the burst. The end colour has alpha 0, so a particle fades out instead of vanishing
        // abruptly.
        ps.RatePerSecond = 30f;
        ps.Lifetime = 2.5f;
        ps.Speed = 0.6f;
        ps.ConeAngle = 35f;
        ps.StartSize = 0.06f;
        ps.EndSize = 0.02f;
        ps.StartColor = new Color(1f, 0.8f, 0.5f, 0.9f);
        ps.EndColor = new Color(1f, 0.3f, 0.1f, 0f);
        ps.Gravity = -0.02f;
    }

    /// <summary>
    /// Does not use Place, because these objects need the camera as parent, local positions and,
    /// for the candle and its light, the held layer.
    /// </summary>
    static void BuildHeldItem(SceneObject eye)
    {
        var overlay = new SceneObject("Hand Camera", eye);
        var cam = overlay.AddComponent<Camera>();
        cam.Depth = 1f;
        // Clearing depth alone keeps the room's picture but forgets its distances, so a wall
        // nearer than the candle cannot cut into it.
        cam.ClearFlags = CameraClear.DepthOnly;
        cam.CullingMask = 1 << HeldLayer;
        cam.FieldOfView = 50f;
        var item = new SceneObject("Held Candle", eye);
        item.Layer = HeldLayer;
        item.Transform.LocalPosition = new Vector3(0.38f, -0.3f, 0.7f);
        item.Transform.LocalScale = new Vector3(0.06f, 0.12f, 0.06f);
        var r = item.AddComponent<MeshRenderer>();
        r.Mesh = Mesh.Cylinder();
        r.Material = new Material { Color = new Color(0.9f, 0.88f, 0.8f), Emission = new Color(0.12f, 0.1f, 0.06f) };
        var lamp = new SceneObject("Hand Light", eye) { Layer = HeldLayer };
        lamp.Transform.LocalPosition = new Vector3(0f, 0.2f, 0f);
        var l = lamp.AddComponent<Light>();
        l.Intensity = 1.2f;
        l.Range = 3f;
    }

    static void BuildCrowd(int count)
    {
        Mesh[] shapes = { Mesh.Box(), Mesh.Sphere(), Mesh.Cylinder(), Mesh.Capsule() };
        Material[] paints = { Lit(0.6f, 0.5f, 0.4f), Lit(0.4f, 0.45f, 0.6f), Lit(0.5f, 0.6f, 0.4f), Lit(0.6f, 0.35f, 0.35f) };
        // The smallest square grid that holds the count: 100 gives 10 per side, 1000 gives 32,
        // where the last row is only partly filled.
        int side = (int)MathF.Ceiling(MathF.Sqrt(count));
        for (int i = 0; i < count; i++)
        {
            // The remainder is the column and the whole-number quotient the row; the float divisor
            // then keeps the fraction. With 100 objects, number 57 is column 7, row 5: x = (7/9 -
            // 0.5) * 9 = 2.5 and z = 5/9 * 6.5 + 0.2, about 3.81.
            float x = (i % side / (float)(side - 1) - 0.5f) * 9f;
            float z = (i / side / (float)(side - 1)) * 6.5f + 0.2f;
            // Halving the index before choosing the paint shifts it against the shape, so each
            // shape appears in two paints and the pattern repeats after 8 objects.
            Place("Crowd " + i, shapes[i % shapes.Length], paints[(i / 2) % paints.Length], new Vector3(x, 0.15f, z), new Vector3(0.22f, 0.15f, 0.22f));
        }
        foreach (var (p, c) in new[] { (new Vector3(3f, 2.5f, 1f), new Color(0.4f, 0.5f, 1f)), (new Vector3(0f, 2.5f, 5.5f), new Color(0.8f, 0.8f, 0.7f)) })
        {
            var o = new SceneObject("Crowd Light");
            o.Transform.Position = p;
            var l = o.AddComponent<Light>();
            l.Color = c;
            l.Range = 7f;
        }
    }

    static void BuildUi(Light torch)
    {
        var canvas = UiFactory.Canvas("Sample UI");
        var title = UiFactory.Text(canvas, "Hantu - render sample   [1-8] effects, [0] clear, [F11] full screen", 30f, TextAlign.UpperLeft, new Color(0.9f, 0.85f, 0.8f));
        title.RectTransform.Stretch(left: 24, top: 20);
        var flash = UiFactory.Button(canvas, "Flash", () => ScreenEffects.Flash(0.4f), new Vector2(220, 80), 34f);
        flash.GetComponent<RectTransform>()!.Place(UiAnchor.BottomRight, new Vector2(-140, 70), new Vector2(220, 80));
        // Starts at the torch's present intensity, so the handle agrees with the light before the
        // first drag; the listener then writes straight to the light.
        var slider = UiFactory.Slider(canvas, 0f, 4f, torch.Intensity, new Vector2(420, 40));
        slider.GetComponent<RectTransform>()!.Place(UiAnchor.BottomLeft, new Vector2(250, 70), new Vector2(420, 40));
        slider.OnValueChanged.AddListener(v => torch.Intensity = v);
    }

    /// <summary>
    /// Position and scale act as world values because the object gets no parent. It is returned so
    /// that callers can add components such as Spin or Outline.
    /// </summary>
    static SceneObject Place(string name, Mesh mesh, Material material, Vector3 position, Vector3 scale)
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        o.Transform.LocalScale = scale;
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        return o;
    }

    static Texture2D Checker(int size, Color a, Color b, int cells)
    {
        var px = new Color[size * size];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
                px[y * size + x] = ((x * cells / size) + (y * cells / size)) % 2 == 0 ? a : b;
        return new Texture2D(size, size, px) { Name = "Checker" };
    }

    /// <summary>A pale face on a dark ground, drawn pixel by pixel.</summary>
    static Texture2D Face()
    {
        const int w = 32, h = 40;
        var px = new Color[w * h];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                // Scaled distances from the centre (15.5, 21), so the test below is an ellipse
                // with radii 11 and 15. The eyes cover rows 23 to 27 and the mouth rows 12 to 14,
                // so the drawing treats row 0 as the bottom.
                float dx = (x - 15.5f) / 11f, dy = (y - 21f) / 15f;
                bool face = dx * dx + dy * dy < 1f;
                bool eye = (MathF.Abs(x - 11) < 2.5f || MathF.Abs(x - 20) < 2.5f) && MathF.Abs(y - 25) < 2.5f;
                bool mouth = MathF.Abs(x - 15.5f) < 4f && MathF.Abs(y - 13) < 1.5f;
                bool frame = x < 2 || x >= w - 2 || y < 2 || y >= h - 2;
                // The order of the tests is the order of the layers: the frame covers everything,
                // then the eyes and mouth cover the face, and the ground fills the rest.
                px[y * w + x] = frame ? new Color(0.3f, 0.2f, 0.1f) : eye || mouth ? Color.Black : face ? new Color(0.85f, 0.82f, 0.75f) : new Color(0.08f, 0.06f, 0.07f);
            }
        return new Texture2D(w, h, px) { Name = "Portrait", PointFilter = true };
    }

    /// <summary>Turns its object about the vertical axis.</summary>
    sealed class Spin : Behaviour
    {
        public float DegreesPerSecond;
        /// <summary>
        /// Scaling by the frame time makes the speed independent of the frame rate: at 20 degrees a
        /// second the crate turns once in 18 seconds.
        /// </summary>
        protected override void OnFrame() => Transform.Rotate(new Vector3(0f, DegreesPerSecond * Time.DeltaTime, 0f));
    }

    /// <summary>Number keys fire each screen effect, 0 clears them.</summary>
    sealed class EffectKeys : Behaviour
    {
        protected override void OnFrame()
        {
            // Key 1 toggles by reading the current effect state, not a flag of its own, so it also
            // follows changes made elsewhere, such as by key 0.
            if (Input.GetKeyDown(Key.Alpha1)) { if (ScreenEffects.State.Letterbox > 0.5f) ScreenEffects.LetterboxOff(0.5f); else ScreenEffects.LetterboxOn(0.5f); }
            if (Input.GetKeyDown(Key.Alpha2)) ScreenEffects.Shake(1f, 200f);
            if (Input.GetKeyDown(Key.Alpha3)) ScreenEffects.Drunk(3f);
            if (Input.GetKeyDown(Key.Alpha4)) ScreenEffects.BlackAndWhite(!ScreenEffects.State.BlackAndWhite);
            if (Input.GetKeyDown(Key.Alpha5)) ScreenEffects.Glitch(0.6f);
            if (Input.GetKeyDown(Key.Alpha6)) ScreenEffects.HitFlash(Color.Red, 0.4f);
            if (Input.GetKeyDown(Key.Alpha7)) ScreenEffects.ColorFlash(new Color(0.6f, 0.8f, 1f));
            if (Input.GetKeyDown(Key.Alpha8)) ScreenEffects.Flash(0.3f);
            // Checked last, so if 0 goes down in the same frame as another key, the clear comes
            // after that key's effect.
            if (Input.GetKeyDown(Key.Alpha0)) ScreenEffects.Clear();
        }
    }
}
