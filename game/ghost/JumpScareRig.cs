using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// Builds the jump scare of a level: the component, and under the camera a root (hidden until a scare)
/// holding every ghost's scare face under a metre in front of the eyes, plus a red rim over the screen
/// that shows while a scare runs and goes when the hub raises <see cref="HubEvents.UiHitOff"/>.
/// </summary>
public static class JumpScareRig
{
    /// <summary>Where a face sits under the root: with the root at its spring-up height it is centred in the view.</summary>
    public static readonly Vector3 FacePosition = new(0f, -v_SystemJumpScare.TinggiAkhir, 0.8f);
    /// <summary>The faces are built about a metre across; this makes them a little wider than the view is high.</summary>
    public static readonly Vector3 FaceScale = new(1.3f, 1.15f, 1f);
    public const float LamaJumpScare = 1.5f;

    public static v_SystemJumpScare Build(Transform camera, v_EventGlobal? hub)
    {
        var root = new SceneObject("RootJumpScare", camera.SceneObject);
        root.Transform.LocalPosition = new Vector3(0f, v_SystemJumpScare.TinggiAwal, 0f);

        var faces = new SceneObject?[GhostList.Count];
        for (int i = 0; i < faces.Length; i++)
        {
            var face = GhostFaces.Build(i, root, "JumpScare_" + GhostList.Get(i).Name);
            face.Transform.LocalPosition = FacePosition;
            face.Transform.LocalScale = FaceScale;
            var voice = face.AddComponent<AudioSource>();
            var twitch = face.AddComponent<JumpScareFace>();
            twitch.Ghost = i;
            twitch.Voice = voice;
            face.SetActive(false);
            faces[i] = face;
        }
        FaceCamera(camera, root);
        root.SetActive(false);

        var scare = new SceneObject("JumpScare").AddComponent<v_SystemJumpScare>();
        scare.RootJumpScare = root.Transform;
        scare.ObjJumpScare = faces;
        scare.LamaJumpScare = LamaJumpScare;

        var rim = RedRim();
        scare.OnActive.Bind(rim, () => rim.SceneObject.SetActive(true));
        // Only screens react to this name: a call back into a scare or a ghost reset would raise it again.
        var hitOff = hub != null ? hub.Find(HubEvents.UiHitOff) : null;
        if (hitOff != null) hitOff.Bind(rim, () => rim.SceneObject.SetActive(false));
        else Log.Error($"Hub tanpa {HubEvents.UiHitOff}: bingkai merah jump scare tidak akan hilang");
        return scare;
    }

    /// <summary>
    /// The faces draw through a camera of their own over the finished world, its depth cleared first:
    /// caught with the back to a wall or the nose in a wardrobe, the face still fills the view instead
    /// of being cut by whatever stands closer than it. The world's camera no longer draws them.
    /// </summary>
    static void FaceCamera(Transform eye, SceneObject root)
    {
        OnLayer(root.Transform, GameLayers.JumpScare);
        var world = eye.SceneObject.GetComponent<Camera>();
        if (world != null) world.CullingMask &= ~(1 << GameLayers.JumpScare);
        var cam = new SceneObject("JumpScareCamera", root).AddComponent<Camera>();
        cam.Depth = 20f; // over the world and over any stage camera
        cam.ClearFlags = CameraClear.DepthOnly;
        cam.CullingMask = 1 << GameLayers.JumpScare;
        // The faces are made to fill a 60° view; a zoomed world view must not make them bigger.
        cam.FieldOfView = 60f;
        cam.NearClip = 0.05f;
        cam.FarClip = 5f;
        cam.SceneObject.AddComponent<JumpScareCamera>().Eye = eye;
    }

    static void OnLayer(Transform t, int layer)
    {
        t.SceneObject.Layer = layer;
        for (int i = 0; i < t.ChildCount; i++) OnLayer(t.GetChild(i), layer);
    }

    /// <summary>A screen-filling red that is clear in the middle and dense at the edges, hidden until a scare.</summary>
    public static Image RedRim(string canvasName = "CanvasJumpScare", int order = 40, string name = "BingkaiMerah")
    {
        var canvas = UiFactory.Canvas(canvasName, order);
        var rim = UiFactory.Panel(canvas, Color.White, name);
        rim.Sprite = new Sprite(RimTexture());
        rim.RaycastTarget = false;
        rim.SceneObject.SetActive(false);
        return rim;
    }

    static Texture2D RimTexture()
    {
        const int size = 64;
        var pixels = new Color[size * size];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float dx = (x + 0.5f) / size * 2f - 1f, dy = (y + 0.5f) / size * 2f - 1f;
                float edge = Mathx.Clamp01((MathF.Sqrt(dx * dx + dy * dy) - 0.55f) / 0.6f);
                pixels[y * size + x] = new Color(0.55f, 0f, 0f, edge * edge * 0.85f);
            }
        return new Texture2D(size, size, pixels);
    }
}
