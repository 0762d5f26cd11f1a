using System.Numerics;
using Engine;

namespace Engine.Tests.Navigation;

/// <summary>A level's bake kept in the data folder is used on a later run only while it is whole and made for the same solids.</summary>
public class NavMeshKeeperTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly List<Vector3> corners = new();
    NavMeshData? baked;

    public NavMeshKeeperTests()
    {
        NavMeshKeeper.UseDataFolder = true;
        NavMeshKeeper.ForgetInMemory();
    }

    public void Dispose()
    {
        NavMeshKeeper.UseDataFolder = false;
        NavMeshKeeper.ForgetInMemory();
        host.Dispose();
    }


    /// <summary>A floor parted by a wall with a gap at the wall's far end (or its near end): the way round it bends there.</summary>
    void Room(float gapZ)
    {
        SceneManager.Register("Kept", () =>
        {
            var floor = new SceneObject("Floor");
            floor.Transform.Position = new Vector3(5, -0.5f, 5);
            floor.AddComponent<BoxCollider>().Size = new Vector3(10, 1, 10);
            var wall = new SceneObject("Wall");
            wall.Transform.Position = new Vector3(5, 1.5f, gapZ < 5 ? 6 : 4);
            wall.AddComponent<BoxCollider>().Size = new Vector3(0.2f, 3, 8);
            baked = NavMesh.Bake(new NavMeshBuildSettings());
            NavMesh.Use(baked);
        });
        host.LoadScene("Kept");
    }

    List<Vector3> Way()
    {
        Assert.True(NavMesh.CalculatePath(new Vector3(2, 0, 5), new Vector3(8, 0, 5), corners));
        return [.. corners];
    }

    string[] KeptFiles() => Directory.GetFiles(NavMeshKeeper.FolderPath, "*.bin");

    [Fact]
    public void ALayoutIsBakedOnceThenComesFromMemoryOrTheDataFolderAndWalksTheSame()
    {
        Room(9);
        Assert.False(baked!.FromKept);
        var fresh = Way();
        Assert.Single(KeptFiles());

        Room(9);
        Assert.True(baked!.FromKept);      // the same level again: the bake in memory
        NavMeshKeeper.ForgetInMemory();
        Room(9);
        Assert.True(baked!.FromKept);      // a later run: the file
        Assert.Equal(fresh, Way());

        Room(1);                           // the wall moved: another layout, built and kept beside the first
        Assert.False(baked!.FromKept);
        Assert.NotEqual(fresh, Way());
        Assert.Equal(2, KeptFiles().Length);
    }

    public static TheoryData<string> Damage => new() { "cut short", "a byte changed", "emptied", "another layout's file" };

    [Theory]
    [MemberData(nameof(Damage))]
    public void ADamagedOrForeignFileIsNotUsedButBuiltAgainAndRewritten(string damage)
    {
        Room(1);
        var other = File.ReadAllBytes(Assert.Single(KeptFiles()));
        Room(9);
        var fresh = Way();
        string file = KeptFiles().Single(f => !File.ReadAllBytes(f).SequenceEqual(other));
        var bytes = File.ReadAllBytes(file);
        byte[] spoilt = damage switch
        {
            "cut short" => bytes[..(bytes.Length / 2)],
            "a byte changed" => [.. bytes[..(bytes.Length / 2)], (byte)(bytes[bytes.Length / 2] ^ 0x40), .. bytes[(bytes.Length / 2 + 1)..]],
            "emptied" => [],
            _ => other,
        };
        File.WriteAllBytes(file, spoilt);

        NavMeshKeeper.ForgetInMemory();
        Room(9);
        Assert.False(baked!.FromKept);
        Assert.Equal(fresh, Way());
        Assert.Contains(host.Log, l => l.Text.Contains("damaged"));

        NavMeshKeeper.ForgetInMemory();
        Room(9);
        Assert.True(baked!.FromKept);      // written anew, whole
        Assert.Equal(fresh, Way());
    }
}
