/*
 * Exercises the house's scares and the view out of its windows on a freshly built GhostLevel. One
 * test fires a scare through its trigger component and steps time past its end and its return. The
 * other casts physics rays outward, where a hit would mean something blocks the view.
 */
using System.Numerics;
using Engine;
using Game;

namespace Game.Tests.Ghost;

public class HouseScareTests
{
    [Theory]
    [InlineData("ReaksiLukisan")]
    [InlineData("ReaksiBoneka")]
    [InlineData("ReaksiSosok")]
    public void Each_house_scare_reacts_is_gone_at_the_end_and_comes_back_armed(string name)
    {
        using var level = new GhostLevel();
        var reaction = SceneObject.Find(name)!.GetComponent<ScareReaction>()!;
        var trigger = reaction.Scare!.GetComponent<v_TriggerOnCamera>()!;
        // Read before the trigger fires, because the reaction turns this transform; the same value
        // proves both the movement and the return to rest.
        var rest = reaction.Moving!.LocalRotation;

        trigger.v_Jumpscare();
        Assert.True(reaction.Running);
        Assert.True(reaction.Voice!.OneShotCount > 0, "it is heard");
        level.Host.StepSeconds(0.6f);
        Assert.NotEqual(rest, reaction.Moving.LocalRotation);
        Assert.True(reaction.Scare.ActiveSelf);

        // With the 0.6 s already stepped, the check falls 0.6 s past EndAfter.
        level.Host.StepSeconds(reaction.EndAfter);
        Assert.False(reaction.Scare.ActiveSelf);
        Assert.False(trigger.IsPertamaKaliShow);
        Assert.Contains("Ui_HitOff", level.Raised);

        level.Host.StepSeconds(reaction.BackAfter);
        Assert.True(reaction.Scare.ActiveSelf);
        Assert.Equal(rest, reaction.Moving.LocalRotation);
        Assert.False(reaction.Running);
    }

    [Fact]
    public void Every_window_looks_out_onto_nothing_for_the_figure_and_the_house_has_one_spawner()
    {
        using var level = new GhostLevel();
        // The study's window looks north onto the walled back garden; out there the open sky does instead.
        foreach (var (at, outward) in HouseWindows.Openings().Where(w => w.Out != Vector3.UnitZ))
        {
            // Starting 1.5 units inside makes the ray cross the opening itself, so anything
            // filling it would count as a hit.
            var inside = at - outward * 1.5f;
            Assert.False(Physics.Raycast(inside, outward, 100f), $"the window at {at} is blocked");
        }
        var lawn = new Vector3(0f, 1.7f, 38f);
        Assert.False(Physics.Raycast(lawn, Vector3.Normalize(new Vector3(0f, 0.5f, 1f)), 100f), "the sky over the garden is blocked");
        Assert.Single(SceneObject.FindAll<v_SystemSpawnDepanPlayer>());
    }
}
