/*
 * Pins down the conventions of the maths and transform code: which way angles turn, how poses pass
 * from parent to child, and where small or overshooting values are cut. Mathx is tested with plain
 * values, while the transform tests build SceneObjects under a HeadlessHost. Directions and
 * positions are compared through Near, since rotations leave rounding errors.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Core;

public class TransformTests : IDisposable
{
    readonly HeadlessHost host = new();
    public void Dispose() => host.Dispose();

    static void Near(Vector3 expected, Vector3 actual, float eps = 1e-4f)
        => Assert.True(Vector3.Distance(expected, actual) < eps, $"expected {expected}, got {actual}");

    [Fact]
    public void PositiveYawTurnsForwardIntoRightAndPositivePitchTipsDown()
    {
        Near(new Vector3(1, 0, 0), Vector3.Transform(Vector3.UnitZ, Mathx.Euler(0, 90, 0)));
        Near(new Vector3(0, -1, 0), Vector3.Transform(Vector3.UnitZ, Mathx.Euler(90, 0, 0)));
        Assert.Equal(90f, Mathx.SignedAngle(Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY), 3);
    }

    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(-10, -20, -30)]
    [InlineData(0, 370, 0)]
    [InlineData(45, 180, 90)]
    [InlineData(0, -90, 0)]
    public void EulerAnglesReadBackInZeroTo360(float x, float y, float z)
    {
        var back = Mathx.ToEuler(Mathx.Euler(x, y, z));
        // The upper bound keeps 360 itself out: a full turn has to read as 0, and a yaw of 370 as
        // 10 or an equivalent triple.
        foreach (var a in new[] { back.X, back.Y, back.Z }) Assert.InRange(a, 0f, 359.9999f);
        // Same rotation, whichever of the equivalent triples came back.
        Assert.True(Mathx.Angle(Mathx.Euler(x, y, z), Mathx.Euler(back)) < 0.01f);
    }

    [Fact]
    public void ChildrenFollowTheirParentAndKeepTheirWorldPoseWhenReparented()
    {
        var parent = new SceneObject("P");
        var child = new SceneObject("C", parent);
        child.Transform.LocalPosition = new Vector3(0, 0, 2);
        parent.Transform.Position = new Vector3(1, 0, 0);
        parent.Transform.Rotation = Mathx.Euler(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        Near(new Vector3(5, 0, 0), child.Transform.Position); // 1 + rotated (0,0,4)
        Near(new Vector3(1, 0, 0), child.Transform.Forward);
        // The child's own position is zero in its local space, so only the added (0, 0, 2) is
        // left.
        Near(new Vector3(0, 0, 2), child.Transform.InverseTransformPoint(child.Transform.Position) + new Vector3(0, 0, 2));
        // With no parent left, the local values must take over what the parent gave: position (5,
        // 0, 0), scale 2 and a yaw of 90.
        child.Transform.SetParent(null);
        Near(new Vector3(5, 0, 0), child.Transform.Position);
        Near(new Vector3(2, 2, 2), child.Transform.LocalScale);
        Assert.Equal(90f, child.Transform.EulerAngles.Y, 2);
    }

    [Fact]
    public void LookRotationFacesTheTarget()
    {
        var o = new SceneObject("Looker");
        o.Transform.LookAt(new Vector3(-3, 0, 0));
        Near(new Vector3(-1, 0, 0), o.Transform.Forward);
        Near(Vector3.UnitY, o.Transform.Up);
        // Facing -x is a yaw of -90, which reads back as 270.
        Assert.Equal(270f, o.Transform.EulerAngles.Y, 2);
    }

    /// <summary>
    /// In the second row 9 + 3 would pass 10, so the result is 10 itself; in the third the step
    /// stays positive and the direction comes from the target.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 3f, 3f)]
    [InlineData(9f, 10f, 3f, 10f)]
    [InlineData(0f, -10f, 3f, -3f)]
    public void MoveTowardsStopsAtTheTarget(float from, float to, float step, float expected)
        => Assert.Equal(expected, Mathx.MoveTowards(from, to, step));

    [Fact]
    public void SafeNormalizeCutsTinyVectorsToZero()
    {
        Assert.Equal(Vector3.Zero, Mathx.SafeNormalize(new Vector3(1e-6f, 0, 0)));
        Near(Vector3.UnitX, Mathx.SafeNormalize(new Vector3(3, 0, 0)));
        // Takes away the part along the normal: (1, 5, 1) less 5 times up leaves (1, 0, 1).
        Near(new Vector3(1, 0, 1), Mathx.ProjectOnPlane(new Vector3(1, 5, 1), Vector3.UnitY));
    }
}
