using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// Leaves a bullet's mark where a shot strikes this object (a crate, a target board): a small dark
/// splinter hole on the surface, kept until the oldest of its last <see cref="MaxMarks"/> is reused.
/// </summary>
public sealed class ImpactMarks : Behaviour
{
    public const int MaxMarks = 24;
    public Color markColor = new(0.08f, 0.06f, 0.05f);
    public float markSize = 0.035f;

    readonly List<Transform> _marks = new();
    int _next;

    public int Count => _marks.Count;

    public void Mark(Vector3 point, Vector3 normal)
    {
        Transform mark;
        if (_marks.Count < MaxMarks)
        {
            var obj = LevelKit.Shape(Mesh.Cylinder(), "Bekas", null, Vector3.Zero, Vector3.One, markColor);
            mark = obj.Transform;
            _marks.Add(mark);
        }
        else
        {
            mark = _marks[_next];
            _next = (_next + 1) % MaxMarks;
        }
        // A flat disc lying on the surface, a hair off it so it never flickers into it.
        var n = Mathx.SafeNormalize(normal);
        mark.SetParent(null);
        mark.Position = point + n * 0.004f;
        mark.Rotation = Mathx.LookRotation(n) * Mathx.Euler(90f, 0f, 0f);
        mark.LocalScale = new Vector3(markSize, 0.002f, markSize);
        mark.SetParent(Transform, worldPositionStays: true);
    }
}
