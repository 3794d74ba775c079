/*
 * Checks that tweens started on scene objects are advanced by the host's own engine and end with
 * their target. Boot builds a scene with a Mover and a camera and runs one frame. The tests then
 * start tweens, step past their length, and read the transform and the engine's tween list.
 */
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Hosting;
using Pello.Platform.Tweens;

namespace Pello.Platform.Tests.Core;

public class EngineTweenTests
{
    private static HeadlessHost Boot()
    {
        var host = new HeadlessHost(new SceneCatalog().Register("Main", s =>
        {
            s.CreateObject("Mover");
            s.CreateObject("Camera").AddComponent<Camera>();
        }));
        host.Boot();
        host.Step();
        return host;
    }

    [Fact]
    public void TweensStartedInAFrameAreTickedByThatEngine_AndIgnoreTimeScaleWhenAsked()
    {
        var host = Boot();
        var mover = host.Find("Mover")!;
        host.Engine.Time.TimeScale = 0f;
        mover.Transform.TweenLocalMoveX(10f, 1f).SetEase(Ease.Linear);
        mover.Transform.TweenScale(2f, 1f).SetEase(Ease.Linear).SetUpdate(true);

        host.StepSeconds(0.5f);
        // The move follows game time and has not begun, while the scale tween runs on unscaled
        // time and is halfway from 1 to 2.
        Assert.Equal(0f, mover.Transform.LocalPosition.X);
        Assert.InRange(mover.Transform.LocalScale.X, 1.4f, 1.6f);

        host.Engine.Time.TimeScale = 1f;
        // The move still needs its full second here, so 1.2 s finishes it and leaves no tween
        // active.
        host.StepSeconds(1.2f);
        Assert.Equal(10f, mover.Transform.LocalPosition.X, 3);
        Assert.Equal(new Vector2(2f, 2f), mover.Transform.LocalScale);
        Assert.Equal(0, host.Engine.Tweens.ActiveCount);
    }

    [Fact]
    public void ATweenOnADestroyedObjectDiesWithIt()
    {
        var host = Boot();
        var mover = host.Find("Mover")!;
        bool completed = false;
        mover.Transform.TweenLocalMoveY(5f, 1f).OnComplete(() => completed = true);
        host.Step(10);
        mover.Destroy();
        // Long enough for the 1 s tween to have completed, had it outlived its target.
        host.StepSeconds(1.5f);
        Assert.False(completed);
        Assert.False(host.Engine.Tweens.IsTweening(mover.Transform));
    }
}
