using System.Numerics;
using Engine;

namespace Engine.Tests.Navigation;

/// <summary>Small levels, as solids, that show how the nav mesh treats walls, floors, steps and slopes.</summary>
static class NavLevels
{
    /// <summary>A 10 m square floor (top at y 0) with outer walls; the corner x, z in [5, 10] is filled by a tall block.</summary>
    public static List<NavShape> LRoom()
    {
        var s = new List<NavShape>
        {
            NavShape.Box(new Vector3(5, -0.5f, 5), new Vector3(10, 1, 10)),
            NavShape.Box(new Vector3(7.5f, 1.5f, 7.5f), new Vector3(5, 3, 5)),
        };
        AddWalls(s, 0, 10, 0, 10, 3);
        return s;
    }

    /// <summary>Whether a point lies inside the filled corner of <see cref="LRoom"/>.</summary>
    public static bool InLRoomBlock(Vector3 p) => p.X > 5 && p.Z > 5;

    /// <summary>How near a path of an agent of radius 0.4 may come to a wall: its radius, less what a 0.25 m grid can be off by.</summary>
    public const float MinClearance = 0.2f;

    /// <summary>How far a point lies from the filled corner of <see cref="LRoom"/>, across the floor.</summary>
    public static float DistanceToLRoomBlock(Vector3 p)
        => new Vector2(MathF.Max(0, 5 - p.X), MathF.Max(0, 5 - p.Z)).Length();

    /// <summary>
    /// A two-floor house: a 12 m ground floor (top 0), an upper floor over z in [6, 12] (top 3, underside
    /// 2.8) and a flight of 15 steps of 0.2 m up along z, between x 1 and 3, from z 1 to 6.
    /// </summary>
    public static List<NavShape> House()
    {
        var s = new List<NavShape>
        {
            NavShape.Box(new Vector3(6, -0.5f, 6), new Vector3(12, 1, 12)),
            NavShape.Box(new Vector3(6, 2.9f, 9), new Vector3(12, 0.2f, 6)),
        };
        const float tread = 5f / 15f;
        for (int i = 1; i <= 15; i++)
        {
            float z0 = 1 + (i - 1) * tread, top = 0.2f * i;
            s.Add(NavShape.Box(new Vector3(2, top / 2, z0 + tread / 2), new Vector3(2, top, tread)));
        }
        return s;
    }

    /// <summary>Two 4 m floors side by side along x, the second raised by a step.</summary>
    public static List<NavShape> Step(float height) => new()
    {
        NavShape.Box(new Vector3(2, -0.5f, 2), new Vector3(4, 1, 4)),
        NavShape.Box(new Vector3(6, -0.5f + height, 2), new Vector3(4, 1, 4)),
    };

    /// <summary>Two 4 m rooms joined by a 2 m wide, 4 m long passage under a ceiling at the given height.</summary>
    public static List<NavShape> Passage(float clearance)
    {
        var s = new List<NavShape>
        {
            NavShape.Box(new Vector3(6, -0.5f, 2), new Vector3(12, 1, 4)),
            // The passage between x 4 and 8: walls beside it and a slab over it.
            NavShape.Box(new Vector3(6, 1.5f, 0.5f), new Vector3(4, 3, 1)),
            NavShape.Box(new Vector3(6, 1.5f, 3.5f), new Vector3(4, 3, 1)),
            NavShape.Box(new Vector3(6, clearance + 0.1f, 2), new Vector3(4, 0.2f, 2)),
        };
        return s;
    }

    /// <summary>A 4 m wide, 8 m long board tilted up about x by an angle.</summary>
    public static List<NavShape> Ramp(float degrees) => new()
    {
        NavShape.Box(new Vector3(0, 0, 0), new Vector3(4, 0.2f, 8), Mathx.Euler(-degrees, 0, 0)),
    };

    static void AddWalls(List<NavShape> s, float x0, float x1, float z0, float z1, float h)
    {
        float t = 0.2f, cx = (x0 + x1) / 2, cz = (z0 + z1) / 2, w = x1 - x0 + 2 * t, d = z1 - z0 + 2 * t;
        s.Add(NavShape.Box(new Vector3(cx, h / 2, z0 - t / 2), new Vector3(w, h, t)));
        s.Add(NavShape.Box(new Vector3(cx, h / 2, z1 + t / 2), new Vector3(w, h, t)));
        s.Add(NavShape.Box(new Vector3(x0 - t / 2, h / 2, cz), new Vector3(t, h, d)));
        s.Add(NavShape.Box(new Vector3(x1 + t / 2, h / 2, cz), new Vector3(t, h, d)));
    }
}
