namespace Engine;

/// <summary>
/// Where the mixed sound goes (the window backend's audio stream). The mixer calls <see cref="Update"/>
/// once a frame after mixing; the output takes what it needs with <see cref="AudioMixer.Pull"/>.
/// Without an output the mixer still runs and the game hears nothing.
/// </summary>
public interface IAudioOutput : IDisposable
{
    void Update(AudioMixer mixer);
}
