using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The cemetery's scripted scares: a doll sitting by the cross path whose head turns when watched, a
/// tall shape in the far corner and another behind the chapel that lean when watched, each coming back
/// a while after it has gone, and the pale figure in front of a player who stares up at the open sky.
/// </summary>
public static class CemeteryScares
{
    public static readonly Vector3 DollAt = new(-24f, 0f, 2.2f);
    public static readonly Vector3 CornerShapeAt = new(-37f, 0f, 37f);
    public static readonly Vector3 ChapelShapeAt = new(6.5f, 0f, 35.5f);
    public static readonly Vector3[] Places = [DollAt, CornerShapeAt, ChapelShapeAt];

    public static v_SystemSpawnDepanPlayer Build(Transform camera)
    {
        var root = new SceneObject("Kejutan");

        var doll = ScareFigures.BuildDoll(root, DollAt, 180f);
        HouseScares.Wire(root, "ReaksiBoneka", DollAt + Vector3.UnitY * 0.8f, HidingSounds.Giggle(), doll.Figure, doll.Glow,
            new HouseScares.Turn(doll.Head, new Vector3(0f, 180f, 0f), 0.12f), new HouseScares.Timing(9f, 2f, 3f, 50f));

        HouseScares.Shape(root, "ReaksiSosokSudut", CornerShapeAt, 135f, 18f);
        HouseScares.Shape(root, "ReaksiSosokKapel", ChapelShapeAt, 180f, 18f);
        return HouseScares.Figure(camera);
    }
}
