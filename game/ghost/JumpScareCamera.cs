using Engine;

namespace Game;

/// <summary>
/// The camera that draws the scare face over the world. It lives under the face's root, so that it is
/// only on while a scare shows, and stays at the eye while that root springs up: the face rises into a
/// still view instead of the view rising with it.
/// </summary>
public sealed class JumpScareCamera : Behaviour
{
    public Transform? Eye;

    protected override void OnEnable() => Follow();
    protected override void OnAfterFrame() => Follow();

    void Follow()
    {
        if (Eye == null) return;
        Transform.Position = Eye.Position;
        Transform.Rotation = Eye.Rotation;
    }
}
