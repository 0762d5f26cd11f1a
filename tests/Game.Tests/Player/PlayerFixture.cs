/*
 * Builds the full player rig in a windowless world and keeps handles on its main parts for the
 * derived test classes. The constructor only sets the input mode; the handles are null until Spawn
 * has run.
 */
using System.Numerics;
using Engine;
using Game;

namespace Game.Tests.Player;

/// <summary>The whole player rig in a headless world, built with a level of the test's choosing.</summary>
public class PlayerFixture : IDisposable
{
    protected readonly HeadlessHost host = new();
    protected SceneObject player = null!;
    protected PlayerController motor = null!;
    protected Collisions sensing = null!;
    protected DefaultMovement walk = null!;
    protected Gravity gravity = null!;
    protected PlayerState state = null!;
    protected CameraLook look = null!;
    protected InputManager hub = null!;

    /// <summary>
    /// The setting is static and is written before Spawn, so the rig is built with the mode already
    /// chosen.
    /// </summary>
    protected PlayerFixture(InputMode mode = InputMode.MouseAndKeyboard) => InputSelector.SettedInput = mode;

    protected void Spawn(Vector3 feet, float yaw = 0f, Action? level = null)
    {
        host.Build(() =>
        {
            // The level goes in before the player, within one build; without a level there is no
            // ground to settle on.
            level?.Invoke();
            player = PlayerRig.Build(feet, yaw);
        });
        motor = player.GetComponent<PlayerController>()!;
        sensing = player.GetComponent<Collisions>()!;
        walk = player.GetComponent<DefaultMovement>()!;
        gravity = player.GetComponent<Gravity>()!;
        state = player.GetComponent<PlayerState>()!;
        look = PlayerRig.CameraOf(player)!.SceneObject.GetComponent<CameraLook>()!;
        hub = motor.inputManager!;
    }

    /// <summary>
    /// Uses the standing height, so it is right only while the player is not crouching.
    /// </summary>
    protected Vector3 Feet => player.Transform.Position - Vector3.UnitY * (PlayerRig.CapsuleHeight * 0.5f + PlayerRig.SkinWidth);

    /// <summary>Lets the player settle on the ground.</summary>
    protected void Settle() => host.Step(30);

    public virtual void Dispose() => host.Dispose();
}
