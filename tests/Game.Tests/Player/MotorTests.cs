using System.Numerics;
using Engine;
using Game;

namespace Game.Tests.Player;

public class MotorTests : IDisposable
{
    readonly HeadlessHost host = new();
    public void Dispose() => host.Dispose();

    /// <summary>A stand-in movement mechanic: claims a slot and writes a fixed vector, every frame or once.</summary>
    sealed class SlotWriter : Behaviour
    {
        public Vector3 value;
        public bool once;
        int slot;
        bool written;
        /// <summary>
        /// Claimed once at start; the index stays this writer's own, so several writers on one
        /// player do not overwrite each other.
        /// </summary>
        protected override void OnStart() => slot = GetComponent<PlayerController>()!.ClaimVelocitySlot();
        protected override void OnFrame()
        {
            // With once set the slot is written in the first frame only, which lets a test see
            // whether the motor keeps the old value.
            if (once && written) return;
            GetComponent<PlayerController>()!.velocities[slot] = value;
            written = true;
        }
    }

    /// <summary>
    /// Builds a player with one writer for each given vector; with none the motor has no slots
    /// claimed.
    /// </summary>
    PlayerController Motor(params (Vector3 v, bool once)[] mechanics)
    {
        PlayerController pc = null!;
        host.Build(() =>
        {
            var obj = new SceneObject("Player") { Tag = "Player" };
            // High up with no floor and no gravity component, so only the slots can move the
            // capsule.
            obj.Transform.Position = new Vector3(0, 50, 0);
            obj.AddComponent<CharacterController>();
            pc = obj.AddComponent<PlayerController>();
            foreach (var (v, once) in mechanics)
            {
                var w = obj.AddComponent<SlotWriter>();
                w.value = v;
                w.once = once;
            }
        });
        // Lets the writers claim and fill their slots, so the frames a test measures run with the
        // table already set.
        host.Step(1, 0.02f);
        return pc;
    }

    [Fact]
    public void TheSlotsAreSummedAndMoveTheCapsuleByTheFrameTime()
    {
        var pc = Motor((new Vector3(0, -2, 0), false), (new Vector3(3, 0, 0), false));
        var before = pc.Transform.Position;
        host.Step(1, 0.02f);
        var moved = pc.Transform.Position - before;
        // 3 m/s over 0.02 s is 0.06 m, and -2 m/s gives -0.04 m.
        Assert.Equal(0.06f, moved.X, 4);
        Assert.Equal(-0.04f, moved.Y, 4);
        Assert.Equal(new Vector3(3, -2, 0), pc.velocity);
        // playerVelocity is measured from the distance really covered, 0.06 / 0.02, while velocity
        // is the sum that was asked for.
        Assert.Equal(3f, pc.playerVelocity.X, 2);
        Assert.Equal(2, pc.velocityVectorsCount);
    }

    [Fact]
    public void WithNoMechanicNothingMoves()
    {
        var pc = Motor();
        var before = pc.Transform.Position;
        host.Step(5);
        Assert.Equal(before, pc.Transform.Position);
        Assert.Equal(Vector3.Zero, pc.velocity);
    }

    [Fact]
    public void ASlotWrittenOnceKeepsContributing()
    {
        var pc = Motor((new Vector3(1, 0, 0), true));
        var before = pc.Transform.Position;
        host.Step(10, 0.02f);
        // Ten frames of 0.02 s at 1 m/s make 0.2 m; a table cleared every frame would have stopped
        // the player early.
        Assert.Equal(0.2f, pc.Transform.Position.X - before.X, 3);
    }

    [Fact]
    public void ADisabledCapsuleIsNotMovedButTheVelocityIsStillMeasured()
    {
        var pc = Motor((new Vector3(1, 0, 0), false));
        pc.characterController!.Enabled = false;
        // Moved by hand, since the capsule is off: 1 m in one 0.02 s frame must be measured as 50
        // m/s.
        pc.Transform.Position += new Vector3(0, 0, 1);
        host.Step(1, 0.02f);
        Assert.Equal(new Vector3(1, 0, 0), pc.velocity);
        Assert.Equal(50f, pc.playerVelocity.Z, 1);
    }

    [Fact]
    public void TheSlotTableGrowsPastItsFirst128()
    {
        var pc = Motor();
        // Indices are handed out in order from 0, and the 200 claims go past the first 128 slots.
        for (int i = 0; i < 200; i++) Assert.Equal(i, pc.ClaimVelocitySlot());
        pc.velocities[199] = new Vector3(0, 0, 1);
        host.Step(1, 0.02f);
        Assert.Equal(new Vector3(0, 0, 1), pc.velocity);
    }

    [Fact]
    public void AMissingPartnerLeavesOnlyItsOwnReferenceEmpty()
    {
        PlayerController pc = null!;
        host.Build(() =>
        {
            // No input hub in the level and no health on the player.
            var obj = new SceneObject("Player") { Tag = "Player" };
            obj.AddComponent<CharacterController>().Height = 1.5f;
            pc = obj.AddComponent<PlayerController>();
            // Added after the motor, which must still find both of them.
            obj.AddComponent<Gravity>();
            obj.AddComponent<Collisions>();
        });
        // No frame has been run, so the references have to be in place as soon as Build returns.
        Assert.Null(pc.inputManager);
        Assert.Null(pc.healthManager);
        Assert.NotNull(pc.gravity);
        Assert.NotNull(pc.collisions);
        Assert.Equal(1.5f, pc.CCInitialHeight);
    }
}
