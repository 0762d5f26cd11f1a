using System.Numerics;

namespace Engine;

/// <summary>An outline round a graphic: four shifted copies of it (left, right, up, down, on the diagonals) behind the original.</summary>
public sealed class UiOutline : UiShadow
{
    public UiOutline() => Distance = new Vector2(2f, 2f);

    protected override int OffsetCount => 4;
    protected override Vector2 Offset(int index) => new((index & 1) == 0 ? Distance.X : -Distance.X, index < 2 ? Distance.Y : -Distance.Y);
}
