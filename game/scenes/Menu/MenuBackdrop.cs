/*
 * Builds the menu's night scene out of LevelKit boxes, spheres, cylinders and lamps, and keeps
 * hold of only the ghosts. Build sets the shared RenderSettings first, then places the yard,
 * house, fence, trees and lights, then the ghosts, and last the camera with its drift. The
 * returned object matters after that for ShowGhost, which the ghost panel calls on each new
 * choice. Positions in the different methods depend on one another: path, gate and house door line
 * up around x = 1.5.
 */
using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The night behind the menu: the house across a yard, one window lit, a tree line and a moon in the fog,
/// the chosen ghost standing by the gate, and a camera drifting slowly as if someone watched from the road.
/// </summary>
public sealed class MenuBackdrop
{
    /// <summary>
    /// Filled in GhostList order by Build, so a ghost's index here is the id that ShowGhost
    /// compares; reordering or skipping an entry would show the wrong one.
    /// </summary>
    public readonly List<SceneObject> Ghosts = new();

    static readonly Color Grass = Color.FromBytes(22, 28, 24);
    static readonly Color Path = Color.FromBytes(38, 34, 30);
    static readonly Color Wall = Color.FromBytes(70, 62, 54);
    static readonly Color Roof = Color.FromBytes(40, 26, 24);
    static readonly Color Wood = Color.FromBytes(44, 32, 24);
    static readonly Color Bark = Color.FromBytes(26, 22, 18);
    static readonly Color Leaves = Color.FromBytes(14, 22, 16);
    static readonly Color WindowGlow = Color.FromBytes(255, 190, 110);
    static readonly Color WindowLit = Color.FromBytes(150, 110, 64);

    public static MenuBackdrop Build()
    {
        var backdrop = new MenuBackdrop();
        RenderSettings.AmbientColor = new Color(0.09f, 0.1f, 0.14f);
        RenderSettings.FogEnabled = true;
        RenderSettings.FogColor = new Color(0.03f, 0.035f, 0.05f);
        // The camera starts at z = -6, so the house front at z = 9 is about 15 away, midway
        // through the fog, while the trees from z = 19 on are 25 or more away and nearly lost in
        // it.
        RenderSettings.FogStart = 4f;
        RenderSettings.FogEnd = 30f;
        RenderSettings.Vignette = 0.55f;

        var world = new SceneObject("LatarMalam");
        // Centred at -0.1 and 0.2 thick, the ground has its top at y = 0, the height everything
        // else stands on; the path lies from 0 to 0.02, just above it.
        LevelKit.Box("Tanah", world, new Vector3(0, -0.1f, 10), new Vector3(80, 0.2f, 60), Grass, solid: false);
        LevelKit.Box("Jalan", world, new Vector3(1.5f, 0.01f, 3), new Vector3(1.6f, 0.02f, 10), Path, solid: false);
        House(world);
        Fence(world);
        Trees(world);
        LevelKit.Sphere("Bulan", world, new Vector3(-14, 14, 34), 3.2f, new Color(0.8f, 0.82f, 0.9f), new Color(0.75f, 0.78f, 0.9f));
        var moonlight = LevelKit.Lamp("CahayaBulan", world, new Vector3(-8, 10, 4), new Color(0.45f, 0.5f, 0.7f), 1.2f, 40f);
        // Once directional, the light takes its direction from the rotation set next, not from
        // where the lamp stands.
        moonlight.GetComponent<Light>()!.Type = LightType.Directional;
        moonlight.Transform.LocalRotation = Mathx.Euler(40, 30, 0);
        LevelKit.Lamp("LampuTeras", world, new Vector3(1.5f, 2.4f, 7.2f), WindowGlow, 1.6f, 6f);

        var stand = new SceneObject("HantuBerdiri", world);
        stand.Transform.Position = new Vector3(-2.4f, 0, 4.2f);
        stand.Transform.LocalRotation = Mathx.Euler(0, 160, 0);
        // Every ghost is built now at the same spot, so a later choice only switches objects on
        // and off.
        for (int i = 0; i < GhostList.Count; i++) backdrop.Ghosts.Add(GhostLooks.Build(i, stand, "Hantu" + i));
        // Has to follow the loop: until ShowGhost runs, nothing has picked one ghost out of those
        // standing together.
        backdrop.ShowGhost(v_AIMusuh.IDHantu);
        LevelKit.Lamp("CahayaHantu", world, new Vector3(-2.2f, 1.9f, 3.2f), new Color(0.6f, 0.15f, 0.12f), 0.8f, 3f);

        var cameraObj = new SceneObject("MenuCamera") { Tag = Camera.MainCameraTag };
        var camera = cameraObj.AddComponent<Camera>();
        camera.FieldOfView = 50f;
        camera.BackgroundColor = new Color(0.02f, 0.025f, 0.04f);
        cameraObj.AddComponent<AudioListener>();
        var drift = cameraObj.AddComponent<MenuCameraDrift>();
        drift.Pusat = new Vector3(0.5f, 1.7f, -6f);
        drift.Lihat = new Vector3(-2.5f, 2.2f, 8f);
        cameraObj.Transform.Position = drift.Pusat;
        cameraObj.Transform.LookAt(drift.Lihat);
        return backdrop;
    }

    /// <summary>Shows the chosen ghost by the gate (the others stay hidden).</summary>
    public void ShowGhost(int ghost)
    {
        // An id outside the list matches no index and hides them all.
        for (int i = 0; i < Ghosts.Count; i++) Ghosts[i].SetActive(i == ghost);
    }

    static void House(SceneObject world)
    {
        // The parts below are placed relative to this point, so the front wall, at local z = -3,
        // stands at world z = 9.
        var house = new SceneObject("Rumah", world);
        house.Transform.Position = new Vector3(1.5f, 0, 12f);
        LevelKit.Box("Dinding", house, new Vector3(0, 1.8f, 0), new Vector3(9, 3.6f, 6), Wall, solid: false);
        // Each slab's half length of 2.7, tilted 32 degrees, reaches about 2.29 sideways and 1.43
        // up, so the two meet near x = 0 at a height of about 5.9. A new angle or length needs a
        // new offset too.
        var left = LevelKit.Box("AtapKiri", house, new Vector3(-2.3f, 4.5f, 0), new Vector3(5.4f, 0.25f, 6.8f), Roof, solid: false);
        left.Transform.LocalRotation = Mathx.Euler(0, 0, 32);
        var right = LevelKit.Box("AtapKanan", house, new Vector3(2.3f, 4.5f, 0), new Vector3(5.4f, 0.25f, 6.8f), Roof, solid: false);
        right.Transform.LocalRotation = Mathx.Euler(0, 0, -32);
        // Door and windows are centred at -3.02, so their faces stick out slightly from the wall
        // at -3 instead of sharing its plane and flickering.
        LevelKit.Box("Pintu", house, new Vector3(0, 1.1f, -3.02f), new Vector3(1.1f, 2.2f, 0.06f), Wood, solid: false);
        LevelKit.Shape(Mesh.Box(), "JendelaTerang", house, new Vector3(-2.8f, 1.9f, -3.02f), new Vector3(1.2f, 1.1f, 0.05f), WindowLit, WindowLit);
        LevelKit.Shape(Mesh.Box(), "JendelaGelap", house, new Vector3(2.8f, 1.9f, -3.02f), new Vector3(1.2f, 1.1f, 0.05f), new Color(0.04f, 0.05f, 0.07f));
        LevelKit.Box("Teras", house, new Vector3(0, 0.15f, -3.8f), new Vector3(4, 0.3f, 1.6f), Wood, solid: false);
        LevelKit.Lamp("CahayaJendela", house, new Vector3(-2.8f, 1.9f, -3.8f), WindowGlow, 1.2f, 5f);
    }

    static void Fence(SceneObject world)
    {
        var fence = new SceneObject("Pagar", world);
        for (int i = 0; i < 18; i++)
        {
            float x = -12f + i * 1.4f;
            // Posts 9 (x = 0.6) and 10 (x = 2.0) fall in the gap and are left out.
            if (x > 0.4f && x < 2.6f) continue; // the gate stands open
            var post = LevelKit.Box("Tiang", fence, new Vector3(x, 0.55f, 7.5f), new Vector3(0.1f, 1.1f, 0.1f), Wood, solid: false);
            // Gives a lean from -4 to 4 degrees that is the same every time: 37 leaves 1 when
            // divided by 9, so post 0 gets -4, post 8 gets 4, and the cycle starts over.
            post.Transform.LocalRotation = Mathx.Euler(0, 0, (i * 37 % 9) - 4);
        }
        // The rails end at x = 0.3 and begin again at 2.6, which keeps the gate clear; moving the
        // gate means changing both rails and the test above.
        LevelKit.Box("PalangKiri", fence, new Vector3(-5.9f, 0.8f, 7.5f), new Vector3(12.4f, 0.08f, 0.06f), Wood, solid: false);
        LevelKit.Box("PalangKanan", fence, new Vector3(8.3f, 0.8f, 7.5f), new Vector3(11.4f, 0.08f, 0.06f), Wood, solid: false);
    }

    static void Trees(SceneObject world)
    {
        var trees = new SceneObject("Pepohonan", world);
        // The fixed seed gives the same tree line on each visit. Every tree takes four draws in
        // the order x, z, height, crown, so an added or moved draw reshapes the trees after it.
        var rng = new Random(7);
        for (int i = 0; i < 26; i++)
        {
            float x = -22f + i * 1.75f + (float)rng.NextDouble();
            float z = 19f + (float)rng.NextDouble() * 6f;
            float h = 5f + (float)rng.NextDouble() * 4f;
            // The centre is at half the trunk's length, which sets its foot on the ground: a tree
            // of h = 5 has a 3.5 trunk and its crown centred at 4.
            LevelKit.Cylinder("Batang", trees, new Vector3(x, h * 0.35f, z), 0.35f, h * 0.7f, Bark, solid: false);
            LevelKit.Sphere("Daun", trees, new Vector3(x, h * 0.8f, z), 2.4f + (float)rng.NextDouble() * 1.6f, Leaves);
        }
    }
}
