using System.Numerics;
using Engine;
using Game;
using Game.Tests.Ghost;

namespace Game.Tests.Round;

/// <summary>The back garden keeps the player in, and its hedge lets no one through but at the arch.</summary>
public class GardenWallTests
{
    /// <summary>Where the player starts, facing which way, and the line it must stay on this side of (x or z).</summary>
    public static TheoryData<string, float, float, float, float, char, float> Runs => new()
    {
        { "the west wall", -12.5f, 20f, -90f, HouseGarden.West, 'x', -1f },
        { "the east wall", 12.5f, 42f, 90f, HouseGarden.East, 'x', 1f },
        { "the back wall", 6f, 49f, 0f, HouseGarden.North, 'z', 1f },
        { "the hedge, from the yard", -4f, 28.5f, 0f, HouseGarden.HedgeZ - HouseGarden.HedgeThick / 2, 'z', 1f },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void Running_and_jumping_at_it_never_takes_the_player_over(string what, float x, float z, float yaw, float line, char axis, float outward)
    {
        using var level = new HouseLevel();
        var ghost = level.Ghost;
        ghost.SceneObject.SetActive(false);
        v_SystemGame.GameActive = false; // no ghost comes back while the player tries
        HidingWindowTests.Stand(new Vector3(x, 0f, z), yaw);
        level.Host.Step(2);
        var input = level.Host.Input;
        input.Hold(Key.W);
        input.Hold(Key.LeftShift);
        for (int i = 0; i < 12; i++)
        {
            input.Tap(Key.Space);
            level.Host.StepSeconds(0.4f);
        }
        input.ReleaseAll();
        var feet = SceneObject.FindWithTag("Player")!.Transform.Position;
        float along = axis == 'x' ? feet.X : feet.Z;
        Assert.True(MathF.Abs(line - along) < 1.5f, $"{what}: the player never ran up to it ({feet})");
        Assert.True((line - along) * outward > 0.2f, $"{what}: the player got to {feet}");
    }
}
