namespace Engine;

/// <summary>
/// The ears of the scene, on the camera: spatial sources are heard from its place and facing. With
/// several listeners the one enabled last is heard; with none, spatial sources play as if at the ears.
/// </summary>
public sealed class AudioListener : Behaviour
{
    protected internal override void OnEnable() => owner!.world.GetSystem<AudioMixer>().AddListener(this);

    protected internal override void OnDisable()
    {
        if (!ReferenceEquals(owner, null)) owner.world.FindSystem<AudioMixer>()?.RemoveListener(this);
    }
}
