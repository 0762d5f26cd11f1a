namespace Engine;

/// <summary>The service screens' own sounds: a tick for their buttons and a chime when an advert opens or
/// its reward is earned. They play on one effects source of their own that stays active, so a sound is
/// not cut off when the screen that made it closes.</summary>
internal static class ServiceSounds
{
    static AudioClip? click, chime;
    static AudioSource? source;

    public static AudioClip Click => click ??= SoundKit.Click();
    public static AudioClip Chime => chime ??= SoundKit.Chime();

    public static void Play(AudioClip clip)
    {
        if (source == null || source.SceneObject.world != World.Current)
        {
            var o = new SceneObject("Service Sounds");
            SceneObject.KeepOnLoad(o);
            source = o.AddComponent<AudioSource>();
            source.Bus = AudioBus.Effects;
            // An advert pauses the game's sounds; its own chime and clicks must still be heard.
            source.PlaysThroughPause = true;
        }
        source.PlayOneShot(clip);
    }

    /// <summary>Adds the tick to a button.</summary>
    public static void Tick(Button button) => button.OnClick.AddListener(() => Play(Click));
}
