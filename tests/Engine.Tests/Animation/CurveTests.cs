/*
 * Checks AnimationCurve against values worked out by hand. Each sample row names a curve, which
 * Make builds, with a time and the expected value there. A separate test covers adding keys.
 */
using Engine;

namespace Engine.Tests.Animation;

public class CurveTests
{
    public static TheoryData<string, float, float> Samples => new()
    {
        // Linear 0..2 from 1 to 5: a straight line, held at the ends.
        { "linear", -1f, 1f },
        { "linear", 0.5f, 2f },
        { "linear", 1f, 3f },
        { "linear", 3f, 5f },
        // Ease in-out 0..1 from 0 to 10: Hermite with flat tangents, 3s^2 - 2s^3.
        { "ease", 0.25f, 1.5625f },
        { "ease", 0.5f, 5f },
        { "ease", 0.75f, 8.4375f },
        { "constant", 0.7f, 4f },
        // Keys (0,0, out 2) and (1,1, in 0): at s=0.5, h10*2 = 0.25, h01 = 0.5 -> 0.75.
        { "tangents", 0.5f, 0.75f },
        { "step", 0.9f, 2f },
        { "step", 1f, 7f },
        { "empty", 3f, 0f },
    };

    /// <summary>
    /// Keyframe takes time, value, in tangent and out tangent. The infinite out tangent makes a
    /// step: the value stays 2 until time 1, where it becomes 7. Any other name gives a curve
    /// without keys, which evaluates to 0.
    /// </summary>
    static AnimationCurve Make(string name) => name switch
    {
        "linear" => AnimationCurve.Linear(0f, 1f, 2f, 5f),
        "ease" => AnimationCurve.EaseInOut(0f, 0f, 1f, 10f),
        "constant" => AnimationCurve.Constant(0f, 2f, 4f),
        "tangents" => new AnimationCurve(new Keyframe(0f, 0f, 0f, 2f), new Keyframe(1f, 1f, 0f, 0f)),
        "step" => new AnimationCurve(new Keyframe(0f, 2f, 0f, float.PositiveInfinity), new Keyframe(1f, 7f)),
        _ => new AnimationCurve(),
    };

    [Theory]
    [MemberData(nameof(Samples))]
    public void CurvesEvaluateToHandWorkedValues(string curve, float time, float expected)
        => Assert.Equal(expected, Make(curve).Evaluate(time), 4);

    [Fact]
    public void KeysStayInTimeOrderAndLengthIsTheLastKey()
    {
        var c = new AnimationCurve();
        Assert.Equal(0f, c.Length);
        c.AddKey(2f, 1f);
        // Added out of order on purpose: the curve itself must sort its keys.
        c.AddKey(0.5f, 3f);
        c.AddKey(2f, 9f); // same time replaces
        Assert.Equal(new[] { 0.5f, 2f }, c.Keys.Select(k => k.Time));
        Assert.Equal(2f, c.Length);
        // Past the last key the curve holds that key's value, here the replaced 9 and not 1.
        Assert.Equal(9f, c.Evaluate(5f));
    }
}
