using Engine;

namespace Game;

/// <summary>A bullet's trail line that fades out fast after each shot (the gun sets it opaque again).</summary>
public sealed class TrailFaide : Behaviour
{
    Color _color;
    float _speed = 45f;
    LineRenderer? _lineRenderer;

    public float Alpha => _color.A;

    protected override void OnStart()
    {
        _lineRenderer = GetComponent<LineRenderer>();
        var c = _lineRenderer!.StartColor;
        _color = new Color(c.R, c.G, c.B, 0f);
        _lineRenderer.EndColor = _color;
        _lineRenderer.StartColor = _color;
    }

    public void SetAlpha(int value) => _color = _color with { A = value };

    protected override void OnFrame()
    {
        _color = _color with { A = _color.A + (0f - _color.A) * Mathx.Clamp01(Time.DeltaTime * _speed) };
        _lineRenderer!.EndColor = _color;
        _lineRenderer.StartColor = _color;
    }
}
