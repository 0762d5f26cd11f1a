using System.Diagnostics;
using System.Numerics;
using Engine;
using Engine.RaylibBackend;

namespace Bench;

/// <summary>
/// Walks the player through a level the same way every run, through real input: forward all the time
/// with a steady turn, a strafe one way then the other and a sprint now and then, looping every eight
/// seconds of real time. The ghost chases but never scares (the player counts as hidden), so the run
/// stays in play instead of ending on the lose screen after three scares.
/// </summary>
public sealed class ScriptedWalk : IWindowHook
{
    /// <summary>Mouse pixels a second: a slow look round, about one turn in twelve seconds.</summary>
    const float TurnPixelsPerSecond = 160f;
    const float Loop = 8f;

    readonly ScriptedInput input;
    readonly Stopwatch clock = new();
    double lastSeconds;

    public ScriptedWalk(ScriptedInput input) => this.input = input;

    public void OnWindowOpened(RaylibHost host) => clock.Start();

    public void OnBeforeFrame()
    {
        double now = clock.Elapsed.TotalSeconds;
        float dt = (float)(now - lastSeconds);
        lastSeconds = now;
        float t = (float)(now % Loop);
        Game.v_SystemGame.PlayeImmune = true;
        input.Hold(Key.W);
        Set(Key.A, t < 2f);
        Set(Key.D, t >= 4f && t < 6f);
        Set(Key.LeftShift, t >= 6f && t < 7f);
        input.MoveMouse(new Vector2(TurnPixelsPerSecond * dt, 0f));
    }

    void Set(Key key, bool held)
    {
        if (held) input.Hold(key);
        else input.Release(key);
    }

    public void OnAfterFrame() { }
    public void OnWindowClosing() { }
}
