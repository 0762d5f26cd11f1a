using Engine;

namespace Game;

/// <summary>
/// The ghosts of the game, indexed by the chosen ghost number: 0 is the default, 1 to 6 are chosen in
/// the menu, shown there in pages (<see cref="Pages"/>). Every per-ghost list in the scenes (item looks, ghost models, scare faces, sounds) follows
/// this order and reads its colours and build from here.
/// </summary>
public static class GhostList
{
    public static readonly IReadOnlyList<GhostInfo> All =
    [
        new("Bayangan", Color.FromBytes(22, 20, 28), Color.FromBytes(255, 40, 30))
        {
            Shape = GhostShape.Shadow, Trim = Color.FromBytes(10, 8, 14),
            BobHeight = 0.06f, BobRate = 0.5f, SwayDegrees = 2f, Voice = 0.8f, SoundSeed = 11,
        },
        new("Kuntilanak", Color.FromBytes(225, 225, 215), Color.FromBytes(230, 20, 20))
        {
            Shape = GhostShape.LongHair, Trim = Color.FromBytes(12, 10, 10),
            BobHeight = 0.12f, BobRate = 0.6f, SwayDegrees = 5f, Voice = 1.35f, SoundSeed = 23,
        },
        new("Pocong", Color.FromBytes(240, 236, 220), Color.FromBytes(150, 255, 150))
        {
            Shape = GhostShape.Shroud, Trim = Color.FromBytes(120, 110, 90),
            BobHeight = 0.3f, BobRate = 1.6f, SwayDegrees = 2f, Voice = 0.95f, SoundSeed = 37,
        },
        new("Genderuwo", Color.FromBytes(70, 45, 30), Color.FromBytes(255, 170, 0))
        {
            Shape = GhostShape.Hulk, Trim = Color.FromBytes(40, 26, 18),
            BobHeight = 0.05f, BobRate = 0.9f, SwayDegrees = 7f, Voice = 0.55f, SoundSeed = 41,
        },
        new("Tuyul", Color.FromBytes(150, 160, 150), Color.FromBytes(255, 60, 60))
        {
            Shape = GhostShape.Imp, Trim = Color.FromBytes(60, 70, 60),
            BobHeight = 0.08f, BobRate = 4f, SwayDegrees = 9f, Voice = 1.7f, SoundSeed = 53,
        },
        // A woman in a blood-stained dress, her hair a wild red-black mass.
        new("Sundel Bolong", Color.FromBytes(200, 170, 160), Color.FromBytes(255, 230, 120))
        {
            Shape = GhostShape.LongHair, Trim = Color.FromBytes(60, 8, 8),
            BobHeight = 0.1f, BobRate = 0.4f, SwayDegrees = 4f, Voice = 1.15f, SoundSeed = 61,
        },
        // A grey, mossy giant of the graves, slower and deeper than the forest one.
        new("Wewe Gombel", Color.FromBytes(90, 96, 84), Color.FromBytes(120, 220, 255))
        {
            Shape = GhostShape.Hulk, Trim = Color.FromBytes(30, 40, 28),
            BobHeight = 0.04f, BobRate = 0.7f, SwayDegrees = 5f, Voice = 0.7f, SoundSeed = 67,
        },
    ];

    /// <summary>The menu's pages of selectable ghosts (numbers from 1), in tab order, with each page's term.</summary>
    public static readonly IReadOnlyList<(string Term, int[] Ghosts)> Pages =
    [
        ("Hantu Rumah", [1, 2, 3]),
        ("Hantu Kuburan", [4, 5, 6]),
    ];

    public static int Count => All.Count;

    /// <summary>The ghost of a number, or the default for a number outside the list.</summary>
    public static GhostInfo Get(int index) => index >= 0 && index < All.Count ? All[index] : All[0];
}
