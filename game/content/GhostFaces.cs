using System.Numerics;
using Engine;
using static Game.GhostParts;

namespace Game;

/// <summary>
/// The face each ghost thrusts at the player in its jump scare: about a metre across, built to sit just
/// under a metre in front of the camera and fill the view, facing -z (towards the camera). It glows a little
/// of its own, so it reads even where the torch does not reach.
/// </summary>
public static class GhostFaces
{
    public static readonly Color Mouth = Color.FromBytes(25, 0, 0), Teeth = Color.FromBytes(235, 225, 200);

    public static SceneObject Build(int ghost, SceneObject parent, string name = "WajahJumpScare")
    {
        var info = GhostList.Get(ghost);
        var face = new SceneObject(name, parent);
        switch (info.Shape)
        {
            case GhostShape.LongHair: LongHair(face, info); break;
            case GhostShape.Shroud: Shroud(face, info); break;
            case GhostShape.Hulk: Hulk(face, info); break;
            case GhostShape.Imp: Imp(face, info); break;
            default: Shadow(face, info); break;
        }
        return face;
    }

    static void Head(SceneObject face, GhostInfo g, Vector3 size, float glow) => Ball(face, "Kepala", new Vector3(0, 0, 0.12f), size, g.Body, glow);

    static void Sockets(SceneObject face, float x, float y, float size, Color eyes, float eye)
    {
        Ball(face, "RonggaKanan", new Vector3(x, y, -0.1f), new Vector3(size, size * 0.8f, 0.1f), Color.Black);
        Ball(face, "RonggaKiri", new Vector3(-x, y, -0.1f), new Vector3(size, size * 0.8f, 0.1f), Color.Black);
        Eyes(face, new Vector3(x, y, -0.15f), eye, eyes);
    }

    static void OpenMouth(SceneObject face, float y, float width, float height, int teeth)
    {
        Ball(face, "Mulut", new Vector3(0, y, -0.11f), new Vector3(width, height, 0.1f), Mouth, 0.6f);
        for (int i = 0; i < teeth; i++)
        {
            float x = (i - (teeth - 1) * 0.5f) * (width * 0.7f / teeth);
            Block(face, "Gigi", new Vector3(x, y + height * 0.38f, -0.17f), new Vector3(width * 0.5f / teeth, height * 0.18f, 0.02f), Teeth, 0.3f);
        }
    }

    // Black as the corridor: huge red eyes and a white crack of a mouth.
    static void Shadow(SceneObject face, GhostInfo g)
    {
        Head(face, g, new Vector3(0.85f, 1.15f, 0.5f), 0.3f);
        Sockets(face, 0.19f, 0.14f, 0.28f, g.Eyes, 0.16f);
        Block(face, "Retakan", new Vector3(0, -0.28f, -0.16f), new Vector3(0.55f, 0.05f, 0.02f), Teeth, 0.6f, tiltZ: -4f);
        OpenMouth(face, -0.3f, 0.5f, 0.16f, 9);
    }

    // A pale screaming face between curtains of black hair, strands across it.
    static void LongHair(SceneObject face, GhostInfo g)
    {
        Head(face, g, new Vector3(0.8f, 1.05f, 0.5f), 0.35f);
        Sockets(face, 0.17f, 0.13f, 0.22f, g.Eyes, 0.1f);
        OpenMouth(face, -0.28f, 0.3f, 0.38f, 6);
        Block(face, "RambutKanan", new Vector3(0.42f, -0.05f, -0.12f), new Vector3(0.32f, 1.5f, 0.06f), g.Trim);
        Block(face, "RambutKiri", new Vector3(-0.42f, -0.05f, -0.12f), new Vector3(0.32f, 1.5f, 0.06f), g.Trim);
        Block(face, "Poni", new Vector3(0, 0.5f, -0.12f), new Vector3(1.1f, 0.3f, 0.08f), g.Trim);
        Block(face, "Helai", new Vector3(-0.08f, 0.05f, -0.2f), new Vector3(0.035f, 1f, 0.01f), g.Trim, tiltZ: 4f);
        Block(face, "Helai", new Vector3(0.12f, 0.1f, -0.2f), new Vector3(0.03f, 0.9f, 0.01f), g.Trim, tiltZ: -6f);
        Block(face, "Darah", new Vector3(0.05f, -0.52f, -0.15f), new Vector3(0.05f, 0.22f, 0.01f), Color.FromBytes(120, 0, 0), 0.5f);
    }

    // The grey face in the shroud's opening, the knot above it, the cloth closing in from every side.
    static void Shroud(SceneObject face, GhostInfo g)
    {
        var skin = Color.FromBytes(80, 92, 72);
        Ball(face, "Kepala", new Vector3(0, 0, 0.12f), new Vector3(0.75f, 0.95f, 0.5f), skin, 0.35f);
        Sockets(face, 0.16f, 0.12f, 0.24f, g.Eyes, 0.1f);
        OpenMouth(face, -0.25f, 0.24f, 0.22f, 5);
        Block(face, "KainAtas", new Vector3(0, 0.56f, -0.12f), new Vector3(1.3f, 0.34f, 0.1f), g.Body, 0.3f);
        Block(face, "KainBawah", new Vector3(0, -0.6f, -0.12f), new Vector3(1.3f, 0.3f, 0.1f), g.Body, 0.3f);
        Block(face, "KainKanan", new Vector3(0.5f, 0, -0.12f), new Vector3(0.35f, 1.4f, 0.1f), g.Body, 0.3f, tiltZ: 3f);
        Block(face, "KainKiri", new Vector3(-0.5f, 0, -0.12f), new Vector3(0.35f, 1.4f, 0.1f), g.Body, 0.3f, tiltZ: -3f);
        Ball(face, "Simpul", new Vector3(0, 0.78f, -0.1f), new Vector3(0.2f), g.Trim);
        Block(face, "Tali", new Vector3(0, 0.42f, -0.18f), new Vector3(0.9f, 0.04f, 0.02f), g.Trim);
    }

    // A wide hairy face under a heavy brow, tusks up from the jaw.
    static void Hulk(SceneObject face, GhostInfo g)
    {
        Head(face, g, new Vector3(1.1f, 1f, 0.55f), 0.3f);
        Block(face, "Alis", new Vector3(0, 0.27f, -0.16f), new Vector3(0.75f, 0.12f, 0.08f), g.Trim, tiltX: 10f);
        Sockets(face, 0.2f, 0.13f, 0.22f, g.Eyes, 0.1f);
        Ball(face, "Hidung", new Vector3(0, -0.02f, -0.17f), new Vector3(0.2f, 0.12f, 0.1f), g.Trim);
        OpenMouth(face, -0.28f, 0.55f, 0.26f, 7);
        Block(face, "TaringKanan", new Vector3(0.2f, -0.3f, -0.2f), new Vector3(0.06f, 0.22f, 0.03f), Teeth, 0.3f, tiltZ: -8f);
        Block(face, "TaringKiri", new Vector3(-0.2f, -0.3f, -0.2f), new Vector3(0.06f, 0.22f, 0.03f), Teeth, 0.3f, tiltZ: 8f);
        for (int i = 0; i < 6; i++)
        {
            float a = MathF.PI * (0.1f + 0.16f * i);
            Ball(face, "Bulu", new Vector3(MathF.Cos(a) * 0.55f, MathF.Sin(a) * 0.5f, -0.02f), new Vector3(0.3f), g.Trim);
        }
    }

    // A huge bald head with bat ears and a grin of many small teeth.
    static void Imp(SceneObject face, GhostInfo g)
    {
        Head(face, g, new Vector3(1f, 0.95f, 0.55f), 0.3f);
        Ball(face, "TelingaKanan", new Vector3(0.6f, 0.1f, 0.05f), new Vector3(0.2f, 0.5f, 0.1f), g.Trim, 0.2f);
        Ball(face, "TelingaKiri", new Vector3(-0.6f, 0.1f, 0.05f), new Vector3(0.2f, 0.5f, 0.1f), g.Trim, 0.2f);
        Sockets(face, 0.2f, 0.12f, 0.3f, g.Eyes, 0.18f);
        OpenMouth(face, -0.25f, 0.62f, 0.16f, 12);
    }
}
