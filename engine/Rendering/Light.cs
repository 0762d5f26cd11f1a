namespace Engine;

/// <summary>
/// A light: a point light shines all round up to its range; a spot light (the torch) shines along the
/// object's forward axis in a cone of SpotAngle degrees; a directional light shines along forward everywhere.
/// </summary>
public sealed class Light : Behaviour
{
    public LightType Type { get; set; } = LightType.Point;
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1f;
    public float Range { get; set; } = 10f;
    /// <summary>The full angle of a spot light's cone, in degrees.</summary>
    public float SpotAngle { get; set; } = 30f;

    protected internal override void OnEnable() => RenderRegistry.AddTo(RenderRegistry.Current.Lights, this);
    protected internal override void OnDisable() => RenderRegistry.Current.Lights.Remove(this);
}
