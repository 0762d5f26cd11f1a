/*
 * Covers what hurts the player and what the screen does about it. The fall tests send a height
 * through onFall, or walk the player off a ledge, and read the health. The death tests take the
 * health to zero, check that movement, camera, cursor, panel and health bar respond, and then
 * click the respawn button with the mouse to see it all undone.
 */
using System.Numerics;
using Engine;
using Game;

namespace Game.Tests.Player;

public class FallDamageTests : MovesFixture
{
    /// <summary>
    /// The threshold of 3 m is included and the loss is a flat 25: 2.99 m costs nothing, and 12 m
    /// costs no more than 3 m.
    /// </summary>
    [Theory]
    [InlineData(0.9f, 100)]
    [InlineData(2.99f, 100)]
    [InlineData(3f, 75)]
    [InlineData(12f, 75)]
    public void AFallHurtsFromTheThresholdOnByTheSameAmount(float height, int expected)
    {
        Spawn(Vector3.Zero, 0, () => Level.Floor());
        Settle();
        // Raises the event by hand, so the exact height is tested without the inaccuracy of a
        // simulated fall.
        sensing.onFall.Invoke(height);
        Assert.Equal(expected, health.Health);
    }

    [Theory]
    [InlineData(6f, 75)]
    [InlineData(0.76f, 100)]
    public void WalkingOffALedgeHurtsOnlyWhenItIsHigh(float ledge, int expected)
    {
        // Off a 0.76 m table with a jump the drop from the apex is about 1.7 m: no harm.
        Spawn(new Vector3(0, ledge, -1f), 0, () => { Level.Floor(); Level.LedgeEndingAtZ0(ledge); });
        Settle();
        host.Input.Hold(Key.W);
        host.Input.Tap(Key.Space);
        // Being grounded is not enough, as the player also stands on the ledge; it must be past
        // the edge with its feet near the floor.
        host.StepUntil(() => player.Transform.Position.Z > 1.5f && sensing.isGrounded && FeetY < 0.1f, 600);
        host.Input.Release(Key.W);
        host.Step(10);
        Assert.Equal(expected, health.Health);
    }
}

public class DeathAndRespawnTests : MovesFixture
{
    static SceneObject Find(string name) => SceneObject.Find(name)!;

    /// <summary>
    /// Clicks the button where it is drawn, so the panel must really be open and reachable. The
    /// search includes inactive objects, and the three steps let the click and the respawn run.
    /// </summary>
    void PressRespawn()
    {
        var button = Find("LayarMati").GetComponentInChildren<UIButton>(true)!;
        host.Input.MousePosition = button.GetComponent<RectTransform>()!.ScreenRect.Center;
        host.Input.Click(0);
        host.Step(3);
    }

    [Fact]
    public void DeathStopsEveryMechanicOpensThePanelAndFreesTheCursorAndTheButtonRestoresAll()
    {
        Spawn(Vector3.Zero, 0, () => Level.Floor());
        Settle();
        var start = player.Transform.Position;
        // W stays down through the death, so the unchanged position a second later shows that a
        // held key no longer moves the player.
        host.Input.Hold(Key.W);
        host.StepSeconds(1f);
        health.Damage(100);
        host.Step();
        // Taken one step after the death, as the place where the body must stay.
        var fell = player.Transform.Position;
        host.StepSeconds(1f);
        Press(Key.Space);
        Press(Key.C);
        host.Step(20);
        // Let go before the respawn; a key still held would walk the player away from the start
        // point compared below.
        host.Input.Release(Key.W);
        Assert.Equal(fell.Z, player.Transform.Position.Z, 2);
        Assert.False(walk.mechanicEnabled || jump.mechanicEnabled || crouch.mechanicEnabled);
        Assert.False(state.crouching);
        // The panel is the first child, so LayarMati itself can still be found while the panel is
        // hidden.
        Assert.True(Find("LayarMati").Transform.GetChild(0).SceneObject.ActiveSelf);
        Assert.Equal((CursorLockMode.None, true), (Cursor.LockState, Cursor.Visible));
        Assert.False(look.canRotateCamera);
        var bar = Find("HUDKesehatan").GetComponentInChildren<Slider>()!;
        Assert.Equal(0f, bar.Value);

        PressRespawn();
        Assert.Equal(start.X, player.Transform.Position.X, 2);
        Assert.Equal(start.Z, player.Transform.Position.Z, 2);
        Assert.Equal(100, health.Health);
        // The bar shows a fraction of the maximum, the text beside it the health itself.
        Assert.Equal(1f, bar.Value);
        Assert.Equal("100", Find("HUDKesehatan").GetComponentsInChildren<Text>().First(t => t.SceneObject.Name == "AngkaKesehatan").Value);
        Assert.True(walk.mechanicEnabled && jump.mechanicEnabled && crouch.mechanicEnabled);
        Assert.False(Find("LayarMati").Transform.GetChild(0).SceneObject.ActiveSelf);
        Assert.Equal((CursorLockMode.Locked, false), (Cursor.LockState, Cursor.Visible));
        Assert.True(look.canRotateCamera);
        // The mechanics being enabled is not proof enough: the player must cover more than half a
        // metre in half a second.
        host.Input.Hold(Key.W);
        host.StepSeconds(0.5f);
        Assert.True(player.Transform.Position.Z > start.Z + 0.5f);
    }

    [Fact]
    public void ACursorFreedBeforeDeathIsStillLockedAfterTheRespawn()
    {
        Spawn(Vector3.Zero, 0, () => Level.Floor());
        Settle();
        // Tab frees the cursor; a flip at death would lock it behind the panel and free it again after.
        Press(Key.Tab);
        Assert.Equal(CursorLockMode.None, Cursor.LockState);
        health.Damage(100);
        host.Step();
        Assert.Equal((CursorLockMode.None, true), (Cursor.LockState, Cursor.Visible));
        PressRespawn();
        Assert.Equal((CursorLockMode.Locked, false), (Cursor.LockState, Cursor.Visible));
    }

    [Fact]
    public void APlayerWhoDiesInACrawlspaceStaysDownAndStandsAfterTheRespawnOnlyWhenAsked()
    {
        Spawn(Vector3.Zero, 0, () => { Level.Floor(); Ceiling(1.1f, 3f, 6f); });
        Settle();
        Press(Key.C);
        host.Step(30);
        host.Input.Hold(Key.W);
        // Walks on until the player is under the low ceiling, where there is no room to stand.
        host.StepUntil(() => player.Transform.Position.Z > 4.5f, 600);
        host.Input.Release(Key.W);
        health.Damage(100);
        // Whatever asks it to stand now, there is no room.
        crouch.Crouch(false);
        Press(Key.C);
        host.Step(30);
        Assert.Equal(PlayerMoves.CrouchHeight, capsule.Height, 2);
        // A distance above zero means something was found overhead, so the crouch was tested under
        // the ceiling.
        Assert.True(sensing.aboveDistance > 0f);

        PressRespawn();
        host.Step(30);
        // Kept crouched through the respawn, out in the open: the next press stands up.
        Assert.True(state.crouching);
        Press(Key.C);
        host.Step(30);
        Assert.Equal(PlayerRig.CapsuleHeight, capsule.Height, 2);
    }

    [Fact]
    public void AHealthBarWithNoMaximumSaysSoInsteadOfDividingByZero()
    {
        Spawn(Vector3.Zero, 0, () => Level.Floor());
        // Set before the player settles, while the bar would work out 0 / 0, which is NaN for
        // floats. The bar must log an error naming maxHealth and keep a finite value.
        health.maxHealth = 0;
        Settle();
        Assert.Contains(host.Log, l => l.Level == LogLevel.Error && l.Text.Contains("maxHealth"));
        var bar = Find("HUDKesehatan").GetComponentInChildren<Slider>()!;
        Assert.True(float.IsFinite(bar.Value));
    }
}
