/*
 * Checks the shortcut methods that tween a property of a target object, with FakeTarget standing
 * in for the object. A shortcut remembers its target, so tweens can be found and killed through
 * it, and writes only the property it animates. Each test makes a TweenKit before its first tween
 * and reads the target after stepping.
 */
using System.Numerics;
using Pello.Platform.Rendering;
using Pello.Platform.Tweens;

namespace Pello.Platform.Tests.Tweens;

public class ShortcutTests
{
    [Fact]
    public void ShortcutsTargetTheirObjectSoItsTweensCanBeKilledTogether()
    {
        var kit = new TweenKit();
        var a = new FakeTarget();
        var b = new FakeTarget();
        a.TweenAnchorPos(new Vector2(10, 0), 0.5f).SetEase(Ease.OutBack).SetDelay(0.1f);
        a.TweenFade(0f, 0.5f);
        a.TweenScale(2f, 0.5f);
        b.TweenColor(new Color(1, 0, 0), 0.5f).SetEase(Ease.Linear);
        kit.Step(0.25f);
        // Returns how many tweens it ended. With complete set they jump to their ends first, even
        // the one that was delayed; b's tween runs on.
        Assert.Equal(3, Tween.KillTweensOf(a, complete: true));
        Assert.Equal(new Vector2(10, 0), a.AnchoredPosition);
        Assert.Equal(0f, a.Alpha);
        Assert.True(Tween.IsTweening(b));
        Assert.False(Tween.IsTweening(a));
        kit.Step(0.5f);
        Assert.Equal(new Color(1, 0, 0), b.Color);
    }

    [Fact]
    public void FadeKeepsColourChangesMadeMeanwhile()
    {
        var kit = new TweenKit();
        var img = new FakeTarget();
        img.TweenFade(0f, 0.5f);
        kit.Step(0.25f);
        // Changes the colour half way but keeps the current alpha. The fade may write alpha only,
        // or the blue would be lost.
        img.Color = new Color(0, 0, 1, img.Color.A);
        kit.Step(0.25f);
        Assert.Equal(new Color(0, 0, 1, 0), img.Color);
    }

    [Theory]
    [InlineData(RotateMode.Fast, 350f, 10f, 370f)]          // shortest way: on through 360, not back
    [InlineData(RotateMode.FastBeyond360, 0f, 720f, 720f)]  // two whole turns
    [InlineData(RotateMode.LocalAxisAdd, 30f, 90f, 120f)]
    public void RotateModesReadTheEndAngle(RotateMode mode, float from, float to, float end)
    {
        var kit = new TweenKit();
        var t = new FakeTarget { LocalEulerAngles = new Vector3(0, 0, from) };
        var tween = t.TweenLocalRotate(to, 1f, mode).SetEase(Ease.Linear);
        kit.Step(0.5f);
        // The midpoint shows the way taken: from 350 to 370 it is 360, whereas turning back to 10
        // would pass 180.
        Assert.Equal(from + (end - from) / 2f, t.LocalEulerAngles.Z, 3);
        kit.Step(0.5f);
        Assert.Equal(end, tween.EndValue.Z, 3);
    }

    [Fact]
    public void FloatTweenReportsEachStep()
    {
        var kit = new TweenKit();
        var values = new List<float>();
        Tween.Float(0f, 1f, 0.5f, values.Add).SetEase(Ease.Linear);
        kit.Step(0.5f);
        // 0.5 s is 32 frames with one report each. The start value 0 is not reported: the first
        // value is already 1/32.
        Assert.Equal(32, values.Count);
        Assert.Equal(1f, values[^1]);
        Assert.Equal(1f / 32f, values[0], 5);
    }
}
