/*
 * Fires and reloads the guns through the input hub and reads the outcome from the magazine, the
 * reserve slot, the target's hit list, the trail, the impact and the panel. GunTests works on the
 * fixture's usual set-up, with the pistol held and 30 rounds in reserve. GunWithoutPartnersTests
 * runs the gun on two fixtures that lack the panel or the stock. Target places something to hit,
 * and ShotFrames holds fire while it steps the host and notes each drop in ammunition.
 */
using System.Numerics;
using Engine;
using Game;

namespace Game.Tests.Items;

/// <summary>The guns: cadence, what stops a shot, reloads from the inventory, the trail, the impact and the panel.</summary>
public class GunTests : HeldItemsFixture
{
    Gun Pistol => GunOf(ItemCatalog.PistolIndex);
    WeaponStats PistolStats => StatsOf(ItemCatalog.PistolIndex);
    /// <summary>
    /// Looked up on each read, so it gives the slot as it is now; it needs the pistol's ammunition
    /// to be in the inventory.
    /// </summary>
    InventorySlot PistolReserve => inventory.Find(catalog.PistolAmmo)!;

    Damageable Target(float distance = 4f)
    {
        var t = BoxAhead("Sasaran", distance).AddComponent<Damageable>();
        // One step brings the new box into play before a shot is asked for. A gun that fires by
        // itself may already shoot during it.
        host.Step();
        return t;
    }

    /// <summary>Frames (counted from 1) on which the magazine went down while fire was held.</summary>
    List<int> ShotFrames(WeaponStats stats, int frames)
    {
        var shots = new List<int>();
        hub.FireInputDown();
        for (int f = 1; f <= frames; f++)
        {
            // Compares the count before and after a single step, so a refill is not taken for a
            // shot, and two shots within one frame would be noted once.
            int before = stats.ammunitionCount;
            host.Step();
            if (stats.ammunitionCount < before) shots.Add(f);
        }
        hub.FireInputUp();
        return shots;
    }

    [Fact]
    public void Holding_fire_shoots_at_once_and_again_each_time_the_timer_has_run_out_and_hits_what_the_ray_sees()
    {
        var target = Target();
        // Forty frames hold three shots; the fourth would fall on frame 43.
        var shots = ShotFrames(PistolStats, 40);
        // 0.22 s between shots at 1/60 s a frame: the timer, lowered before each test, is spent on the 14th frame.
        Assert.Equal([1, 15, 29], shots);
        Assert.Equal([20, 20, 20], target.hits);
        Assert.Equal(catalog.Pistol.maxMagazineSize - 3, PistolStats.ammunitionCount);
    }

    [Fact]
    public void The_automatic_rifle_fires_by_itself_only_while_the_ray_rests_on_something_that_can_be_hurt()
    {
        inventory.AddItem(catalog.Rifle, 1);
        Hold(ItemCatalog.RifleIndex);
        var stats = StatsOf(ItemCatalog.RifleIndex);
        // Read before Target is called, because the rifle needs no press and may fire during
        // Target's own step. That step is one reason the range below allows a sixth shot.
        int full = stats.ammunitionCount;
        var target = Target();
        host.Step(30);
        // Half a second at 0.1 s a shot.
        Assert.InRange(full - stats.ammunitionCount, 5, 6);
        target.Transform.Position += Vector3.UnitY * 50f;
        // Gives the ray two frames to lose the box before the count is taken as the baseline.
        host.Step(2);
        int left = stats.ammunitionCount;
        host.Step(30);
        Assert.Equal(left, stats.ammunitionCount);
    }

    public static TheoryData<string, bool, bool, bool, bool> Blockers()
    {
        var data = new TheoryData<string, bool, bool, bool, bool>();
        // blocker, magazine empty, reserve empty, then: a shot fired, a reload started
        foreach (var blocker in new[] { "none", "reloading", "running", "switching" })
            foreach (bool emptyMag in new[] { false, true })
                foreach (bool emptyReserve in new[] { false, true })
                {
                    // Works out the expected result for all 16 combinations. With no blocker, an
                    // empty magazine and rounds in reserve, no shot is fired and a reload starts;
                    // with both empty, neither happens.
                    bool free = blocker == "none";
                    bool shot = free && !emptyMag;
                    bool reloadStarts = free && emptyMag && !emptyReserve;
                    // The reloading rows expect the flag to be set in any case, since the test
                    // sets it by hand and one frame does not finish a reload.
                    data.Add(blocker, emptyMag, emptyReserve, shot, reloadStarts || blocker == "reloading");
                }
        return data;
    }

    [Theory, MemberData(nameof(Blockers))]
    public void A_shot_needs_a_free_gun_a_cartridge_and_a_press_and_an_empty_gun_reloads_when_it_can(string blocker, bool emptyMag, bool emptyReserve, bool shot, bool reloading)
    {
        var sfx = holder.audioSource!;
        if (emptyReserve) PistolReserve.amount = 0;
        if (emptyMag) PistolStats.ammunitionCount = 0;
        else PistolStats.ammunitionCount = 5;
        // Overrides the lines above: it puts 30 rounds in reserve even for a row with an empty
        // one, so the gun is caught in a reload that has something to load.
        if (blocker == "reloading") { PistolStats.ammunitionCount = emptyMag ? 0 : 5; PistolReserve.amount = 30; Pistol.reload = true; }
        // The state component is switched off first, so its own update does not overwrite the
        // running flag set here.
        if (blocker == "running") { motor.playerState!.Enabled = false; motor.playerState.running = true; }
        if (blocker == "switching") holder.switching = true;
        // Taken after the set-up and just before the press, so the differences below come from the
        // press.
        int before = PistolStats.ammunitionCount, sounds = sfx.OneShotCount;
        hub.FireInputDown();
        host.Step(1);
        hub.FireInputUp();
        Assert.Equal(shot, PistolStats.ammunitionCount < before);
        Assert.Equal(reloading, Pistol.reload);
        // An empty gun that cannot reload makes no sound at all.
        if (!shot && !reloading) Assert.Equal(sounds, sfx.OneShotCount);
    }

    /// <summary>
    /// The rounds moved are the smaller of the free space and the reserve. A pistol of 12 with 5
    /// loaded and 100 in reserve takes 7, giving 12 and 93; with 8 loaded and 2 in reserve it takes
    /// both, giving 10 and 0.
    /// </summary>
    public static TheoryData<int, int, int, int, int> Reloads => new()
    {
        // the gun, magazine, reserve, then magazine and reserve after the reload
        { ItemCatalog.PistolIndex, 0, 30, 12, 18 },
        { ItemCatalog.PistolIndex, 5, 100, 12, 93 },
        { ItemCatalog.PistolIndex, 0, 7, 7, 0 },
        { ItemCatalog.PistolIndex, 8, 2, 10, 0 },
        { ItemCatalog.RifleIndex, 20, 10, 30, 0 },
        { ItemCatalog.RifleIndex, 5, 100, 30, 75 },
    };

    [Theory, MemberData(nameof(Reloads))]
    public void A_reload_tops_the_magazine_up_from_the_reserve_keeping_what_was_left_in_it(int index, int magazine, int reserve, int magAfter, int reserveAfter)
    {
        var weapon = index == ItemCatalog.PistolIndex ? catalog.Pistol : catalog.Rifle;
        inventory.AddItem(catalog.Rifle, 1);
        // Adding zero rounds gives the rifle's ammunition a slot, which the lookup below needs;
        // the amount itself is set afterwards.
        inventory.AddItem(catalog.RifleAmmo, 0);
        if (index != ItemCatalog.PistolIndex) Hold(index);
        var stats = StatsOf(index);
        var slot = inventory.Find(weapon.ammunitionType)!;
        stats.ammunitionCount = magazine;
        slot.amount = reserve;
        hub.ReloadInputDown(); hub.ReloadInputUp();
        Assert.True(GunOf(index).reload);
        // Stops 0.1 s before the end, where both counts must be unchanged: the rounds move at the
        // end of the reload, not little by little. The next 0.2 s goes 0.1 s past it.
        host.StepSeconds(weapon.reloadDuration - 0.1f);
        Assert.Equal((magazine, reserve), (stats.ammunitionCount, slot.amount));
        host.StepSeconds(0.2f);
        Assert.False(GunOf(index).reload);
        Assert.Equal((magAfter, reserveAfter), (stats.ammunitionCount, slot.amount));
    }

    [Fact]
    public void The_reserve_is_the_slot_of_the_guns_own_ammunition_found_afresh_so_later_ammunition_feeds_it()
    {
        inventory.AddItem(catalog.Rifle, 1);
        Hold(ItemCatalog.RifleIndex);
        var rifle = StatsOf(ItemCatalog.RifleIndex);
        // No rifle rounds yet: no reserve, never the pistol's.
        Assert.Equal(0, rifle.Reserve);
        rifle.ammunitionCount = 3;
        hub.ReloadInputDown(); hub.ReloadInputUp();
        Assert.False(GunOf(ItemCatalog.RifleIndex).reload);
        inventory.AddItem(catalog.RifleAmmo, 40);
        Assert.Equal(40, rifle.Reserve);
        hub.ReloadInputDown(); hub.ReloadInputUp();
        host.StepSeconds(catalog.Rifle.reloadDuration + 0.1f);
        // The rifle lacked 27 of its 30 rounds, so 40 in reserve become 13. The check after it
        // shows that the pistol's 30 were not drawn on.
        Assert.Equal((30, 13), (rifle.ammunitionCount, rifle.Reserve));
        Assert.Equal(30, PistolReserve.amount);
    }

    [Fact]
    public void The_trail_runs_its_full_length_past_the_hit_and_the_fourth_shot_reuses_the_first_line()
    {
        Target(2f);
        // Fifty frames take in shots on frames 1, 15, 29 and 43. The fourth goes back to the first
        // of the three lines, which leaves the cycle at 1.
        ShotFrames(PistolStats, 50);
        Assert.Equal(3, Pistol.lineRenderers.Count);
        var line = Pistol.lineRenderers[0];
        float length = Vector3.Distance(line.Positions[0], line.Positions[1]);
        Assert.InRange(length, Gun.TrailLength - 1f, Gun.TrailLength + 1f);
        Assert.Equal(1, Pistol.TrailCycle);
    }

    [Fact]
    public void The_impact_shows_where_the_ray_hit_and_a_shot_into_the_sky_shows_nothing_and_hurts_nothing()
    {
        var target = Target(3f);
        ShotFrames(PistolStats, 1);
        var impact = Pistol.BulletImpact!;
        Assert.True(impact.IsPlaying);
        // The ray has not been stepped since the shot, so its current hit point is still the one
        // the impact was placed at.
        Assert.Equal(Ray.hit.Point, impact.Transform.Position);
        // A second is enough for the shot timer to run out and for the impact to finish playing,
        // which the IsPlaying check after the second shot depends on.
        host.Step(60);
        target.Transform.Position += Vector3.UnitY * 50f;
        host.Step(2);
        int hits = target.hits.Count;
        ShotFrames(PistolStats, 1);
        Assert.Equal(hits, target.hits.Count);
        Assert.False(impact.IsPlaying);
        // A shot that met nothing must not carry the impact off to the world origin.
        Assert.NotEqual(Vector3.Zero, impact.Transform.Position);
    }

    [Fact]
    public void The_weapon_panel_shows_the_held_gun_live_and_hides_when_no_weapon_is_held()
    {
        var panel = ui.FPItemInfoUI!;
        Assert.True(panel.SceneObject.ActiveSelf);
        ShotFrames(PistolStats, 1);
        // One more frame lets the panel pick up the count after the shot.
        host.Step();
        Assert.Equal((catalog.Pistol.maxMagazineSize - 1).ToString(), panel.ammunitionCount!.Value);
        Assert.Equal("30", panel.totalAmmunition!.Value);
        Assert.Same(catalog.Pistol.itemIcon, panel.itemIcon!.Sprite);
        // Switching the gun's object off clears the panel and the aim assist within the call, so
        // no step is needed before the checks.
        Item(ItemCatalog.PistolIndex).SetActive(false);
        Assert.False(panel.SceneObject.ActiveSelf);
        Assert.Equal(0f, holder.aimAssist!.strength);
    }

    [Fact]
    public void Switching_from_gun_to_gun_keeps_the_panel_and_the_new_guns_aim_assist()
    {
        inventory.AddItem(catalog.Rifle, 1);
        Hold(ItemCatalog.RifleIndex);
        Assert.True(ui.FPItemInfoUI!.SceneObject.ActiveSelf);
        // Putting a gun away hides the panel and sets the strength to 0, as the test above shows.
        // On a change of guns that must not undo what the new gun has set.
        Assert.Equal(catalog.Rifle.aimAssistStrength, holder.aimAssist!.strength);
        Hold(ItemCatalog.PistolIndex);
        Assert.True(ui.FPItemInfoUI.SceneObject.ActiveSelf);
        Assert.Equal(catalog.Pistol.aimAssistStrength, holder.aimAssist.strength);
    }

    [Fact]
    public void Every_weapon_takes_time_between_shots()
    {
        foreach (var weapon in catalog.Weapons) Assert.True(weapon.timeBetweenShots > 0f, weapon.itemName);
    }
}

/// <summary>The gun without a weapon panel or without an inventory.</summary>
public class GunWithoutPartnersTests
{
    /// <summary>
    /// Derives from the fixture to reach its members and has no test attribute of its own; the
    /// outer test creates it, runs Check and disposes it.
    /// </summary>
    sealed class NoPanel() : HeldItemsFixture(weaponPanel: false)
    {
        public void Check()
        {
            var stats = StatsOf(ItemCatalog.PistolIndex);
            int before = stats.ammunitionCount;
            hub.FireInputDown();
            // Two frames allow one shot, as the next is due on frame 15.
            host.Step(2);
            hub.FireInputUp();
            Assert.Equal(before - 1, stats.ammunitionCount);
        }
    }

    /// <summary>
    /// The stocking callback does nothing, so the gun has its loaded magazine and no reserve to
    /// draw on.
    /// </summary>
    sealed class EmptyInventory() : HeldItemsFixture(stock: (_, _) => { })
    {
        public void Check()
        {
            var stats = StatsOf(ItemCatalog.PistolIndex);
            Assert.Equal(0, stats.Reserve);
            hub.FireInputDown();
            // The twelfth and last cartridge goes on frame 155, about 2.6 s in, so for over a
            // second fire is held on an empty gun that has nothing to reload with.
            host.StepSeconds(4f);
            hub.FireInputUp();
            Assert.Equal(0, stats.ammunitionCount);
            Assert.False(GunOf(ItemCatalog.PistolIndex).reload);
            Assert.DoesNotContain(host.Log, l => l.Level == LogLevel.Error);
        }
    }

    [Fact]
    public void Without_a_weapon_panel_the_gun_still_fires() { using var f = new NoPanel(); f.Check(); }

    [Fact]
    public void With_an_empty_inventory_the_gun_fires_its_magazine_and_never_throws() { using var f = new EmptyInventory(); f.Check(); }
}
