namespace Engine.RaylibBackend;

/// <summary>
/// Hands back the native memory a level's load let go once the level has settled: two seconds of frames after
/// each scene switch, when the software renderer has compiled what the first views needed and the level's
/// sounds are made. The sound worker does the same as it finishes; this covers a level whose sounds were all
/// made before (played a second time), where no worker runs.
/// </summary>
sealed class HeapTrimAfterLoad
{
    const int FramesToSettle = 120;
    // Found as the window is made, not on the frame of the first trim.
    readonly bool available = NativeHeap.Available;
    Scene? seen;
    int framesLeft;

    /// <summary>Called after every frame with the scene then active.</summary>
    public void AfterFrame(Scene active)
    {
        if (!ReferenceEquals(active, seen))
        {
            seen = active;
            framesLeft = FramesToSettle;
        }
        else if (available && framesLeft > 0 && --framesLeft == 0) NativeHeap.Trim();
    }
}
