/*
 * Checks the tweens that do not run straight from one value to another: shake, punch, jump and
 * typed text. Each test records what is written or shown in every frame, because the end value
 * alone would not reveal the path. Shakes take a seeded GameRandom, so that two runs can be
 * compared.
 */
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Tweens;

namespace Pello.Platform.Tests.Tweens;

public class ShapeAndTextTests
{
    /// <summary>
    /// Collects each value the shake writes, on an engine of its own, so runs differ only by seed.
    /// </summary>
    private static List<Vector2> RecordShake(int seed)
    {
        var kit = new TweenKit();
        var pos = new Vector2(3, 4);
        var seen = new List<Vector2>();
        Tween.Shake(() => pos, v => { pos = v; seen.Add(v); }, 0.5f, new Vector2(10, 10), random: new GameRandom(seed));
        kit.Step(0.5f);
        return seen;
    }

    [Fact]
    public void ShakeReplaysWithTheSameSeed_AndSettlesWhereItBegan()
    {
        var a = RecordShake(7);
        var b = RecordShake(7);
        var c = RecordShake(8);
        Assert.Equal(a, b);
        Assert.NotEqual(a, c);
        Assert.Equal(new Vector2(3, 4), a[^1]);
        Assert.Contains(a, p => Vector2.Distance(p, new Vector2(3, 4)) > 3f);
        // A strength of (10, 10) limits the distance, not each axis alone, which would allow up to
        // 14.1. The extra 0.5 is slack.
        Assert.All(a, p => Assert.True(Vector2.Distance(p, new Vector2(3, 4)) <= 10.5f));
    }

    [Fact]
    public void PunchSwingsOutAndBackPastTheStart_ThenReturns()
    {
        var kit = new TweenKit();
        var target = new FakeTarget { LocalScale = Vector3.One };
        float max = 1f, min = 1f;
        // The punch adds 0.5 to a scale of 1, so the peak is 1.5; dropping below 1 shows that it
        // swings to the other side.
        target.TweenPunchScale(new Vector3(0.5f, 0.5f, 0f), 1f, vibrato: 4, elasticity: 1f).SetEase(Ease.Linear)
            .OnUpdate(() => { max = MathF.Max(max, target.LocalScale.X); min = MathF.Min(min, target.LocalScale.X); });
        kit.Step(1f);
        Assert.Equal(Vector3.One, target.LocalScale);
        Assert.Equal(1.5f, max, 4);
        Assert.True(min < 1f);
    }

    [Fact]
    public void JumpHopsAndLandsOnTheEnd()
    {
        var kit = new TweenKit();
        var target = new FakeTarget();
        float peak = 0f;
        int landings = 0;
        float lastY = 0f;
        target.TweenJump(new Vector3(4, 0, 0), power: 2f, jumps: 2, duration: 1f).SetEase(Ease.Linear).OnUpdate(() =>
        {
            peak = MathF.Max(peak, target.Position.Y);
            // Counts only the frame in which the height comes down to the ground, so frames spent
            // there do not add up.
            if (lastY > 0.01f && target.Position.Y < 0.01f) landings++;
            lastY = target.Position.Y;
        });
        // Each of the two jumps takes 0.5 s. After 0.25 s the first is at its top, height 2, with
        // a quarter of the way to 4 covered.
        kit.Step(0.25f);
        Assert.Equal(new Vector3(1, 2, 0), target.Position);
        kit.Step(0.75f);
        Assert.Equal(new Vector3(4, 0, 0), target.Position);
        Assert.Equal(2f, peak, 4);
        Assert.Equal(2, landings);
    }

    [Fact]
    public void TypingRevealsCharactersOverTheOldTextWithoutSplittingTags()
    {
        var kit = new TweenKit();
        var label = new FakeTarget { Text = "???" };
        var seen = new List<string>();
        label.TweenText("<color=#FF0000>Ab</color>cd<sprite=2>", 0.5f).SetDelay(0.25f).OnUpdate(() => seen.Add(label.Text));
        kit.Step(0.25f);
        Assert.Equal("???", label.Text);
        kit.Step(0.5f);
        Assert.Equal("<color=#FF0000>Ab</color>cd<sprite=2>", label.Text);
        // The one new letter replaces one old character and leaves two. The colour tag is closed
        // at once, though its text is only partly typed.
        Assert.Contains("<color=#FF0000>A</color>??", seen);
        Assert.Contains("<color=#FF0000>Ab</color>c", seen);
        Assert.Contains("<color=#FF0000>Ab</color>cd", seen);
        // Equal numbers of opening and closing brackets in every frame show that no tag is ever
        // cut in half.
        Assert.All(seen, s => Assert.Equal(s.Count(ch => ch == '<'), s.Count(ch => ch == '>')));
    }
}
