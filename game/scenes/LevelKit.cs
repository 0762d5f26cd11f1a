using System.Numerics;
using Engine;

namespace Game;

/// <summary>Small builders for levels made of primitives: shaded boxes, cylinders and spheres, with or without colliders.</summary>
public static class LevelKit
{
    static readonly Dictionary<(Color, Color), Material> materials = new();

    /// <summary>One shared material per colour (and glow), so a level with hundreds of pieces has a handful.</summary>
    public static Material Paint(Color color, Color? emission = null)
    {
        var key = (color, emission ?? Color.Black);
        if (!materials.TryGetValue(key, out var m))
        {
            m = new Material(color) { Emission = key.Item2, Name = "paint" };
            materials[key] = m;
        }
        return m;
    }

    public static SceneObject Shape(Mesh mesh, string name, SceneObject? parent, Vector3 localPosition, Vector3 scale, Color color, Color? emission = null)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.LocalPosition = localPosition;
        obj.Transform.LocalScale = scale;
        var r = obj.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = Paint(color, emission);
        return obj;
    }

    /// <summary>A solid box: drawn and with a static collider of its size.</summary>
    public static SceneObject Box(string name, SceneObject? parent, Vector3 localPosition, Vector3 size, Color color, bool solid = true)
    {
        var obj = Shape(Mesh.Box(), name, parent, localPosition, size, color);
        if (solid) obj.AddComponent<BoxCollider>().Size = Vector3.One;
        return obj;
    }

    /// <summary>A box given by its two corners, for walls and floors.</summary>
    public static SceneObject Slab(string name, SceneObject? parent, Vector3 min, Vector3 max, Color color)
        => Box(name, parent, (min + max) * 0.5f, Vector3.Abs(max - min), color);

    public static SceneObject Cylinder(string name, SceneObject? parent, Vector3 localPosition, float diameter, float height, Color color, bool solid = true)
    {
        // The unit cylinder is 1 across and 2 tall.
        var obj = Shape(Mesh.Cylinder(), name, parent, localPosition, new Vector3(diameter, height * 0.5f, diameter), color);
        if (solid) obj.AddComponent<BoxCollider>().Size = new Vector3(1f, 2f, 1f);
        return obj;
    }

    public static SceneObject Sphere(string name, SceneObject? parent, Vector3 localPosition, float diameter, Color color, Color? emission = null)
        => Shape(Mesh.Sphere(), name, parent, localPosition, new Vector3(diameter), color, emission);

    public static SceneObject Lamp(string name, SceneObject? parent, Vector3 position, Color color, float intensity, float range)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.Position = position;
        var light = obj.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = color;
        light.Intensity = intensity;
        light.Range = range;
        return obj;
    }
}
