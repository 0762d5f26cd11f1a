using System.Numerics;
using Engine;

namespace Engine.Tests.Navigation;

/// <summary>A grid keeps each link as the linked cell's place in its neighbouring column; links it cannot hold are left out and counted.</summary>
public class NavGridLinkTests
{
    // Four columns, 2 by 2: column (0, 0) has a ground floor and an upper floor (cells 0 and 1), (1, 0) and
    // (0, 1) one floor each (cells 2 and 3), (1, 1) none. The ground floors link both ways; the upper floor has no links.
    static readonly int[] ColumnStart = [0, 2, 3, 4, 4];

    static int[] SoundLinks()
    {
        var links = new int[4 * 8];
        Array.Fill(links, -1);
        links[0 * 8 + 0] = 2; links[2 * 8 + 2] = 0;   // (0, 0) and (1, 0) along x
        links[0 * 8 + 1] = 3; links[3 * 8 + 3] = 0;   // (0, 0) and (0, 1) along z
        return links;
    }

    static NavGrid Grid(int[] links) => new(Vector3.Zero, 1f, 2, 2, ColumnStart, [0f, 3f, 0f, 0f],
        [0, 0, 1, 0], [0, 0, 0, 1], links, new NavMeshBuildSettings());

    [Fact]
    public void EveryLinkIntoTheNeighbouringColumnIsKeptAsGiven()
    {
        var grid = Grid(SoundLinks());
        Assert.Equal(0, grid.LinksLeftOut);
        Assert.Equal(SoundLinks(), grid.Links());
        Assert.Equal(2, grid.Link(0, 0));
        Assert.Equal(-1, grid.Link(1, 0));
    }

    public static TheoryData<string, int, int, int> BadLinks => new()
    {
        // why, from cell, direction, to cell
        { "into another column", 0, 0, 3 },
        { "off the grid", 2, 0, 0 },
        { "past the floors of its column", 2, 2, 2 },
        { "beyond the last cell", 0, 4, 9 },
    };

    [Theory]
    [MemberData(nameof(BadLinks))]
    public void ALinkThatLeadsNowhereItCanIsLeftOutAndCounted(string why, int from, int dir, int to)
    {
        var links = SoundLinks();
        links[from * 8 + dir] = to;
        var grid = Grid(links);

        Assert.True(grid.LinksLeftOut == 1, why);
        Assert.Equal(-1, grid.Link(from, dir));
        links[from * 8 + dir] = -1;
        Assert.Equal(links, grid.Links());
    }

    [Fact]
    public void ABuiltHouseLinksEachCellToTheCellsNextToItOnBothFloors()
    {
        using var host = new HeadlessHost();
        Assert.True(NavMesh.Build(new NavMeshBuildSettings(), NavLevels.House()));
        var grid = NavMesh.Grid!;
        Assert.Equal(0, grid.LinksLeftOut);
        Assert.Contains(Enumerable.Range(0, grid.CellCount), c => grid.Height[c] > 2.5f);
        for (int c = 0; c < grid.CellCount; c++)
            for (int d = 0; d < 8; d++)
            {
                int n = grid.Link(c, d);
                if (n < 0) continue;
                Assert.Equal((grid.CellX[c] + NavGrid.DirX[d], grid.CellZ[c] + NavGrid.DirZ[d]), (grid.CellX[n], grid.CellZ[n]));
                Assert.True(MathF.Abs(grid.Height[n] - grid.Height[c]) <= (d < 4 ? 1 : 2) * grid.StepHeight + 1e-4f);
            }
    }
}
