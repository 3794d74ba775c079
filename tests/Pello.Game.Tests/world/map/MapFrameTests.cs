/*
 * Drives three interface components alone on a ToolkitHost, without starting the game. Each test
 * adds its component through host.Add, whose callback fills in the fields during set-up, then
 * calls it or advances time with StepSeconds. The results are read from the scene objects
 * themselves: active flags, anchored positions, scale and rotation.
 */
using System.Numerics;
using Pello.Game.Tests.Toolkit;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello.Game.Tests.World;

/// <summary>The map's interface frame: the core buttons as a group, the attention pulse, the navigation's pop-in.</summary>
public class MapFrameTests
{
    [Theory]
    [InlineData(6, true, true)]
    [InlineData(4, false, false)]
    public void HidingEveryCoreButton_LeavesTheSongDisplayAndActivitiesToTheWins(int wins, bool song, bool activities)
    {
        using var host = new ToolkitHost();
        // The song display and the activities depend on the total wins of the current profile, so
        // the profile is made and counted up before any button is switched.
        host.Scope.NewCurrentProfile()._GameTracker.IncrementStatByValue(StatType.GamesWonTotal, wins);
        var objects = new Dictionary<string, SceneObject>();
        // Creates a button object and files it under its name, so that the assertions can look it
        // up after the controller has switched it.
        SceneObject Make(string name) => objects[name] = host.Add<RectTransform>(name).SceneObject;
        var core = host.Add<CoreButtonController>("Core", c =>
        {
            c.navigationButton = Make("Nav");
            c.songInfoButton = Make("Song");
            c.specialOffersButton = Make("Offers");
            c.activitiesButton = Make("Activities");
            c.decorationPello = null; // a missing entry is skipped
        });

        core.SetAllButtonsActive(false);

        Assert.False(objects["Nav"].ActiveSelf);
        Assert.False(objects["Offers"].ActiveSelf);
        Assert.Equal(song, objects["Song"].ActiveSelf);
        Assert.Equal(activities, objects["Activities"].ActiveSelf);
        // Here the wins grant no exception: in the row with 6 wins the song display was still on
        // after hiding everything, and this call turns it off.
        core.SetOnlyButtonActive(ButtonType.Navigation);
        Assert.True(objects["Nav"].ActiveSelf);
        Assert.False(objects["Song"].ActiveSelf);
        core.InvokeNavigationOpenButton(); // no such button here: nothing happens
    }

    [Fact]
    public void ThePulse_StartsOnceAfterItsDelay_AndStoppingRestoresTheIconExactly()
    {
        using var host = new ToolkitHost();
        var icon = host.Add<IconAttention>("Gift", a =>
        {
            a.startingDelay = 0.5f;
            var rect = a.GetOrAddComponent<RectTransform>();
            rect.AnchoredPosition = new Vector2(110, 80);
        });
        RectTransform r = icon.GetComponent<RectTransform>()!;
        Assert.Equal(4f, icon.CycleSeconds, 3);

        icon.StartShakeAnimation(true);
        // A second start while the first still waits must not add another pulse.
        icon.StartShakeAnimation(true);
        // 0.4 s is short of the 0.5 s delay; the next step brings the total to 0.8 s, past it.
        host.Host.StepSeconds(0.4f);
        Assert.False(icon.isAnimating);
        host.Host.StepSeconds(0.4f);
        Assert.True(icon.isAnimating);
        Assert.True(r.AnchoredPosition.Y > 80f); // rising

        // Deactivating the object is what stops the pulse. It is cut off mid-rise, and position,
        // scale and rotation must still return to their resting values without any tolerance.
        icon.SceneObject.SetActive(false);
        Assert.Equal(new Vector2(110, 80), r.AnchoredPosition);
        Assert.Equal(Vector2.One, r.Transform.LocalScale);
        Assert.Equal(0f, r.Transform.LocalRotation);
        Assert.False(icon.isAnimating);

        // Stopping also clears the guard against a second start, so a re-enabled icon can pulse
        // again once its delay has passed.
        icon.SceneObject.SetActive(true);
        icon.StartShakeAnimation(true);
        host.Host.StepSeconds(0.6f);
        Assert.True(icon.isAnimating);
    }

    [Fact]
    public void TheNavigation_PopsItsButtonsInOneAfterAnother()
    {
        using var host = new ToolkitHost();
        // The resting places are x = 0, 200 and 400 at y = 20. A button waiting for its turn sits
        // 10 lower, at y = 10.
        var buttons = Enumerable.Range(0, 3).Select(i =>
        {
            var rect = host.Add<RectTransform>("B" + i);
            rect.AnchoredPosition = new Vector2(i * 200, 20);
            return rect;
        }).ToList();
        var nav = host.Add<NavigationManager>("Nav", n => n.navigationElements.AddRange(buttons));

        host.Host.StepSeconds(1.08f);
        Assert.Equal(new Vector2(400, 10), buttons[2].AnchoredPosition); // still waiting: it starts at 1.1 s
        Assert.NotEqual(new Vector2(0, 10), buttons[0].AnchoredPosition);
        // Brings the total to 1.78 s, which gives the last button 0.68 s from its start to finish.
        host.Host.StepSeconds(0.7f);
        Assert.All(buttons, b => Assert.Equal(Vector2.One, b.Transform.LocalScale));
        Assert.Equal(new Vector2(400, 20), buttons[2].AnchoredPosition);

        nav.SceneObject.SetActive(false); // hidden mid-way: straight back home
        nav.SceneObject.SetActive(true);
        nav.SceneObject.SetActive(false);
        Assert.Equal(new Vector2(200, 20), buttons[1].AnchoredPosition);
        Assert.Equal(Vector2.One, buttons[1].Transform.LocalScale);
    }
}
