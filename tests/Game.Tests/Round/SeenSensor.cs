using Engine;

namespace Game.Tests.Round;

/// <summary>A sensor that detects exactly the objects a test puts in front of it, in that order.</summary>
public sealed class SeenSensor : Sensor
{
    public readonly List<SceneObject> Seen = new();

    protected override void Scan()
    {
        foreach (var o in Seen) Report(o, 1f);
    }
}
