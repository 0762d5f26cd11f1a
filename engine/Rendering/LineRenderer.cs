using System.Numerics;

namespace Engine;

/// <summary>
/// A flat strip through two or more points that turns to face the camera, its colour blended from start to
/// end (alpha included). Points are world positions, or local to the object when UseWorldSpace is off.
/// </summary>
public sealed class LineRenderer : Behaviour
{
    public List<Vector3> Positions { get; } = new();
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;
    public float Width { get; set; } = 0.05f;
    public bool UseWorldSpace { get; set; } = true;

    public void SetPositions(params Vector3[] points) { Positions.Clear(); Positions.AddRange(points); }

    /// <summary>A point in world space, whichever space the line keeps its points in.</summary>
    public Vector3 WorldPoint(int index) => UseWorldSpace ? Positions[index] : Transform.TransformPoint(Positions[index]);

    /// <summary>The colour at a fraction (0 to 1) of the way along the line.</summary>
    public Color ColorAt(float t) => Color.Lerp(StartColor, EndColor, t);

    protected internal override void OnEnable() => RenderRegistry.AddTo(RenderRegistry.Current.Lines, this);
    protected internal override void OnDisable() => RenderRegistry.Current.Lines.Remove(this);
}
