using Engine;

namespace Game;

/// <summary>
/// What a level gives the four modes: each mode's own item places (all authored inactive, at least 19 each
/// so the easiest difficulty's items and clubs fit) and the fires of the burning mode. The places also lend
/// their positions to the clubs, so each stands where a club can lie.
/// </summary>
public sealed class ModeScene
{
    /// <summary>Dolls to take (and, in the burning mode, to throw into fire).</summary>
    public List<SceneObject> Dolls = new();
    /// <summary>Posters to tear down by holding.</summary>
    public List<SceneObject> Posters = new();
    /// <summary>Sleepers to wake by holding.</summary>
    public List<SceneObject> Sleepers = new();
    /// <summary>Burning fire volumes (tag "Api"), switched on only in the burning mode.</summary>
    public List<SceneObject> Fires = new();
}
