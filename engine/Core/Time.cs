namespace Engine;

/// <summary>Frame and physics-step time. Every clock is a 32-bit float.</summary>
public static class Time
{
    public const float FixedStep = 0.02f;
    /// <summary>The frame accumulator never holds more than this, so a stall runs at most 16 steps.</summary>
    public const float MaxAccumulated = 1f / 3f;

    static World W => World.Current;

    /// <summary>Scaled time of this frame (never 0), or the fixed step inside a fixed step.</summary>
    public static float DeltaTime => W.inFixedStep ? FixedStep * W.timeScale : W.deltaTime;
    public static float UnscaledDeltaTime => W.unscaledDeltaTime;
    public static float FixedDeltaTime => FixedStep;
    /// <summary>Scaled seconds since the world began.</summary>
    public static float Elapsed => W.inFixedStep ? W.fixedTime : W.time;
    public static float UnscaledElapsed => W.unscaledTime;
    public static int FrameCount => W.frameCount;
    public static bool InFixedStep => W.inFixedStep;

    public static float TimeScale
    {
        get => W.timeScale;
        set => W.timeScale = Math.Max(0f, value);
    }

    /// <summary>Frames per second the window aims for (0 for no limit).</summary>
    public static int TargetFrameRate { get => W.targetFrameRate; set => W.targetFrameRate = value; }
}
