using System.Numerics;
using Engine;
using static Game.LevelKit;

namespace Game;

/// <summary>
/// The house's tiled roof, seen only from outside (from the back garden): two slopes meeting at a ridge
/// along the house's length over the flat ceiling, and plastered gable ends. Drawn only; nothing up there
/// is solid.
/// </summary>
public static class HouseRoof
{
    const float Rise = 2.6f, Eaves = 0.4f, Steps = 4;
    static readonly Color Tiles = Color.FromBytes(62, 36, 30), Gable = Color.FromBytes(72, 76, 66), Ridge = Color.FromBytes(46, 28, 24);

    public static SceneObject Build()
    {
        var roof = new SceneObject("Atap");
        float baseY = HouseBuilder.WallHeight + 0.2f;
        float half = HouseBuilder.Max.Z + Eaves, width = HouseBuilder.Max.X * 2 + Eaves * 2;
        float slope = MathF.Sqrt(half * half + Rise * Rise), angle = MathF.Atan2(Rise, half) * Mathx.Rad2Deg;
        foreach (float side in new[] { 1f, -1f })
        {
            var face = Box("Genteng", roof, new Vector3(0f, baseY + Rise / 2, side * half / 2), new Vector3(width, 0.15f, slope), Tiles, solid: false);
            face.Transform.Rotation = Mathx.Euler(side * angle, 0f, 0f);
        }
        Box("Bubungan", roof, new Vector3(0f, baseY + Rise + 0.05f, 0f), new Vector3(width, 0.2f, 0.35f), Ridge, solid: false);
        // Each gable end in steps under the slopes.
        for (int i = 0; i < Steps; i++)
        {
            float h = Rise / Steps, y = baseY + h * (i + 0.5f), depth = 2 * HouseBuilder.Max.Z * (1f - (i + 0.5f) / Steps);
            foreach (float x in new[] { HouseBuilder.Min.X, HouseBuilder.Max.X })
                Box("TembokAtap", roof, new Vector3(x, y, 0f), new Vector3(0.2f, h, depth), Gable, solid: false);
        }
        return roof;
    }
}
