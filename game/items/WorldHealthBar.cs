using System.Numerics;
using Engine;

namespace Game;

/// <summary>A health bar standing in the world (over a head): a dark back and a fill that shrinks toward its left end.</summary>
public sealed class WorldHealthBar : Component
{
    public Transform? fill;
    public float width = 0.8f;
    float _value = 1f;

    public float Value
    {
        get => _value;
        set
        {
            _value = Mathx.Clamp01(value);
            if (fill == null) return;
            var s = fill.LocalScale;
            fill.LocalScale = new Vector3(width * _value, s.Y, s.Z);
            fill.LocalPosition = new Vector3(-width * (1f - _value) * 0.5f, fill.LocalPosition.Y, fill.LocalPosition.Z);
        }
    }
}
