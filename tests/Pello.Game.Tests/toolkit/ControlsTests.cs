/*
 * Runs the interactive toolkit pieces (guarded buttons, tabs, an upward swipe, a link check and a
 * bar hidden behind a screen) in a headless ToolkitHost. The interactive tests build a small
 * scene, act through the same calls a player's input would reach, and step the host by frames or
 * seconds before looking at the result. Where a test asserts with no step in between, the effect
 * has to happen inside the call itself. The tab tests share one builder that returns the
 * controller, its panels and a log of notifications.
 */
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello.Game.Tests.Toolkit;

public class ControlsTests
{
    [Fact]
    public void A_guarded_group_ignores_a_second_tap_for_its_real_time_guard_even_when_paused()
    {
        using var host = new ToolkitHost();
        var canvas = Ui.CreateCanvas(host.Scene, "Canvas");
        var taps = new List<string>();
        // The listener writes the button's name into taps, so the list shows which clicks got
        // through and in what order.
        Button Make(string name)
        {
            var b = Ui.CreateChild(canvas.SceneObject, name, new Vector2(100, 50)).SceneObject.AddComponent<Button>();
            b.OnClick.AddListener(() => taps.Add(name));
            return b;
        }
        Button a = Make("A"), b = Make("B");
        var manager = host.Add<ButtonTappedManager>("Guard", m => m.buttons.AddRange(new[] { a, b }));
        // With game time stopped, a guard that counted scaled time would never run out, and the
        // later click on B would be lost.
        host.Engine.Time.TimeScale = 0f;

        a.Click();
        // Three frames fall inside the guard period, so B's click is dropped; four more frames,
        // seven in all, take it past the end.
        host.Host.Step(3);
        b.Click();
        Assert.Equal(new[] { "A" }, taps);
        Assert.True(manager.isProcessing);

        host.Host.Step(4);
        // B is accepted now and starts a new guard period at once, so the click on A in the same
        // frame is refused and taps ends as A, B.
        b.Click();
        a.Click();
        Assert.Equal(new[] { "A", "B" }, taps);
    }

    [Fact]
    public void Disabling_the_guard_mid_period_gives_the_buttons_back()
    {
        using var host = new ToolkitHost();
        var canvas = Ui.CreateCanvas(host.Scene, "Canvas");
        var a = Ui.CreateChild(canvas.SceneObject, "A").SceneObject.AddComponent<Button>();
        var manager = host.Add<ButtonTappedManager>("Guard", m => m.buttons.Add(a));
        a.Click();
        host.Host.Step();
        // No frame runs after this, so the guard has to hand the button back and clear
        // isProcessing while it is being deactivated.
        manager.SceneObject.SetActive(false);
        Assert.True(a.Enabled);
        Assert.False(manager.isProcessing);
    }

    /// <summary>
    /// Tab and panel counts are separate so that a test can have a tab with no panel. The listener
    /// is attached after the controller was added, so told holds what is raised from then on and
    /// nothing from the setup.
    /// </summary>
    private static (TabController Tabs, List<SceneObject> Panels, List<int> Told) Tabs(ToolkitHost host, int tabs, int panels)
    {
        var canvas = Ui.CreateCanvas(host.Scene, "Canvas");
        var told = new List<int>();
        var panelList = Enumerable.Range(0, panels).Select(i => Ui.CreateChild(canvas.SceneObject, "Panel" + i).SceneObject).ToList();
        var controller = host.Add<TabController>("Tabs", t =>
        {
            for (int i = 0; i < tabs; i++)
            {
                var tab = Ui.CreateChild(canvas.SceneObject, "Tab" + i).SceneObject;
                tab.AddComponent<Image>();
                t._Tabs.Add(tab.AddComponent<Button>());
            }
            t._Panels.AddRange(panelList);
            (t._Selected, t._NonSelected) = ("tab_on", "tab_off");
        });
        controller.TabChanged += told.Add;
        return (controller, panelList, told);
    }

    [Fact]
    public void Switching_to_a_tab_twice_switches_and_notifies_once_and_a_click_also_sounds()
    {
        using var host = new ToolkitHost();
        var music = host.Add<MusicController>("Music");
        var (tabs, panels, told) = Tabs(host, 3, 3);

        tabs.ChangeTab(2);
        // Index 2 is already selected, so this call must not raise TabChanged again.
        tabs.ChangeTab(2);
        Assert.Equal(new[] { 2 }, told);
        Assert.Equal(new[] { false, false, true }, panels.Select(p => p.ActiveSelf));
        // ChangeTab with its default arguments is silent; the sound checked further down comes
        // from the click on the button.
        Assert.Empty(music.PlayedEffects);
        Assert.Equal("tab_on", tabs._Tabs[2].GetComponent<Image>()!.Sprite);

        tabs._Tabs[0].Click();
        Assert.Equal(new[] { 2, 0 }, told);
        Assert.Equal(new[] { Enums.SoundEffects.ButtonClick }, music.PlayedEffects);
        Assert.Equal("tab_off", tabs._Tabs[2].GetComponent<Image>()!.Sprite);

        // With these flags the switch plays the sound, taking the count from 1 to 2, but leaves
        // told unchanged.
        tabs.ChangeTab(1, true, false);
        Assert.Equal(new[] { 2, 0 }, told);
        Assert.Equal(2, music.PlayedEffects.Count);
    }

    [Fact]
    public void Marking_a_tab_only_leaves_the_panels_and_a_tab_without_a_panel_is_still_selected()
    {
        using var host = new ToolkitHost();
        var (tabs, panels, told) = Tabs(host, 3, 2);
        tabs.ChangeTabOnly(2);
        // ChangeTabOnly has already made 2 the current index, so this finds nothing to switch: no
        // notification, and both panels stay as they were created.
        tabs.ChangeTab(2);
        Assert.Empty(told);
        Assert.All(panels, p => Assert.True(p.ActiveSelf));
        Assert.Equal(2, tabs.prevIndex);

        tabs.ChangeTab(0);
        // Panels exist for 0 and 1 only. Going to 0 leaves panel 0 showing alone, and going on to
        // 2 must not index past the list: the panels keep that state while the tab image still
        // changes.
        tabs.ChangeTab(2);
        Assert.Equal(new[] { true, false }, panels.Select(p => p.ActiveSelf));
        Assert.Equal("tab_on", tabs._Tabs[2].GetComponent<Image>()!.Sprite);
    }

    /// <summary>
    /// The threshold itself does not count: 50 is refused and 51 accepted. A long downward move of
    /// 200 is refused too, so the sign matters and not just the distance.
    /// </summary>
    [Theory]
    [InlineData(50f, false)]
    [InlineData(51f, true)]
    [InlineData(-200f, false)]
    public void A_swipe_counts_only_past_its_threshold_and_only_upwards(float upwards, bool swiped)
    {
        using var host = new ToolkitHost();
        var canvas = Ui.CreateCanvas(host.Scene, "Canvas");
        var parent = Ui.CreateChild(canvas.SceneObject, "Popup").SceneObject;
        var swipe = host.Add<SwipeUpDetector>("Panel", s =>
        {
            s.SceneObject.AddComponent<RectTransform>();
            s._Parent = parent;
        }, parent);
        swipe.OnPointerDown(new PointerEventData { Position = new Vector2(500, 600) });
        // Y grows downwards here, so an upward move is subtracted: 51 ends at 549.
        swipe.OnPointerUp(new PointerEventData { Position = new Vector2(500, 600 - upwards) });
        host.Host.StepSeconds(0.3f);
        Assert.Equal(swiped, swipe.Swiped);
        Assert.Equal(!swiped, parent.ActiveSelf);
    }

    [Theory]
    [InlineData("https://pello.example/survey", true)]
    [InlineData("http://pello.example/survey", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("pello.example/survey", false)]
    [InlineData("", false)]
    public void The_survey_button_opens_only_web_addresses(string url, bool opened) =>
        Assert.Equal(opened, SupportPopup.IsSafeLink(url));

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_hidden_bar_comes_back_as_it_was_when_the_screen_over_it_goes(bool barShown)
    {
        using var host = new ToolkitHost();
        SceneObject holder = host.Scene.CreateObject("Holder"), bar = host.Scene.CreateObject("Bar"), screen = host.Scene.CreateObject("Screen");
        // This state, set before Attach, is the one that has to return, so a bar that was already
        // hidden must not be shown when the screen goes.
        bar.SetActive(barShown);
        HideWhileActive hider = HideWhileActive.Attach(holder, screen, bar);
        host.Host.Step();
        Assert.False(bar.ActiveSelf);

        screen.Destroy();
        host.Host.Step(2);
        Assert.Equal(barShown, bar.ActiveSelf);
        Assert.True(hider.IsDestroyed); // its work is done once the screen is gone
        // Flipping the bar by hand and stepping once more shows that nothing is still writing to
        // it.
        bar.SetActive(!barShown);
        host.Host.Step();
        Assert.Equal(!barShown, bar.ActiveSelf);
    }
}
