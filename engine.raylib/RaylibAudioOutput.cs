using Engine;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>
/// Sends the mixer's sound to the sound card through one Raylib audio stream (44100 Hz, stereo, 32-bit
/// float). Each frame it refills every stream buffer Raylib has finished playing. Where no sound card can
/// be opened (a server, a container, a broken driver) it says so once and the game runs silently.
/// </summary>
public sealed unsafe class RaylibAudioOutput : IAudioOutput
{
    /// <summary>Frames per stream buffer: about 23 ms, two of them queued, so a frame hitch does not starve the card.</summary>
    public const int BufferFrames = 1024;

    readonly float[] buffer = new float[BufferFrames * AudioMixer.Channels];
    readonly bool ownsDevice;
    AudioStream stream;
    bool open;

    RaylibAudioOutput(AudioStream stream, bool ownsDevice)
    {
        this.stream = stream;
        this.ownsDevice = ownsDevice;
        open = true;
    }

    /// <summary>Opens the sound card and makes it the world's mixer output; null (and silence) when there is none.</summary>
    public static RaylibAudioOutput? Attach(World world)
    {
        var output = Open();
        if (output is not null) world.GetSystem<AudioMixer>().Output = output;
        return output;
    }

    /// <summary>Opens the device and the stream, or logs one line and gives null.</summary>
    public static RaylibAudioOutput? Open()
    {
        try
        {
            bool ownsDevice = !Raylib.IsAudioDeviceReady();
            if (ownsDevice && RaylibAudioProbe.NothingToPlayOn())
            {
                Log.Info("Audio: no sound device, the game plays silently.");
                return null;
            }
            if (ownsDevice) Raylib.InitAudioDevice();
            if (!Raylib.IsAudioDeviceReady())
            {
                Log.Info("Audio: no sound device, the game plays silently.");
                return null;
            }
            Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
            var stream = Raylib.LoadAudioStream(AudioMixer.SampleRate, 32, AudioMixer.Channels);
            if (!Raylib.IsAudioStreamValid(stream))
            {
                Log.Info("Audio: the sound device refused a stream, the game plays silently.");
                if (ownsDevice) Raylib.CloseAudioDevice();
                return null;
            }
            Raylib.PlayAudioStream(stream);
            Log.Info("Audio: playing through the sound device.");
            return new RaylibAudioOutput(stream, ownsDevice);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            Log.Info($"Audio: sound library not available ({e.GetType().Name}), the game plays silently.");
            return null;
        }
    }

    public void Update(AudioMixer mixer)
    {
        // At most the two buffers Raylib queues; the loop bound guards against a stream that never fills.
        for (int i = 0; i < 4 && open && Raylib.IsAudioStreamProcessed(stream); i++)
        {
            mixer.Pull(buffer);
            fixed (float* data = buffer) Raylib.UpdateAudioStream(stream, data, BufferFrames);
        }
    }

    public void Dispose()
    {
        if (!open) return;
        open = false;
        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
        if (ownsDevice) Raylib.CloseAudioDevice();
    }
}
