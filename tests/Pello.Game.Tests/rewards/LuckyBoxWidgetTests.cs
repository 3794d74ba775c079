/*
 * Builds the lucky box widget on a canvas with chosen counters, then reads its text and slider
 * before and after the fill animation, or presses it twice. Show creates the profile and canvas in
 * the host's scene callback, because both are needed before the widget is built. It returns the
 * host as well, and the calling test has to dispose it.
 */
using Pello.Game.Tests.Runtime;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello.Game.Tests.Rewards;

public class LuckyBoxWidgetTests
{
    private static (RuntimeHost Rig, LuckyBoxGiftUI Widget, PlayerProfile Profile) Show(int count, int opened)
    {
        PlayerProfile profile = null!;
        SceneObject canvas = null!;
        var rig = new RuntimeHost(scene =>
        {
            profile = App.m_PlayerProfile = new PlayerProfile();
            (profile._LuckyBox.Count, profile._LuckyBox.Opened) = (count, opened);
            canvas = Ui.CreateCanvas(scene, "Canvas").SceneObject;
        });
        // Each text carries its own prefix, so an assertion shows which key the widget chose, and
        // {0} takes the number of wins left.
        LocalizationManager.Instance.localizedText = new Dictionary<string, string>
        {
            ["gacha_next_game"] = "one:{0}",
            ["gacha_next_games"] = "many:{0}",
            ["gacha_its_ready"] = "ready",
        };
        LuckyBoxGiftUI widget = LuckyBoxWidgetView.Build(canvas, System.Numerics.Vector2.Zero);
        // Switching the widget off and on gives it a fresh activation with the profile and texts
        // already in place.
        widget.SceneObject.SetActive(false);
        widget.SceneObject.SetActive(true);
        return (rig, widget, profile);
    }

    [Theory]
    [InlineData(0, 0, "many:5", 0f, 0f)]      // nothing won yet: the bar starts at 0, not below
    [InlineData(2, 0, "many:3", 0.2f, 0.4f)]
    [InlineData(4, 2, "one:1", 0.6f, 0.8f)]
    [InlineData(5, 4, "many:5", 0.4f, 0.5f)]  // after the fourth opening a box takes 10 wins
    [InlineData(5, 0, "ready", 0.8f, 1f)]
    public void TheBarFillsFromTheWinBeforeAndTheLineSaysWhatIsLeft(int count, int opened, string line, float start, float end)
    {
        (RuntimeHost rig, LuckyBoxGiftUI widget, _) = Show(count, opened);
        using (rig)
        {
            Assert.Equal(line, widget._NextGiftText!.Value);
            // The bar starts at (count - 1) / cadence, not under 0, and ends at count / cadence: 2
            // of 5 runs from 0.2 to 0.4, and 5 of 10 from 0.4 to 0.5.
            Assert.Equal(start, widget._Slider!.Value, 3);
            // The wait covers the delay and the whole fill, with a tenth of a second to spare for
            // frame steps.
            rig.Host.StepSeconds(widget._Delay + LuckyBoxGiftUI.FillSeconds + 0.1f);
            Assert.Equal(end, widget._Slider.Value, 3);
        }
    }

    [Fact]
    public void OpeningTellsTheOfferingScreenThenEmptiesTheBoxAndOpensTheMachineOnce()
    {
        (RuntimeHost rig, LuckyBoxGiftUI widget, PlayerProfile profile) = Show(5, 2);
        using (rig)
        {
            int told = 0, machines = 0;
            var service = new Pello.Game.Tests.Rewards.Gachapon.CountingGachapon();
            service.MachineOpened += (_, _) => machines++;
            GachaponGameManager.Service = service;
            // The callback is static and is cleared by its first use, so the second press has no
            // one left to tell.
            LuckyBoxGiftUI.callback = () => told++;

            widget.OpenGift();
            widget.OpenGift();
            Assert.Equal(1, told);
            Assert.Null(LuckyBoxGiftUI.callback);
            Assert.Equal((0, 3, 1), (profile._LuckyBox.Count, profile._LuckyBox.Opened, machines));   // the second press finds it empty
        }
    }
}
