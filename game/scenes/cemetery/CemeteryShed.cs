using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The caretaker's shed in the south-west corner: plank walls, a door in the north wall, a work table,
/// tools against the walls, a dim bulb, and the cupboard on the west wall to hide in.
/// </summary>
public static class CemeteryShed
{
    public static readonly Vector3 Min = new(-36f, 0f, -36f), Max = new(-30f, 2.6f, -31f);

    public static SceneObject Build(SceneObject parent)
        => ToolShed.Build(parent, new Vector3((Min.X + Max.X) / 2, 0f, (Min.Z + Max.Z) / 2), 0f, CemeteryBuilder.Planks, CemeteryBuilder.Wood);
}
