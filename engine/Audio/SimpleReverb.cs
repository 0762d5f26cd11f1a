namespace Engine;

/// <summary>The reverb behind <see cref="SoundKit.Reverb"/>: parallel damped combs into series all-passes.</summary>
internal static class SimpleReverb
{
    // Delay times in seconds, chosen with no common factors so the echoes do not pile up into a pitch.
    static readonly float[] CombDelays = { 0.0297f, 0.0371f, 0.0411f, 0.0437f };
    static readonly float[] AllPassDelays = { 0.0050f, 0.0017f };
    const float AllPassGain = 0.7f, Damping = 0.3f;

    public static float[] Apply(float[] dry, float room, float wet, int tail, int rate)
    {
        int length = dry.Length + tail;
        var wetSum = new float[length];
        float feedback = 0.7f + 0.25f * room;
        float scale = 1f + room;   // a bigger room spaces its echoes further apart
        foreach (var d in CombDelays)
        {
            int delay = Math.Max(1, (int)(d * scale * rate));
            var line = new float[delay];
            int at = 0;
            float damped = 0f;
            for (int n = 0; n < length; n++)
            {
                float input = n < dry.Length ? dry[n] : 0f;
                float output = line[at];
                damped += (1f - Damping) * (output - damped);
                line[at] = input + damped * feedback;
                at = (at + 1) % delay;
                wetSum[n] += output * 0.25f;
            }
        }
        foreach (var d in AllPassDelays)
        {
            int delay = Math.Max(1, (int)(d * rate));
            var line = new float[delay];
            int at = 0;
            for (int n = 0; n < length; n++)
            {
                float delayed = line[at];
                float input = wetSum[n];
                float output = delayed - AllPassGain * input;
                line[at] = input + AllPassGain * output;
                at = (at + 1) % delay;
                wetSum[n] = output;
            }
        }
        var s = new float[length];
        for (int n = 0; n < length; n++)
            s[n] = (n < dry.Length ? dry[n] : 0f) * (1f - wet) + wetSum[n] * wet;
        return s;
    }
}
