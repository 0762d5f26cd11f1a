namespace Engine;

/// <summary>
/// The world's enabled cameras, renderers and lights, kept as they are enabled and disabled, so that the
/// window draws without searching the scene every frame.
/// </summary>
internal sealed class RenderRegistry : EngineSystem
{
    readonly List<Camera> cameras = new();
    readonly List<Camera> sortedCameras = new();
    bool camerasDirty;
    int enableCounter;
    readonly Dictionary<Camera, int> enableOrder = new();

    public readonly List<MeshRenderer> MeshRenderers = new();
    public readonly List<SpriteRenderer> Sprites = new();
    public readonly List<LineRenderer> Lines = new();
    public readonly List<ParticleSystem> ParticleSystems = new();
    public readonly List<Light> Lights = new();

    public static RenderRegistry Current => World.Current.GetSystem<RenderRegistry>();

    /// <summary>Enabled cameras by depth; equal depths keep the order they were enabled in.</summary>
    public IReadOnlyList<Camera> Cameras
    {
        get
        {
            if (camerasDirty)
            {
                sortedCameras.Clear();
                sortedCameras.AddRange(cameras);
                sortedCameras.Sort((a, b) => a.Depth != b.Depth ? a.Depth.CompareTo(b.Depth) : enableOrder[a].CompareTo(enableOrder[b]));
                camerasDirty = false;
            }
            else
            {
                // Depth may change while enabled: check the order cheaply.
                for (int i = 1; i < sortedCameras.Count; i++)
                    if (sortedCameras[i - 1].Depth > sortedCameras[i].Depth) { camerasDirty = true; return Cameras; }
            }
            return sortedCameras;
        }
    }

    public void Add(Camera c) { if (!cameras.Contains(c)) { cameras.Add(c); enableOrder[c] = enableCounter++; camerasDirty = true; } }
    public void Remove(Camera c) { cameras.Remove(c); enableOrder.Remove(c); camerasDirty = true; }

    public static void AddTo<T>(List<T> list, T item) { if (!list.Contains(item)) list.Add(item); }

    /// <summary>The mesh renderers that a camera draws: enabled, with a mesh, on a layer in its mask.</summary>
    public void Visible(Camera camera, List<MeshRenderer> into)
    {
        into.Clear();
        foreach (var r in MeshRenderers)
            if (r.Mesh is not null && camera.Draws(r.SceneObject.Layer)) into.Add(r);
    }

    /// <summary>Goes up as each scene is unloaded: the window's renderer then prepares for the next scene's renderers.</summary>
    public int SceneChanges { get; private set; }

    protected internal override void SceneUnloading()
    {
        camerasDirty = true;
        SceneChanges++;
    }
}
