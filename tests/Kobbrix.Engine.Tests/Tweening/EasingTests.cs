/*
 * Checks the values that Easing.Evaluate gives for a progress from 0 to 1. The ends are tested for
 * every Ease member and the midpoint against known numbers, while two sampled tests look at the
 * shape between: springy curves must leave the range, and steady ones must stay inside it and not
 * fall back.
 */
using Kobbrix.Engine;

namespace Kobbrix.Engine.Tests.Tweening;

public class EasingTests
{
    [Fact]
    public void EveryCurveStartsAtZeroAndEndsAtOne()
    {
        // Walks the enum itself, so a newly added curve is covered without touching this test.
        foreach (var ease in Enum.GetValues<Ease>())
        {
            Assert.True(MathF.Abs(Easing.Evaluate(ease, 0f)) < 1e-4f, $"{ease} at 0");
            Assert.True(MathF.Abs(Easing.Evaluate(ease, 1f) - 1f) < 1e-4f, $"{ease} at 1");
        }
    }

    /// <summary>
    /// The numbers follow from the curve formulas at 0.5. InQuad gives 0.5 squared, 0.25, and
    /// OutQuad mirrors it as 1 - 0.25 = 0.75; InExpo gives 2 to the power -5, 0.03125. The InOut
    /// curves listed cross 0.5 here, as their halves mirror each other.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InSine, 0.292893f)]
    [InlineData(Ease.OutSine, 0.707107f)]
    [InlineData(Ease.InOutSine, 0.5f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.5f)]
    [InlineData(Ease.InCubic, 0.125f)]
    [InlineData(Ease.OutCubic, 0.875f)]
    [InlineData(Ease.InQuart, 0.0625f)]
    [InlineData(Ease.OutQuart, 0.9375f)]
    [InlineData(Ease.InQuint, 0.03125f)]
    [InlineData(Ease.OutQuint, 0.96875f)]
    [InlineData(Ease.InExpo, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.96875f)]
    [InlineData(Ease.InOutExpo, 0.5f)]
    [InlineData(Ease.InCirc, 0.133975f)]
    [InlineData(Ease.OutCirc, 0.866025f)]
    [InlineData(Ease.InBack, -0.0876975f)]
    [InlineData(Ease.OutBack, 1.0876975f)]
    [InlineData(Ease.InOutBack, 0.5f)]
    [InlineData(Ease.InElastic, -0.015625f)]
    [InlineData(Ease.OutElastic, 1.015625f)]
    [InlineData(Ease.InOutElastic, 0.5f)]
    [InlineData(Ease.InBounce, 0.234375f)]
    [InlineData(Ease.OutBounce, 0.765625f)]
    [InlineData(Ease.InOutBounce, 0.5f)]
    public void CurveAtHalfway(Ease ease, float expected)
    {
        Assert.InRange(Easing.Evaluate(ease, 0.5f), expected - 1e-4f, expected + 1e-4f);
    }

    /// <summary>
    /// True means the curve must rise past 1 near its end, false that it must dip below 0 near its
    /// start. OutBack, for example, is already at about 1.088 halfway, beyond the 1.05 limit.
    /// </summary>
    [Theory]
    [InlineData(Ease.OutBack, true)]
    [InlineData(Ease.OutElastic, true)]
    [InlineData(Ease.InOutBack, true)]
    [InlineData(Ease.InBack, false)]
    [InlineData(Ease.InElastic, false)]
    public void SpringyCurvesOvershoot(Ease ease, bool beyondEnd)
    {
        float min = float.MaxValue, max = float.MinValue;
        for (int i = 0; i <= 100; i++)
        {
            float v = Easing.Evaluate(ease, i / 100f);
            min = MathF.Min(min, v);
            max = MathF.Max(max, v);
        }
        if (beyondEnd) Assert.True(max > 1.05f, $"{ease} peaks at {max}");
        else Assert.True(min < -0.05f, $"{ease} dips to {min}");
    }

    [Fact]
    public void OrdinaryCurvesStayWithinRangeAndRiseSteadily()
    {
        var steady = new[] { Ease.Linear, Ease.InOutSine, Ease.OutQuad, Ease.InOutCubic, Ease.OutQuint, Ease.InOutExpo, Ease.InOutCirc };
        foreach (var ease in steady)
        {
            float prev = 0f;
            for (int i = 1; i <= 100; i++)
            {
                // Comparing with the previous sample, starting from 0, covers both the rise and
                // the lower bound. The 1e-5 slack absorbs float rounding.
                float v = Easing.Evaluate(ease, i / 100f);
                Assert.True(v >= prev - 1e-5f && v <= 1f + 1e-5f, $"{ease} at {i / 100f}");
                prev = v;
            }
        }
    }
}
