namespace Engine;

/// <summary>Noise spectra: white hisses, pink rushes (rain, wind), brown rumbles (fire beds, distant machinery).</summary>
public enum NoiseColor
{
    White,
    Pink,
    Brown,
}
