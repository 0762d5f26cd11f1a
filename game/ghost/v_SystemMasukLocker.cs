using Engine;

namespace Game;

/// <summary>
/// The player's side of hiding: a short sensor finds the locker in reach, the locker button (F, or the
/// on-screen button) enters it, and the sensor's detected and lost events select and deselect it.
/// </summary>
public sealed class v_SystemMasukLocker : Behaviour
{
    /// <summary>Finds the lockers the player can enter, first detected first.</summary>
    public Sensor? SensorLocker;

    v_SystemLocker? SaveLocker;
    // A detection without a locker is reported once, not every frame it stays in view.
    SceneObject? reportedNonLocker;

    /// <summary>The locker remembered for selection, if any.</summary>
    public v_SystemLocker? Remembered => SaveLocker;

    protected override void OnFrame() => Remember();

    /// <summary>Enters the first locker in reach, unless a jump scare runs.</summary>
    public void v_MasukLocker()
    {
        if (SensorLocker == null) return;
        var found = SensorLocker.Detections;
        if (found.Count == 0 || v_SystemJumpScare.JumpScareActive) return;
        var locker = found[0].GetComponent<v_SystemLocker>();
        if (locker != null) locker.v_Masuk();
    }

    /// <summary>The sensor found (true) or lost (false) a locker: select or deselect the remembered one.</summary>
    public void v_Ray(bool set)
    {
        if (set)
        {
            // The sensor's event comes before this frame's remembering: remember now so the select is not lost.
            Remember();
            if (SaveLocker != null) SaveLocker.v_Ray(true);
            return;
        }
        if (SaveLocker != null) SaveLocker.v_Ray(false);
        SaveLocker = null;
    }

    void Remember()
    {
        if (SensorLocker == null || SaveLocker != null) return;
        var found = SensorLocker.Detections;
        if (found.Count == 0) return;
        var first = found[0];
        var locker = first.GetComponent<v_SystemLocker>();
        if (locker == null)
        {
            if (ReferenceEquals(reportedNonLocker, first)) return;
            reportedNonLocker = first;
            Log.Info($"{first.Name} bukan loker");
            return;
        }
        SaveLocker = locker;
        Log.Info(locker.ToString());
    }
}
