using Engine;

namespace Game;

/// <summary>
/// One ghost the player can choose: its name, its build, the colours of its body, eyes and trim (hair,
/// ties, rags), how it moves while it walks, and the voice of its scream.
/// </summary>
public sealed record GhostInfo(string Name, Color Body, Color Eyes)
{
    public GhostShape Shape { get; init; } = GhostShape.Shadow;
    /// <summary>Hair, shroud ties, rags: the second colour of the figure and of the scare face.</summary>
    public Color Trim { get; init; } = Color.Black;
    /// <summary>How high the figure rises and falls while it moves (metres), and how often (per second).</summary>
    public float BobHeight { get; init; } = 0.05f;
    public float BobRate { get; init; } = 1f;
    /// <summary>How much the figure sways from side to side (degrees).</summary>
    public float SwayDegrees { get; init; } = 3f;
    /// <summary>Pitch of its scream and its ambient sound: above 1 is shriller, below deeper.</summary>
    public float Voice { get; init; } = 1f;
    /// <summary>Seed of its sounds, so each ghost's scream has its own quaver.</summary>
    public int SoundSeed { get; init; } = 1;
}
