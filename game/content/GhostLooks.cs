using System.Numerics;
using Engine;
using static Game.GhostParts;

namespace Game;

/// <summary>
/// The figure of each ghost made of primitives, feet at the origin, facing +z, about 1.8 m tall (the
/// small one about 1.1 m). Ghost models, cut-scene actors and item dolls all build their look here, so a
/// ghost looks the same everywhere. Each build differs in outline and in its eyes, so it reads in the dark.
/// </summary>
public static class GhostLooks
{
    public static SceneObject Build(int ghost, SceneObject parent, string name = "Hantu")
    {
        var info = GhostList.Get(ghost);
        var root = new SceneObject(name, parent);
        switch (info.Shape)
        {
            case GhostShape.LongHair: LongHair(root, info); break;
            case GhostShape.Shroud: Shroud(root, info); break;
            case GhostShape.Hulk: Hulk(root, info); break;
            case GhostShape.Imp: Imp(root, info); break;
            default: Shadow(root, info); break;
        }
        return root;
    }

    // Tall and thin, arms down to the knees; only the eyes give it away.
    static void Shadow(SceneObject root, GhostInfo g)
    {
        Capsule(root, "KakiKanan", new Vector3(0.1f, 0.38f, 0), new Vector3(0.12f, 0.38f, 0.12f), g.Body);
        Capsule(root, "KakiKiri", new Vector3(-0.1f, 0.38f, 0), new Vector3(0.12f, 0.38f, 0.12f), g.Body);
        Capsule(root, "Badan", new Vector3(0, 1.12f, 0), new Vector3(0.4f, 0.5f, 0.26f), g.Body, 0.4f);
        Capsule(root, "LenganKanan", new Vector3(0.26f, 0.95f, 0.02f), new Vector3(0.08f, 0.5f, 0.08f), g.Body, tiltZ: 6f);
        Capsule(root, "LenganKiri", new Vector3(-0.26f, 0.95f, 0.02f), new Vector3(0.08f, 0.5f, 0.08f), g.Body, tiltZ: -6f);
        Block(root, "Jubah", new Vector3(0, 0.95f, -0.12f), new Vector3(0.5f, 1.2f, 0.04f), g.Trim);
        Ball(root, "Kepala", new Vector3(0, 1.72f, 0.02f), new Vector3(0.26f, 0.34f, 0.26f), g.Body);
        Eyes(root, new Vector3(0.055f, 1.74f, 0.13f), 0.055f, g.Eyes);
    }

    // A pale dress that glows faintly and black hair hanging down her back and over her face.
    static void LongHair(SceneObject root, GhostInfo g)
    {
        Ring(root, "Rok", new Vector3(0, 0.3f, 0), 0.62f, 0.6f, g.Body);
        Capsule(root, "Gaun", new Vector3(0, 0.9f, 0), new Vector3(0.5f, 0.72f, 0.4f), g.Body, 0.18f);
        Capsule(root, "LenganKanan", new Vector3(0.27f, 1.05f, 0.05f), new Vector3(0.08f, 0.36f, 0.08f), g.Body, 0.18f, tiltZ: 8f);
        Capsule(root, "LenganKiri", new Vector3(-0.27f, 1.05f, 0.05f), new Vector3(0.08f, 0.36f, 0.08f), g.Body, 0.18f, tiltZ: -8f);
        Ball(root, "Kepala", new Vector3(0, 1.62f, 0.02f), new Vector3(0.28f, 0.32f, 0.28f), g.Body, 0.1f);
        Ball(root, "RambutAtas", new Vector3(0, 1.66f, -0.01f), new Vector3(0.32f, 0.32f, 0.32f), g.Trim);
        Block(root, "RambutBelakang", new Vector3(0, 1.15f, -0.12f), new Vector3(0.4f, 1.05f, 0.08f), g.Trim);
        Block(root, "RambutDepanKanan", new Vector3(0.1f, 1.42f, 0.15f), new Vector3(0.08f, 0.55f, 0.03f), g.Trim);
        Block(root, "RambutDepanKiri", new Vector3(-0.1f, 1.42f, 0.15f), new Vector3(0.08f, 0.55f, 0.03f), g.Trim);
        Block(root, "RambutTengah", new Vector3(0, 1.4f, 0.155f), new Vector3(0.03f, 0.5f, 0.02f), g.Trim);
        Eyes(root, new Vector3(0.045f, 1.64f, 0.145f), 0.04f, g.Eyes);
    }

    // Wrapped head to foot, tied at the top, the neck and the ankles; a dark face in the opening.
    static void Shroud(SceneObject root, GhostInfo g)
    {
        Capsule(root, "Kafan", new Vector3(0, 0.92f, 0), new Vector3(0.5f, 0.88f, 0.44f), g.Body, 0.15f);
        Ball(root, "Simpul", new Vector3(0, 1.86f, 0), new Vector3(0.14f), g.Trim);
        Block(root, "IkatanKanan", new Vector3(0.05f, 1.94f, 0), new Vector3(0.05f, 0.13f, 0.05f), g.Body, 0.15f, tiltZ: -25f);
        Block(root, "IkatanKiri", new Vector3(-0.05f, 1.94f, 0), new Vector3(0.05f, 0.13f, 0.05f), g.Body, 0.15f, tiltZ: 25f);
        Ring(root, "TaliLeher", new Vector3(0, 1.42f, 0), 0.47f, 0.04f, g.Trim);
        Ring(root, "TaliKaki", new Vector3(0, 0.28f, 0), 0.43f, 0.04f, g.Trim);
        Ball(root, "Wajah", new Vector3(0, 1.6f, 0.17f), new Vector3(0.24f, 0.28f, 0.1f), Color.FromBytes(55, 64, 50));
        Eyes(root, new Vector3(0.05f, 1.63f, 0.215f), 0.045f, g.Eyes);
    }

    // Huge and stooping: a wide hairy back, the head thrust forward, arms hanging to the shins.
    static void Hulk(SceneObject root, GhostInfo g)
    {
        Capsule(root, "KakiKanan", new Vector3(0.22f, 0.38f, 0), new Vector3(0.28f, 0.38f, 0.28f), g.Body);
        Capsule(root, "KakiKiri", new Vector3(-0.22f, 0.38f, 0), new Vector3(0.28f, 0.38f, 0.28f), g.Body);
        Capsule(root, "Badan", new Vector3(0, 1.2f, 0.05f), new Vector3(0.95f, 0.52f, 0.62f), g.Body, 0.05f, tiltX: 15f);
        Ball(root, "BuluBahuKanan", new Vector3(0.38f, 1.55f, 0), new Vector3(0.36f, 0.3f, 0.36f), g.Trim);
        Ball(root, "BuluBahuKiri", new Vector3(-0.38f, 1.55f, 0), new Vector3(0.36f, 0.3f, 0.36f), g.Trim);
        Capsule(root, "LenganKanan", new Vector3(0.6f, 0.95f, 0.15f), new Vector3(0.22f, 0.55f, 0.22f), g.Body, tiltZ: 5f);
        Capsule(root, "LenganKiri", new Vector3(-0.6f, 0.95f, 0.15f), new Vector3(0.22f, 0.55f, 0.22f), g.Body, tiltZ: -5f);
        Ball(root, "Kepala", new Vector3(0, 1.72f, 0.32f), new Vector3(0.42f, 0.4f, 0.42f), g.Body);
        Block(root, "Alis", new Vector3(0, 1.8f, 0.5f), new Vector3(0.36f, 0.06f, 0.08f), g.Trim);
        Block(root, "TaringKanan", new Vector3(0.06f, 1.62f, 0.5f), new Vector3(0.03f, 0.08f, 0.03f), Color.FromBytes(230, 220, 190), 0.3f);
        Block(root, "TaringKiri", new Vector3(-0.06f, 1.62f, 0.5f), new Vector3(0.03f, 0.08f, 0.03f), Color.FromBytes(230, 220, 190), 0.3f);
        Eyes(root, new Vector3(0.09f, 1.75f, 0.5f), 0.07f, g.Eyes);
    }

    // Knee-high to a grown-up: a big bald head, bat ears, a pot belly and a wide red grin.
    static void Imp(SceneObject root, GhostInfo g)
    {
        Capsule(root, "KakiKanan", new Vector3(0.08f, 0.2f, 0), new Vector3(0.1f, 0.2f, 0.1f), g.Body);
        Capsule(root, "KakiKiri", new Vector3(-0.08f, 0.2f, 0), new Vector3(0.1f, 0.2f, 0.1f), g.Body);
        Capsule(root, "Badan", new Vector3(0, 0.52f, 0), new Vector3(0.3f, 0.24f, 0.24f), g.Body, 0.08f);
        Ball(root, "Perut", new Vector3(0, 0.48f, 0.07f), new Vector3(0.28f), g.Body, 0.08f);
        Capsule(root, "LenganKanan", new Vector3(0.2f, 0.5f, 0.03f), new Vector3(0.07f, 0.2f, 0.07f), g.Body, tiltZ: 20f);
        Capsule(root, "LenganKiri", new Vector3(-0.2f, 0.5f, 0.03f), new Vector3(0.07f, 0.2f, 0.07f), g.Body, tiltZ: -20f);
        Ball(root, "Kepala", new Vector3(0, 0.9f, 0.02f), new Vector3(0.42f, 0.4f, 0.4f), g.Body, 0.1f);
        Ball(root, "TelingaKanan", new Vector3(0.24f, 0.94f, 0), new Vector3(0.06f, 0.18f, 0.12f), g.Trim);
        Ball(root, "TelingaKiri", new Vector3(-0.24f, 0.94f, 0), new Vector3(0.06f, 0.18f, 0.12f), g.Trim);
        Block(root, "Seringai", new Vector3(0, 0.82f, 0.2f), new Vector3(0.16f, 0.025f, 0.02f), Color.FromBytes(200, 20, 20), 0.8f);
        Eyes(root, new Vector3(0.08f, 0.94f, 0.19f), 0.08f, g.Eyes);
    }
}
