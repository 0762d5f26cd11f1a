using Engine;

namespace Game;

/// <summary>Sets the level's own frame rate when it starts.</summary>
public sealed class SetTargetFrameRate : Behaviour
{
    public int targetFrameRate = 60;

    protected override void OnStart() => Time.TargetFrameRate = Math.Abs(targetFrameRate);
}
