/*
 * Tests timed transitions: tween components on a panel or group, and the full-screen fades of
 * UIFadeUtility in their callback and awaitable forms. Time moves only when the host is stepped,
 * so each wait is chosen to fall just before or just after an expected moment. Besides the end
 * values, the tests follow what happens around a tween: interruption, a paused game, and removal
 * of the temporary FadeCanvas.
 */
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello.Game.Tests.Toolkit;

public class PanelAndFadeTests
{
    [Fact]
    public void A_tween_component_hidden_mid_tween_is_restored_without_completing_and_replays_from_the_start()
    {
        using var host = new ToolkitHost();
        var canvas = Ui.CreateCanvas(host.Scene, "Canvas");
        int completed = 0, enabled = 0;
        var scale = host.Add<TweenScale>("Panel", t =>
        {
            t.SceneObject.AddComponent<RectTransform>();
            t.Transform.LocalScale = new Vector2(0.5f, 0.5f);
            (t._ScaleTo, t._Duration) = (Vector3.One, 1f);
            t.OnComplete!.AddListener(() => completed++);
            t.OnEnabled!.AddListener(() => enabled++);
        }, canvas.SceneObject);
        host.Host.StepSeconds(0.5f);
        Assert.InRange(scale.Transform.LocalScale.X, 0.6f, 0.9f);

        // Hiding must put the scale back to 0.5 within this call, as no frame follows. The
        // interrupted run is not completed, so two enables lead to one completion.
        scale.SceneObject.SetActive(false);
        Assert.Equal(new Vector2(0.5f, 0.5f), scale.Transform.LocalScale);
        scale.SceneObject.SetActive(true);
        // A little over the full duration of 1 second, because the replay starts over and does not
        // resume at the half.
        host.Host.StepSeconds(1.1f);
        Assert.Equal((1, 2), (completed, enabled));
        Assert.Equal(Vector2.One, scale.Transform.LocalScale);
    }

    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, 1f)]
    public void A_fade_component_follows_its_time_flag_while_the_game_is_paused(bool ignoreTimescale, float alpha)
    {
        using var host = new ToolkitHost();
        var canvas = Ui.CreateCanvas(host.Scene, "Canvas");
        var group = Ui.CreateChild(canvas.SceneObject, "Group").SceneObject.AddComponent<CanvasGroup>();
        // Game time stands still, so the fade reaches 0 if it ignores the time scale and otherwise
        // stays at its starting alpha of 1.
        host.Engine.Time.TimeScale = 0f;
        host.Add<TweenFade>("Fade", t => (t._TargetComponent, t._FadeTo, t._Duration, t._IgnoreTimescale) = (group, 0f, 0.2f, ignoreTimescale));
        host.Host.StepSeconds(0.5f);
        Assert.Equal(alpha, group.Alpha, 3);
    }

    [Fact]
    public void A_screen_fade_covers_at_0_35_s_and_is_gone_after_the_hold()
    {
        using var host = new ToolkitHost();
        bool faded = false, done = false;
        // With a hold of 0 the phases are 0.35 s in and about as long out. The checks fall at 0.3
        // s (not yet covered), 0.4 s (covered) and 0.75 s (done and removed).
        UIFadeUtility.CreateScreenFade(() => faded = true, () => done = true, 0f);
        var image = host.Engine.Find("FadeCanvas/FadeImage")!.GetComponent<Image>()!;
        Assert.Equal(0f, image.Color.A);
        host.Host.StepSeconds(0.3f);
        Assert.False(faded);
        host.Host.StepSeconds(0.1f);
        Assert.True(faded);
        host.Host.StepSeconds(0.35f);
        Assert.True(done);
        Assert.Null(host.Engine.Find("FadeCanvas"));
    }

    [Fact]
    public void The_awaitable_fade_hands_over_a_white_canvas_and_takes_it_back()
    {
        using var host = new ToolkitHost();
        // Started inside a frame, as game code does, so the awaits continue on the frame's context.
        SceneObject? canvas = null;
        bool gone = false;
        async Task Run()
        {
            canvas = await UIFadeUtility.FadeInScreenAsync();
            Assert.Equal(1f, canvas.GetComponentInChildren<Image>()!.Color.A);
            await UIFadeUtility.FadeOutAndDestroyAsync(canvas);
            gone = true;
        }
        Task? run = null;
        host.Engine.MainThread.Post(() => run = Run());
        // Enough for the fade in but not for the fade out as well, so the canvas exists while gone
        // is still false.
        host.Host.StepSeconds(0.6f);
        Assert.NotNull(canvas);
        Assert.False(gone);
        host.Host.StepSeconds(0.6f);
        Assert.True(run!.IsCompletedSuccessfully);
        Assert.True(gone);
        Assert.Null(host.Engine.Find("FadeCanvas"));
        // Without a canvas there is nothing to fade, and the returned task is already complete,
        // with no step needed.
        Assert.True(UIFadeUtility.FadeOutAndDestroyAsync(null).IsCompletedSuccessfully);
    }
}
