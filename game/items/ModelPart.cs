using System.Numerics;
using Engine;

namespace Game;

/// <summary>One primitive of an item's model: a mesh placed, turned and sized inside the model, in a colour.</summary>
public readonly record struct ModelPart(string Name, Mesh Mesh, Vector3 Position, Vector3 Scale, Vector3 Euler, Color Color, Color Emission = default)
{
    public Matrix4x4 Matrix => Matrix4x4.CreateScale(Scale) * Matrix4x4.CreateFromQuaternion(Mathx.Euler(Euler)) * Matrix4x4.CreateTranslation(Position);
}
