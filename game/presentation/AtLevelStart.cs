using Engine;

namespace Game;

/// <summary>Raises <see cref="OnMulai"/> on the level's first frame, for the scene to bind start-up work to.</summary>
public sealed class AtLevelStart : Behaviour
{
    public GameEvent OnMulai = new();

    protected override void OnStart() => OnMulai.Invoke();
}
