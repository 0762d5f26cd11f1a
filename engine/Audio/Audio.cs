using System.Numerics;

namespace Engine;

/// <summary>
/// The game's way in to sound settings and fire-and-forget sounds, for the current world's
/// <see cref="AudioMixer"/>: <c>Audio.MusicVolume = 0.5f; Audio.PlayOneShot(click);</c>.
/// </summary>
public static class Audio
{
    public static AudioMixer Mixer => World.Current.GetSystem<AudioMixer>();

    public static float MasterVolume { get => Mixer.MasterVolume; set => Mixer.MasterVolume = value; }
    public static float MusicVolume { get => Mixer.MusicVolume; set => Mixer.MusicVolume = value; }
    public static float EffectsVolume { get => Mixer.EffectsVolume; set => Mixer.EffectsVolume = value; }
    public static bool Muted { get => Mixer.Muted; set => Mixer.Muted = value; }
    /// <summary>Holds every effects sound (a pause screen); music plays on.</summary>
    public static bool EffectsPaused { get => Mixer.EffectsPaused; set => Mixer.EffectsPaused = value; }

    public static void PlayOneShot(AudioClip? clip, float volume = 1f, AudioBus bus = AudioBus.Effects) => Mixer.PlayOneShot(clip, volume, bus);
    public static void PlayAt(AudioClip? clip, Vector3 position, float volume = 1f) => Mixer.PlayAt(clip, position, volume);
}
