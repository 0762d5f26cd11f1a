/*
 * Evaluates each listed ease at 0, 0.5 and 1 and compares the results with fixed numbers. The in
 * and out forms of a family mirror each other, so their middles add up to 1, as with 0.25 and 0.75
 * for quad. Back and elastic leave the 0 to 1 range on purpose.
 */
using Engine;

namespace Engine.Tests.Tweening;

public class EasingTests
{
    // Hand-worked values of each ease at the start, the middle and the end.
    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.5f)]
    [InlineData(Ease.InCubic, 0.125f)]
    [InlineData(Ease.OutCubic, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.5f)]
    [InlineData(Ease.InQuart, 0.0625f)]
    [InlineData(Ease.OutQuart, 0.9375f)]
    [InlineData(Ease.InOutQuart, 0.5f)]
    [InlineData(Ease.InSine, 0.29289f)]
    [InlineData(Ease.OutSine, 0.70711f)]
    [InlineData(Ease.InOutSine, 0.5f)]
    [InlineData(Ease.InExpo, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.96875f)]
    [InlineData(Ease.InOutExpo, 0.5f)]
    [InlineData(Ease.InBack, -0.08770f)]
    [InlineData(Ease.OutBack, 1.08770f)]
    [InlineData(Ease.InOutBack, 0.5f)]
    [InlineData(Ease.InElastic, -0.01563f)]
    [InlineData(Ease.OutElastic, 1.01563f)]
    [InlineData(Ease.InOutElastic, 0.5f)]
    [InlineData(Ease.InBounce, 0.23438f)]
    [InlineData(Ease.OutBounce, 0.76563f)]
    [InlineData(Ease.InOutBounce, 0.5f)]
    public void EasesStartAtZeroPassTheirMiddleAndEndAtOne(Ease ease, float middle)
    {
        // Four places is strict enough to matter: a bare 2^(10t - 10) gives about 0.00098 at 0,
        // which rounds to 0.001 and fails, so the expo eases must hit their ends exactly.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 4);
        Assert.Equal(middle, Easing.Evaluate(ease, 0.5f), 3);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 4);
    }
}
