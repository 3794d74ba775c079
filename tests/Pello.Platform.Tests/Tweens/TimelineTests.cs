/*
 * Takes a Timeline component through its life on a test host: nothing to play, playing, stopped,
 * played again and destroyed with its object. Play runs the sequence that Build returns, and the
 * host's own engine moves it, so no TweenKit is used.
 */
using Pello.Platform.Core;
using Pello.Platform.Tests.Core;
using Pello.Platform.Tweens;

namespace Pello.Platform.Tests.Tweens;

public class TimelineTests
{
    [Fact]
    public void ATimeline_PlaysItsSequenceFromTheStartEachTime_StopsWhereItIs_AndDiesWithItsObject()
    {
        var host = TestHost.Create();
        var obj = new SceneObject("Gift");
        host.MainScene().Add(obj);
        float value = 0f;
        var timeline = obj.AddComponent<Timeline>();
        Assert.False(timeline.IsPlaying);
        timeline.Play(); // nothing authored: nothing plays
        Assert.False(timeline.IsPlaying);

        timeline.Build = () => Tween.Sequence().Append(Tween.To(() => value, v => value = v, 10f, 1f).SetEase(Ease.Linear));
        host.Engine.Time.TimeScale = 0f; // real time by default
        timeline.Play();
        Assert.True(timeline.IsPlaying);
        host.StepSeconds(0.5f);
        // Rounded to whole numbers, since the host's frames need not land exactly on 0.5 s.
        Assert.Equal(5f, value, 0);

        timeline.Stop();
        host.StepSeconds(0.3f);
        Assert.Equal(5f, value, 0);
        Assert.False(timeline.IsPlaying);

        // The tween starts from the current value, so resetting it makes the new run start from 0.
        value = 0f;
        timeline.Play();
        host.StepSeconds(1.2f);
        Assert.Equal(10f, value, 3);
        Assert.False(timeline.IsPlaying);

        value = 0f;
        timeline.Play();
        host.StepSeconds(0.2f);
        obj.Destroy();
        host.StepSeconds(0.5f);
        // Destroyed after 0.2 s, the value stays near 2; had the tween lived on, it would be near
        // 7.
        Assert.InRange(value, 1f, 3f);
    }
}
