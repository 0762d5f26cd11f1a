using System.Numerics;

namespace Engine;

/// <summary>
/// One clip sounding: a read position (in clip samples, fractional for pitched playback) and the gains
/// it was last mixed at, so gain changes ramp over a few samples instead of clicking.
/// </summary>
internal sealed class Voice
{
    const int RampFrames = 128;

    public AudioClip Clip = null!;
    public double Position;
    public bool Loop;
    public float VolumeScale = 1f;
    /// <summary>A one-shot's own speed on top of its source's pitch (footsteps that differ a little each time).</summary>
    public float PitchScale = 1f;
    public bool Finished;
    // Free voices (played without a source) carry their own place and bus.
    public bool HasPoint;
    public Vector3 Point;
    public AudioBus Bus;
    float lastLeft, lastRight;
    // The low pass's memory: the last filtered sample, carried across blocks so the filter never clicks.
    float lowPassed;
    bool fresh = true;

    public void Start(AudioClip clip, bool loop, float volumeScale, double position = 0)
    {
        Clip = clip;
        Loop = loop;
        VolumeScale = volumeScale;
        PitchScale = 1f;
        Position = position;
        Finished = false;
        fresh = true;
        lowPassed = 0f;
    }

    /// <summary>
    /// Adds this voice into an interleaved stereo block and moves it on; marks it finished at the end of a
    /// one-off clip. <paramref name="lowPass"/> is a one-pole filter's share per sample (1: unfiltered).
    /// </summary>
    public void Mix(Span<float> stereo, int frames, double step, float left, float right, float lowPass = 1f)
    {
        if (Finished) return;
        if (!Clip.IsReady) { Finished = !Loop; return; }
        Clip.ReportFailure();
        if (fresh) { lastLeft = left; lastRight = right; fresh = false; }
        if ((left == 0f && right == 0f && lastLeft == 0f && lastRight == 0f) || stereo.IsEmpty)
        {
            Advance(step * frames);
            return;
        }
        var s = Clip.Data;
        int n = s.Length;
        if (n == 0) { Finished = !Loop; return; }
        int ramp = Math.Min(RampFrames, frames);
        // The 16-bit samples' scale goes into the gains.
        const float unit = AudioClip.SampleUnit;
        float dl = (left - lastLeft) * unit / ramp, dr = (right - lastRight) * unit / ramp;
        float gl = lastLeft * unit, gr = lastRight * unit;
        lastLeft = left;
        lastRight = right;
        left *= unit;
        right *= unit;
        double pos = Position;
        for (int i = 0; i < frames; i++)
        {
            if (i < ramp) { gl += dl; gr += dr; }
            else { gl = left; gr = right; }
            int idx = (int)pos;
            float frac = (float)(pos - idx);
            float a = s[idx];
            float b = idx + 1 < n ? s[idx + 1] : (Loop ? s[0] : 0);
            float v = a + (b - a) * frac;
            if (lowPass < 1f) v = lowPassed += lowPass * (v - lowPassed);
            stereo[2 * i] += v * gl;
            stereo[2 * i + 1] += v * gr;
            pos += step;
            if (pos >= n)
            {
                if (!Loop) { Finished = true; break; }
                pos %= n;
            }
        }
        Position = Finished ? 0 : pos;
    }

    /// <summary>Moves on without sound (muted, silent or no one listening).</summary>
    public void Advance(double samples)
    {
        if (Finished) return;
        // A clip still being made: a loop waits at its start, a one-off is skipped.
        if (!Clip.IsReady) { Finished = !Loop; return; }
        int n = Clip.Data.Length;
        double pos = Position + samples;
        if (n == 0 || pos >= n)
        {
            if (!Loop || n == 0) { Finished = true; Position = 0; return; }
            pos %= n;
        }
        Position = pos;
        lastLeft = lastRight = 0f;
    }
}
