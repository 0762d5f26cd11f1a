namespace Engine;

/// <summary>Oscillator shapes. Each starts at 0 (square at +1) and rises, like a sine.</summary>
public enum Waveform
{
    Sine,
    Square,
    Saw,
    Triangle,
}
