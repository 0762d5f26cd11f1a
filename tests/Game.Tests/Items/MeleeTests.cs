/*
 * Tests the machete by standing posts at measured places before the blade, pressing fire through
 * the hub and reading the hits each post's Damageable has recorded. A step follows the setup
 * before the first press, and time is then advanced in seconds to land inside a swing or past its
 * end. The last test instead reads the item panel and the movement bob, before and after switching
 * to the pistol.
 */
using System.Numerics;
using Engine;
using Game;

namespace Game.Tests.Items;

/// <summary>The machete: one swing per press, every damageable thing in reach hit once, never the player.</summary>
public class MeleeTests : HeldItemsFixture
{
    public MeleeTests() : base(held: ItemCatalog.GolokIndex) { }

    Melee Golok => Item(ItemCatalog.GolokIndex).GetComponent<Melee>()!;

    /// <summary>A damageable post standing <paramref name="ahead"/> in front of the blade, with one or two colliders.</summary>
    Damageable Post(float ahead, float side = 0f, int colliders = 1)
    {
        // The place is taken from the blade as it stands at the time of the call; a post does not
        // follow it afterwards.
        var blade = Item(ItemCatalog.GolokIndex).Transform;
        var obj = new SceneObject("Tiang");
        obj.Transform.Position = blade.Position + blade.Forward * ahead + blade.Right * side;
        for (int i = 0; i < colliders; i++)
        {
            var box = obj.AddComponent<BoxCollider>();
            box.Size = new Vector3(0.2f);
            // Boxes 0.2 high set 0.25 apart leave a gap of 0.05, so one Damageable has separate
            // shapes to be found by.
            box.Center = new Vector3(0f, i * 0.25f, 0f);
        }
        return obj.AddComponent<Damageable>();
    }

    /// <summary>
    /// Down and up come with no frame between them, so a call is a tap and not a held button.
    /// </summary>
    void Press() { hub.FireInputDown(); hub.FireInputUp(); }

    [Fact]
    public void A_swing_hits_every_damageable_in_reach_once_however_many_colliders_it_has_and_not_one_too_far()
    {
        var a = Post(1f, -0.3f);
        var b = Post(1.2f, 0.3f, colliders: 2);
        var far = Post(2.5f);
        host.Step();
        Press();
        host.StepSeconds(1f);
        Assert.Equal([catalog.Golok.weaponDamage], a.hits);
        // A hit counted per collider would put a second entry in this list.
        Assert.Equal([catalog.Golok.weaponDamage], b.hits);
        Assert.Empty(far.hits);
    }

    [Fact]
    public void A_press_during_a_swing_is_dropped_and_the_next_is_taken_after_the_swing()
    {
        var a = Post(1f);
        host.Step();
        Press();
        host.StepSeconds(0.3f);
        // This press comes 0.3 s into the swing. At 0.8 s the swing is over with one hit, so the
        // press was neither obeyed nor saved for later.
        Press();
        host.StepSeconds(0.5f);
        Assert.Single(a.hits);
        Assert.False(Golok.Swinging);
        Press();
        host.StepSeconds(0.2f);
        Assert.Equal(2, a.hits.Count);
    }

    [Fact]
    public void Frames_of_no_time_repeat_no_hit_and_the_player_is_never_hit()
    {
        var a = Post(1f);
        // The player needs a Damageable of its own here, or there would be nowhere for a wrong hit
        // to show.
        motor.SceneObject.AddComponent<Damageable>();
        host.Step();
        Time.TimeScale = 0f;
        Press();
        host.Step(5);
        Time.TimeScale = 1f;
        host.StepSeconds(1f);
        Assert.Single(a.hits);
        Assert.Empty(motor.SceneObject.GetComponent<Damageable>()!.hits);
    }

    [Fact]
    public void The_blade_blanks_the_panels_counts_hides_the_ammunition_and_stops_the_movement_bob()
    {
        host.Step();
        var panel = ui.FPItemInfoUI!;
        Assert.True(panel.SceneObject.ActiveSelf);
        Assert.Equal("", panel.ammunitionCount!.Value);
        Assert.False(panel.ammunitionIcon!.SceneObject.ActiveSelf);
        Assert.False(bob.playMovementAnimations);
        Hold(ItemCatalog.PistolIndex);
        Assert.True(bob.playMovementAnimations);
        Assert.True(panel.ammunitionIcon.SceneObject.ActiveSelf);
    }
}
