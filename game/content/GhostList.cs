using Engine;

namespace Game;

/// <summary>
/// The ghosts of the game, indexed by the chosen ghost number: 0 is the default, 1 to 4 are chosen in
/// the menu. Every per-ghost list in the scenes (item looks, ghost models, scare objects) follows this order.
/// </summary>
public static class GhostList
{
    public static readonly IReadOnlyList<GhostInfo> All =
    [
        new("Bayangan", Color.FromBytes(40, 40, 48), Color.FromBytes(230, 40, 30)),
        new("Kuntilanak", Color.FromBytes(225, 225, 215), Color.FromBytes(200, 20, 20)),
        new("Pocong", Color.FromBytes(240, 236, 220), Color.FromBytes(20, 20, 20)),
        new("Genderuwo", Color.FromBytes(70, 45, 30), Color.FromBytes(255, 170, 0)),
        new("Tuyul", Color.FromBytes(150, 160, 150), Color.FromBytes(255, 60, 60)),
    ];

    public static int Count => All.Count;

    /// <summary>The ghost of a number, or the default for a number outside the list.</summary>
    public static GhostInfo Get(int index) => index >= 0 && index < All.Count ? All[index] : All[0];
}
