using System.Numerics;
using RL = Raylib_cs;
using Rlgl = Raylib_cs.Rlgl;

namespace Engine.RaylibBackend;

/// <summary>
/// Draws a camera's mesh renderers with the lit shader: opaque ones grouped by mesh and material (a group
/// big enough goes in one instanced draw), then outlines, then transparent ones far to near.
/// </summary>
internal sealed class MeshPass
{
    /// <summary>From this many copies of one mesh and material up, one instanced draw beats single draws.</summary>
    public const int InstanceThreshold = 4;

    readonly List<MeshRenderer> visible = new();
    readonly List<(MeshRenderer renderer, Mesh mesh, Vector3 centre, float radius)> inView = new();
    readonly OcclusionBuffer occlusion = new();
    readonly Dictionary<(Mesh, Material), Group> groups = new();
    readonly List<Group> groupOrder = new();
    readonly List<(float distance, MeshRenderer renderer, int lights)> transparent = new();
    readonly List<(MeshRenderer renderer, Outline outline)> outlined = new();
    Matrix4x4[] instanceBuffer = new Matrix4x4[64];
    readonly HashSet<Mesh> refused = new();

    /// <summary>The copies of one mesh and material in view this frame.</summary>
    sealed class Group(Mesh mesh, Material material)
    {
        public readonly Mesh Mesh = mesh;
        public readonly Material Material = material;
        public readonly List<Matrix4x4> Models = new();
        /// <summary>The lights reaching each copy, and all of them together (for one instanced draw).</summary>
        public readonly List<int> Lights = new();
        public int AllLights;
        public float Nearest;
        /// <summary>How many renderers could fall in this group at once (see <see cref="Reserve"/>).</summary>
        public int Most;
    }

    static readonly Comparison<Group> NearestFirst = static (a, b) => a.Nearest.CompareTo(b.Nearest);
    static readonly Comparison<(float distance, MeshRenderer renderer, int lights)> FarthestFirst = static (a, b) => b.distance.CompareTo(a.distance);

    public int DrawCalls { get; private set; }
    /// <summary>Renderers in the view left out last frame: hidden behind solid boxes, or wholly in the fog.</summary>
    public int Hidden { get; private set; }

    /// <summary>Empty meshes draw nothing; ones too big for 16-bit indices are refused, said once.</summary>
    bool Drawable(Mesh mesh)
    {
        if (mesh.TriangleCount == 0) return false;
        if (mesh.Vertices.Length <= ushort.MaxValue) return true;
        if (refused.Add(mesh)) Log.Error($"Mesh '{mesh.Name}' has {mesh.Vertices.Length} vertices, more than {ushort.MaxValue}; split it to draw it.");
        return false;
    }

    /// <summary>
    /// Beyond this distance a surface is wholly the fog's colour. Leaving it out then changes nothing only where
    /// the camera's background is that colour too, so only then is it left out (else: never).
    /// </summary>
    static float FogCullDistance(Camera camera)
    {
        if (!RenderSettings.FogEnabled || RenderSettings.FogEnd <= RenderSettings.FogStart || camera.ClearFlags != CameraClear.Color) return float.PositiveInfinity;
        var a = RaylibResources.ToRaylib(camera.BackgroundColor.WithAlpha(1f));
        var b = RaylibResources.ToRaylib(RenderSettings.FogColor.WithAlpha(1f));
        return a.R == b.R && a.G == b.G && a.B == b.B ? RenderSettings.FogEnd : float.PositiveInfinity;
    }

    int reservedFor = -1, reservedScene = -1;
    readonly List<MeshRenderer> everyRenderer = new();

    /// <summary>
    /// Makes every group the level's renderers can fall in, at every detail, with room for all of them, so that
    /// walking into new rooms allocates nothing, and the shader variants they can be drawn with, so that the
    /// first outline or the first crowd of copies in view compiles nothing: done again whenever the number of
    /// renderers changes.
    /// </summary>
    void Reserve(RenderRegistry registry, LitShader shader)
    {
        IReadOnlyList<MeshRenderer> all = registry.MeshRenderers;
        if (all.Count == reservedFor && registry.SceneChanges == reservedScene) return;
        reservedFor = all.Count;
        if (registry.SceneChanges != reservedScene)
        {
            // A new scene: its renderers switched off for now (a ghost yet to come, a scare) get their groups too.
            reservedScene = registry.SceneChanges;
            everyRenderer.Clear();
            var objects = World.Current.Objects;
            for (int i = 0; i < objects.Count; i++)
            {
                var comps = objects[i].ComponentList;
                for (int k = 0; k < comps.Count; k++) if (comps[k] is MeshRenderer r) everyRenderer.Add(r);
            }
            all = everyRenderer;
        }
        Room(visible, all.Count);
        Room(inView, all.Count);
        Room(transparent, all.Count);
        Room(outlined, all.Count);
        foreach (var group in groups.Values) group.Most = 0;
        for (int i = 0; i < all.Count; i++)
        {
            var r = all[i];
            if (r.Mesh is not { } mesh) continue;
            var material = r.Material ?? MeshRenderer.DefaultMaterial;
            shader.For(false, material);
            if (r.GetComponent<Outline>() != null) shader.For(false, textured: false, unlit: true);
            if (material.Transparent) continue;
            for (var m = mesh; m is not null; m = m.Simpler)
            {
                if (!groups.TryGetValue((m, material), out var group)) groups[(m, material)] = group = new Group(m, material);
                group.Most++;
            }
        }
        int most = 0;
        foreach (var group in groups.Values)
        {
            Room(group.Models, group.Most);
            Room(group.Lights, group.Most);
            most = Math.Max(most, group.Models.Capacity);
            if (group.Most >= InstanceThreshold) shader.For(true, group.Material);
        }
        Room(groupOrder, groups.Count);
        if (instanceBuffer.Length < most) instanceBuffer = new Matrix4x4[most];
    }

    /// <summary>Room for a number of items, and as many again when it must grow: what a level shows later (a ghost, a figure, a fire) then fits.</summary>
    static void Room<T>(List<T> list, int count)
    {
        if (list.Capacity < count) list.Capacity = count * 2;
    }

    public void Draw(Camera camera, RenderRegistry registry, LitShader shader, FrameLighting lighting)
    {
        Reserve(registry, shader);
        DrawCalls = 0;
        var eye = camera.Transform.Position;
        foreach (var group in groups.Values) { group.Models.Clear(); group.Lights.Clear(); }
        groupOrder.Clear();
        transparent.Clear();
        outlined.Clear();

        registry.Visible(camera, visible);
        // The held item's camera draws over the world: nothing of the world may hide what it shows.
        bool occlude = camera.ClearFlags != CameraClear.DepthOnly;
        if (occlude) occlusion.Begin(camera);
        float fogEnd = FogCullDistance(camera);
        var box = Mesh.Box();
        inView.Clear();
        foreach (var r in visible)
        {
            var t = r.Transform;
            var mesh = r.Mesh!;
            if (!Drawable(mesh)) continue;
            var scale = t.LossyScale;
            float radius = mesh.BoundsRadius * MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
            var centre = t.TransformPoint(mesh.BoundsCenter);
            if (!camera.SphereInView(centre, radius)) continue;
            inView.Add((r, mesh, centre, radius));
            if (occlude && ReferenceEquals(mesh, box) && !(r.Material ?? MeshRenderer.DefaultMaterial).Transparent) occlusion.AddBox(t.LocalToWorld);
        }

        Hidden = 0;
        foreach (var (r, mesh, centre, radius) in inView)
        {
            var t = r.Transform;
            float distance = Vector3.Distance(centre, eye);
            var material = r.Material ?? MeshRenderer.DefaultMaterial;
            if ((distance - radius >= fogEnd && !material.IgnoresFog) || (occlude && occlusion.Hides(centre, radius))) { Hidden++; continue; }
            if (r.GetComponent<Outline>() is { Enabled: true } o) outlined.Add((r, o));
            int lights = lighting.Reaching(centre, radius);
            if (material.Transparent) { transparent.Add((distance, r, lights)); continue; }
            var key = (mesh.DetailFor(camera.ScreenFraction(radius, Vector3.Dot(centre - eye, camera.Transform.Forward))), material);
            if (!groups.TryGetValue(key, out var group)) groups[key] = group = new Group(key.Item1, material);
            if (group.Models.Count == 0) { groupOrder.Add(group); group.Nearest = distance; group.AllLights = 0; }
            else if (distance < group.Nearest) group.Nearest = distance;
            group.AllLights |= lights;
            group.Models.Add(SpaceConversion.Model(t.LocalToWorld));
            group.Lights.Add(lights);
        }

        // Near to far: the depth test then skips the shading of what is hidden behind.
        groupOrder.Sort(NearestFirst);
        foreach (var group in groupOrder)
        {
            var material = group.Material;
            var list = group.Models;
            var gpu = RaylibResources.GetMesh(group.Mesh);
            if (material.DoubleSided) Rlgl.DisableBackfaceCulling();
            if (list.Count >= InstanceThreshold)
            {
                var program = shader.For(true, material);
                program.SetSurface(material);
                program.SetLights(group.AllLights);
                if (instanceBuffer.Length < list.Count) instanceBuffer = new Matrix4x4[list.Count * 2];
                list.CopyTo(instanceBuffer);
                RL.Raylib.DrawMeshInstanced(gpu, program.Material, instanceBuffer, list.Count);
                DrawCalls++;
            }
            else
            {
                var program = shader.For(false, material);
                program.SetSurface(material);
                for (int i = 0; i < list.Count; i++)
                {
                    program.SetLights(group.Lights[i]);
                    RL.Raylib.DrawMesh(gpu, program.Material, list[i]);
                    DrawCalls++;
                }
            }

            if (material.DoubleSided) Rlgl.EnableBackfaceCulling();
        }

        // The outline is the mesh blown up along its normals with its front faces culled: only the rim shows.
        if (outlined.Count > 0)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.SetCullFace(0);
            var flat = shader.For(false, textured: false, unlit: true);
            foreach (var (r, o) in outlined)
            {
                flat.SetOutline(o.Color, o.Width);
                RL.Raylib.DrawMesh(RaylibResources.GetMesh(r.Mesh!), flat.Material, SpaceConversion.Model(r.Transform.LocalToWorld));
                DrawCalls++;
            }
            Rlgl.DrawRenderBatchActive();
            Rlgl.SetCullFace(1);
        }

        if (transparent.Count > 0)
        {
            transparent.Sort(FarthestFirst);
            Rlgl.DisableDepthMask();
            foreach (var (_, r, lights) in transparent)
            {
                var material = r.Material!;
                if (material.DoubleSided) Rlgl.DisableBackfaceCulling();
                var program = shader.For(false, material);
                program.SetSurface(material);
                program.SetLights(lights);
                RL.Raylib.DrawMesh(RaylibResources.GetMesh(r.Mesh!), program.Material, SpaceConversion.Model(r.Transform.LocalToWorld));
                DrawCalls++;
                if (material.DoubleSided) Rlgl.EnableBackfaceCulling();
            }
            Rlgl.EnableDepthMask();
        }
    }
}
