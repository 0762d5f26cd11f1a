namespace Engine;

/// <summary>Pulses the sensors that pulse every fixed step, after the physics step so they see where things are now.</summary>
internal sealed class SensorSystem : EngineSystem
{
    readonly List<Sensor> sensors = new();
    readonly List<Sensor> running = new();

    public override int Order => 10;

    public void Add(Sensor s) { if (!sensors.Contains(s)) sensors.Add(s); }
    public void Remove(Sensor s) => sensors.Remove(s);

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
