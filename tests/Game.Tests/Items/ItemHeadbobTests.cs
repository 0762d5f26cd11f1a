using Engine;
using Game;

namespace Game.Tests.Items;

/// <summary>The held items' jump and landing bob, and the rest it always comes back to.</summary>
public class ItemHeadbobTests : HeldItemsFixture
{
    Animator Anim => bob.GetComponent<Animator>()!;
    int State => Anim.GetInteger(FirstPersonItemHeadbob.StateParameter);

    [Fact]
    public void A_landing_plays_its_bob_for_the_clip_and_then_rests_even_while_walking()
    {
        bob.PlayLandingHeadbob();
        host.Step(2);
        Assert.Equal(FirstPersonItemHeadbob.LandState, State);
        // Walking keeps whatever "State" holds; the bob's end puts it back to rest itself.
        hub.keyboardInput!.Enabled = false;
        // A pace the gait flags call walking (they round the measured speed to whole metres a second).
        motor.defaultMovement!.walkSpeed = motor.defaultMovement.runSpeed = 4f;
        hub.moveInput = new System.Numerics.Vector2(0f, 1f);
        host.StepSeconds(0.5f);
        Assert.True(motor.playerState!.walking);
        Assert.Equal(FirstPersonItemHeadbob.Rest, State);
    }

    [Fact]
    public void A_jump_plays_the_jump_bob_a_landing_during_it_wins_and_aiming_holds_rest()
    {
        host.Step(30);
        hub.JumpInputDown();
        host.Step(2);
        hub.JumpInputUp();
        Assert.True(bob.JumpBobPlaying);
        Assert.Equal(FirstPersonItemHeadbob.JumpState, State);
        bob.PlayLandingHeadbob();
        host.Step(1);
        Assert.Equal(FirstPersonItemHeadbob.LandState, State);
        bob.aiming = true;
        host.Step(1);
        Assert.Equal(FirstPersonItemHeadbob.Rest, State);
        host.StepSeconds(1f);
        bob.PlayJumpHeadbob();
        Assert.False(bob.JumpBobPlaying);
    }

    [Fact]
    public void Switching_the_bob_off_mid_bob_clears_its_flags()
    {
        bob.PlayJumpHeadbob();
        bob.PlayLandingHeadbob();
        bob.SceneObject.SetActive(false);
        Assert.False(bob.JumpBobPlaying);
        Assert.False(bob.LandBobPlaying);
    }
}
