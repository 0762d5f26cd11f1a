/*
 * Feeds mouse movement to the headless host and checks the player's yaw, the camera's pitch and
 * the sensitivity read from the save store. Start builds the player on a floor and lets it settle;
 * a stored sensitivity has to be written before that, which is what its beforeBuild action is for.
 */
using System.Numerics;
using Engine;
using Game;

namespace Game.Tests.Player;

public class CameraTests : PlayerFixture
{
    void Start(Action? beforeBuild = null)
    {
        beforeBuild?.Invoke();
        Spawn(Vector3.Zero, 0, () => Level.Floor());
        Settle();
    }

    [Fact]
    public void MovingTheMouseRightTurnsThePlayerAndTheRigRight()
    {
        Start();
        for (int i = 0; i < 20; i++) { host.Input.MoveMouse(new Vector2(10, 0)); host.Step(); }
        var fwd = player.Transform.Forward;
        Assert.True(fwd.X > 0.3f, $"forward {fwd}");
        // The body takes the yaw, and the camera must point the same way to two decimals.
        var camFwd = PlayerRig.CameraOf(player)!.Forward;
        Assert.Equal(fwd.X, camFwd.X, 2);
        // 200 px at sensitivity 12 over the 0.02 s step: 0.18 degrees a pixel, 36 degrees.
        Assert.Equal(200f * Input.MouseAxisScale * 12f * 0.02f, Mathx.ToEuler(player.Transform.Rotation).Y, 1);
    }

    [Fact]
    public void MovingTheMouseUpLooksUpAndThePitchStopsAtTheClamp()
    {
        Start();
        host.Input.MoveMouse(new Vector2(0, 40));
        host.Step();
        Assert.True(PlayerRig.CameraOf(player)!.Forward.Y > 0f);
        // Pushes on far past the limit. Up is negative pitch, so the stored angle must stop at
        // exactly -90, while the applied one gets a degree of tolerance.
        for (int i = 0; i < 100; i++) { host.Input.MoveMouse(new Vector2(0, 2000)); host.Step(); }
        Assert.Equal(-90f, look.rot.X);
        Assert.InRange(look.AppliedPitch, -91f, -89f);
    }

    /// <summary>
    /// A missing, infinite, negative or far too large value falls back to 12; a sensible 5 is used
    /// as it is.
    /// </summary>
    [Theory]
    [InlineData(null, 12f)]
    [InlineData(5f, 5f)]
    [InlineData(float.PositiveInfinity, 12f)]
    [InlineData(-3f, 12f)]
    [InlineData(1000f, 12f)]
    public void SensitivityComesFromTheSaveStoreWithTheDefaultForBadValues(float? stored, float used)
    {
        Start(() => { if (stored is { } s) JsonSave(s); });
        Assert.Equal(used, look.sensitivity);
        // The store must hold the value in use afterwards, so a bad entry does not survive the
        // start.
        Assert.Equal(used, SaveStore.LoadFloat(CameraLook.SensitivityKey));
    }

    // Infinity cannot go through the store's own writer, so a damaged value is written as a string.
    static void JsonSave(float v)
    {
        if (float.IsFinite(v)) SaveStore.Save(CameraLook.SensitivityKey, v);
        else SaveStore.Save(CameraLook.SensitivityKey, "Infinity");
    }

    [Fact]
    public void AStoredFiveTurnsFiveTwelfthsAsFar()
    {
        SaveStore.Save(CameraLook.SensitivityKey, 5f);
        Start();
        for (int i = 0; i < 12; i++) { host.Input.MoveMouse(new Vector2(10, 0)); host.Step(); }
        // 120 px at 5 come to 9 degrees, against 21.6 at the default 12.
        Assert.Equal(12 * 10f * Input.MouseAxisScale * 5f * 0.02f, Mathx.ToEuler(player.Transform.Rotation).Y, 2);
    }

    [Fact]
    public void AFrozenLookIgnoresInputButTheRigStillFollows()
    {
        Start();
        look.canRotateCamera = false;
        host.Input.MoveMouse(new Vector2(500, 300));
        host.Step();
        Assert.Equal(0f, Mathx.ToEuler(player.Transform.Rotation).Y, 3);
        // Moves the player without any input; the thirty steps give the camera time to catch up.
        player.Transform.Position += new Vector3(3, 0, 0);
        host.Step(30);
        Assert.Equal(player.Transform.Position.X, PlayerRig.CameraOf(player)!.Position.X, 1);
    }
}
