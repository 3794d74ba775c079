/*
 * Checks the life of a UIAnimation on a scene object: its delay, its end value, its clean-up and
 * its refusal to play without a target. Time moves only when a test steps the host.
 */
using Pello.Game.Tests.Toolkit;
using Pello.Platform.Core;
using Pello.Platform.UI;
using WordConnect;

namespace Pello.Game.Tests.WordGames.WordConnect;

public class UIAnimationTests
{
    [Fact]
    public void ARun_WaitsItsDelay_EndsOnItsValue_ReportsOnceAndGoes()
    {
        using var host = new ToolkitHost();
        SceneObject obj = host.Add<RectTransform>("Box").SceneObject;
        UIAnimation a = UIAnimation.PositionX(obj, 100f, 0.5f);
        a.startDelay = 0.25f;
        int finished = 0;
        a.OnAnimationFinished += _ => finished++;
        a.Play();

        // 0.2 seconds is still inside the 0.25 delay, so nothing has moved. The next second passes
        // the end at 0.25 + 0.5 = 0.75, and the value must stop at exactly 100.
        host.Host.StepSeconds(0.2f);
        Assert.Equal(0f, obj.GetComponent<RectTransform>()!.AnchoredPosition.X);
        host.Host.StepSeconds(1f);
        Assert.Equal(100f, obj.GetComponent<RectTransform>()!.AnchoredPosition.X);
        Assert.Equal(1, finished);
        Assert.Null(UIAnimation.GetAnimation(obj, UIAnimation.Type.PositionX));
    }

    [Fact]
    public void AnAlphaRun_BringsItsOwnFader_AndTakesItAwayWhenDestroyed()
    {
        using var host = new ToolkitHost();
        SceneObject obj = host.Add<RectTransform>("Box").SceneObject;
        UIAnimation a = UIAnimation.Alpha(obj, 1f, 0f, 0.2f);
        // Keeps the animation after its run, so the fader it added is still there to read and
        // DestroyAnimation can be tested by itself.
        a.destroyOnFinish = false;
        a.Play();
        host.Host.StepSeconds(0.5f);
        Assert.Equal(0f, obj.GetComponent<CanvasGroup>()!.Alpha);

        a.DestroyAnimation();
        host.Host.Step();
        Assert.Null(obj.GetComponent<CanvasGroup>());
    }

    [Fact]
    public void PlayingWithoutItsTarget_IsReportedAndDoesNothing()
    {
        using var host = new ToolkitHost();
        SceneObject obj = host.Add<RectTransform>("Box").SceneObject;
        // The box has only a RectTransform, so there is nothing to colour. Play still returns the
        // animation, and the failure shows in isPlaying and the log.
        UIAnimation a = UIAnimation.ColorTo(obj, Pello.Platform.Rendering.Color.White, Pello.Platform.Rendering.Color.Black, 0.2f).Play();
        Assert.False(a.isPlaying);
        Assert.Contains(host.Logs.Lines, e => e.Contains("[UIAnimation] Cannot play Color", StringComparison.Ordinal));
    }
}
