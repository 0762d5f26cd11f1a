/*
 * Turns engine callbacks into text entries such as "A.create", so that tests can compare the order
 * across several objects. Each override goes through Note, which also gives the test a chance to
 * act.
 */
using Engine;

namespace Engine.Tests.Core;

/// <summary>A behaviour that writes every callback it gets into a shared journal.</summary>
public class Recorder : Behaviour
{
    public static readonly List<string> Journal = new();
    public Action<Recorder, string>? During;

    void Note(string what)
    {
        Journal.Add($"{Name}.{what}");
        // Runs after the entry is written, so a callback whose hook throws is still in the
        // journal.
        During?.Invoke(this, what);
    }

    protected internal override void OnCreate() => Note("create");
    protected internal override void OnEnable() => Note("enable");
    protected internal override void OnStart() => Note("start");
    protected internal override void OnFixedStep() => Note("fixed");
    protected internal override void OnFrame() => Note("frame");
    protected internal override void OnAfterFrame() => Note("after");
    protected internal override void OnDisable() => Note("disable");
    protected internal override void OnDestroy() => Note("destroy");
}
