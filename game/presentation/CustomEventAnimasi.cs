using Engine;

namespace Game;

/// <summary>One named entry of an animation-event receiver: what a clip's event of that name sets off.</summary>
public sealed class CustomEventAnimasi
{
    /// <summary>Matched exactly (letter case included) against the animation event's argument.</summary>
    public string? NamaFungsi;
    public GameEvent Eventnya = new();
    /// <summary>Raise <see cref="EventEnd"/> <see cref="TimerAktif"/> seconds after <see cref="Eventnya"/>.</summary>
    public bool IsAutoEndEvent;
    public float TimerAktif;
    public GameEvent EventEnd = new();

    public CustomEventAnimasi() { }
    public CustomEventAnimasi(string? name) => NamaFungsi = name;
}
