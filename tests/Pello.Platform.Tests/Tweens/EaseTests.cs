/*
 * Pins down the numbers that EaseFunctions.Evaluate and AnimationCurve.Evaluate return. The eases
 * are checked at both ends, then at the quarter points against fixed values, and the Back, Bounce
 * and Flash families also through their optional parameters. Evaluate is called with plain numbers
 * throughout, so no engine or stepping is needed.
 */
using Pello.Platform.Tweens;

namespace Pello.Platform.Tests.Tweens;

public class EaseTests
{
    /// <summary>
    /// Reads the cases from the enum itself, so a newly added ease is checked without touching the
    /// test. MemberData finds the method by name and needs it public and static.
    /// </summary>
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var e in Enum.GetValues<Ease>()) data.Add(e);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryEaseStartsAtZeroAndEndsAtOne(Ease ease)
    {
        // Compared without tolerance: a tween must land exactly on its start and end values. The
        // flash eases must meet this too when their parameters are left at the defaults.
        Assert.Equal(0f, EaseFunctions.Evaluate(ease, 0f));
        Assert.Equal(1f, EaseFunctions.Evaluate(ease, 1f));
    }

    /// <summary>
    /// An Out curve is its In curve turned round: InQuad at 0.25 is 0.25² = 0.0625, and OutQuad
    /// there is 1 - 0.75² = 0.4375. InOutQuad squeezes both into half the time and height, so at
    /// 0.25 it is InQuad(0.5) / 2 = 0.125. Back and Elastic leave the range 0 to 1 on purpose, so
    /// results must not be clamped.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.5f, 0.75f)]
    [InlineData(Ease.InSine, 0.076120f, 0.292893f, 0.617317f)]
    [InlineData(Ease.OutSine, 0.382683f, 0.707107f, 0.923880f)]
    [InlineData(Ease.InOutSine, 0.146447f, 0.500000f, 0.853553f)]
    [InlineData(Ease.InQuad, 0.062500f, 0.250000f, 0.562500f)]
    [InlineData(Ease.OutQuad, 0.437500f, 0.750000f, 0.937500f)]
    [InlineData(Ease.InOutQuad, 0.125000f, 0.500000f, 0.875000f)]
    [InlineData(Ease.InCubic, 0.015625f, 0.125000f, 0.421875f)]
    [InlineData(Ease.OutCubic, 0.578125f, 0.875000f, 0.984375f)]
    [InlineData(Ease.InOutCubic, 0.062500f, 0.500000f, 0.937500f)]
    [InlineData(Ease.InQuart, 0.003906f, 0.062500f, 0.316406f)]
    [InlineData(Ease.OutQuart, 0.683594f, 0.937500f, 0.996094f)]
    [InlineData(Ease.InOutQuart, 0.031250f, 0.500000f, 0.968750f)]
    [InlineData(Ease.InQuint, 0.000977f, 0.031250f, 0.237305f)]
    [InlineData(Ease.OutQuint, 0.762695f, 0.968750f, 0.999023f)]
    [InlineData(Ease.InOutQuint, 0.015625f, 0.500000f, 0.984375f)]
    [InlineData(Ease.InExpo, 0.005524f, 0.031250f, 0.176777f)]
    [InlineData(Ease.OutExpo, 0.823223f, 0.968750f, 0.994476f)]
    [InlineData(Ease.InOutExpo, 0.015625f, 0.500000f, 0.984375f)]
    [InlineData(Ease.InCirc, 0.031754f, 0.133975f, 0.338562f)]
    [InlineData(Ease.OutCirc, 0.661438f, 0.866025f, 0.968246f)]
    [InlineData(Ease.InOutCirc, 0.066987f, 0.500000f, 0.933013f)]
    [InlineData(Ease.InBack, -0.064137f, -0.087698f, 0.182590f)]
    [InlineData(Ease.OutBack, 0.817410f, 1.087697f, 1.064137f)]
    [InlineData(Ease.InOutBack, -0.099682f, 0.500000f, 1.099682f)]
    [InlineData(Ease.InElastic, -0.005524f, -0.015625f, 0.088388f)]
    [InlineData(Ease.OutElastic, 0.911612f, 1.015625f, 1.005524f)]
    [InlineData(Ease.InOutElastic, 0.011969f, 0.500000f, 0.988031f)]
    [InlineData(Ease.InBounce, 0.027344f, 0.234375f, 0.527344f)]
    [InlineData(Ease.OutBounce, 0.472656f, 0.765625f, 0.972656f)]
    [InlineData(Ease.InOutBounce, 0.117188f, 0.500000f, 0.882812f)]
    public void QuarterPointsMatchTheStandardCurves(Ease ease, float q1, float half, float q3)
    {
        // Four decimals, as the expected values are rounded to six.
        Assert.Equal(q1, EaseFunctions.Evaluate(ease, 0.25f), 4);
        Assert.Equal(half, EaseFunctions.Evaluate(ease, 0.5f), 4);
        Assert.Equal(q3, EaseFunctions.Evaluate(ease, 0.75f), 4);
    }

    [Fact]
    public void BackOvershootGrowsWithItsParameter_BounceTouchesTheEndBeforeFinishing()
    {
        Assert.True(EaseFunctions.Evaluate(Ease.OutBack, 0.7f, 3f) > EaseFunctions.Evaluate(Ease.OutBack, 0.7f));
        // With the overshoot at 0 this is 1 - 0.3³ = 0.973.
        Assert.Equal(0.973f, EaseFunctions.Evaluate(Ease.OutBack, 0.7f, 0f), 4); // no overshoot: a plain cubic out
        Assert.Equal(1f, EaseFunctions.Evaluate(Ease.OutBounce, 1f / 2.75f), 4);
        // Between the first touch at 1 / 2.75 and the next at 2 / 2.75 the value drops below 1
        // again.
        Assert.True(EaseFunctions.Evaluate(Ease.OutBounce, 1.5f / 2.75f) < 1f);
    }

    /// <summary>
    /// Each flash is one way, up or down, lasting 1 / flashes of the time. An odd count therefore
    /// ends at 1 and an even count at 0: with 3 the value is 1 at 1/3, 0 at 2/3 and 1 at the end.
    /// </summary>
    [Theory]
    [InlineData(Ease.Flash, 3f, 1f)]
    [InlineData(Ease.Flash, 4f, 0f)]
    [InlineData(Ease.InOutFlash, 2f, 0f)]
    [InlineData(Ease.OutFlash, 5f, 1f)]
    public void FlashCountDecidesWhereItEnds(Ease ease, float flashes, float end)
    {
        Assert.Equal(end, EaseFunctions.Evaluate(ease, 1f, flashes));
        // the first flash reaches the end value, the second is back at the start
        Assert.Equal(1f, EaseFunctions.Evaluate(ease, 1f / flashes, flashes), 4);
        Assert.Equal(0f, EaseFunctions.Evaluate(ease, 2f / flashes, flashes), 4);
    }

    /// <summary>
    /// The fourth argument is the power, which draws later flashes toward the end value.
    /// </summary>
    [Fact]
    public void FlashPowerWeakensLaterFlashes()
    {
        // 3 flashes: the dip at 2/3 stays at 0 with power 0 and rises with power 1
        Assert.Equal(0f, EaseFunctions.Evaluate(Ease.Flash, 2f / 3f, 3f, 0f), 4);
        Assert.True(EaseFunctions.Evaluate(Ease.Flash, 2f / 3f, 3f, 1f) > 0.5f);
    }

    [Fact]
    public void CurveInterpolatesWithTangentsAndHoldsOutsideItsKeys()
    {
        var line = AnimationCurve.Linear(0f, 0f, 2f, 4f);
        Assert.Equal(2f, line.Evaluate(1f), 5);
        // Outside the keys the nearest key's value holds; the line is not extended to -2 or 6.
        Assert.Equal(0f, line.Evaluate(-1f));
        Assert.Equal(4f, line.Evaluate(3f));

        var s = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
        Assert.Equal(0.5f, s.Evaluate(0.5f), 5);
        Assert.Equal(0.15625f, s.Evaluate(0.25f), 5); // 3u^2 - 2u^3

        // The keys are passed with the later one first, so a curve that trusted the given order
        // would fail here.
        var step = new AnimationCurve(new Keyframe(1f, 5f, 0f, float.PositiveInfinity), new Keyframe(0f, 1f, 0f, float.PositiveInfinity));
        Assert.Equal(1f, step.Evaluate(0.9f)); // keys sorted; infinite tangent holds
    }
}
