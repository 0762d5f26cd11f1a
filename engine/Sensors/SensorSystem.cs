namespace Engine;

/// <summary>Pulses the sensors that pulse every fixed step, after the physics step so they see where things are now.</summary>
internal sealed class SensorSystem : EngineSystem
{
    readonly List<Sensor> sensors = new();
    readonly List<Sensor> running = new();

    public override int Order => 10;

    public void Add(Sensor s) { if (!sensors.Contains(s)) sensors.Add(s); }
    public void Remove(Sensor s) => sensors.Remove(s);

    // Every sensor made counts, switched on or not: the lists have room for all of them once a level is
    // built, so the ghost's sensors coming on in play grow nothing.
    int made;

    public void Made()
    {
        made++;
        if (sensors.Capacity < made) sensors.Capacity = 2 * made;
        if (running.Capacity < made) running.Capacity = 2 * made;
    }

    public void Gone() => made = Math.Max(0, made - 1);

    protected internal override void FixedStep(float dt)
    {
        // A copy: a detection handler may enable or disable sensors.
        running.Clear();
        running.AddRange(sensors);
        foreach (var s in running)
        {
            if (s.PulseMode != SensorPulseMode.EachFixedStep || !s.IsActiveAndEnabled) continue;
            try { s.Pulse(); } catch (Exception e) { World.LogCallbackError(s, "sensor pulse", e); }
        }
    }
}
