using System.Numerics;
using Pello.Game.Tests.Toolkit;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello.Game.Tests.WordGames.DailyPhrase;

public class DailyPhraseAnimationTests
{
    [Fact]
    public void The_banner_slides_in_with_an_overshoot_the_backdrop_listens_once_it_lands_and_it_slides_out()
    {
        using var host = new ToolkitHost();
        var canvas = Ui.CreateCanvas(host.Scene, "Canvas");
        var root = Ui.CreateChild(canvas.SceneObject, "WinPanel");
        var fade = Ui.CreateChild(canvas.SceneObject, "Fade").SceneObject.AddComponent<Image>();
        fade.Color = fade.Color with { A = 0f };
        var backdrop = fade.SceneObject.AddComponent<Button>();
        backdrop.Transition = Transition.None; // a backdrop is not tinted
        var banner = Ui.CreateChild(root.SceneObject, "Banner");
        root.SceneObject.SetActive(false);
        var panel = host.Add<DailyPhraseAnimation>("Panel", p => (p._ObjToDeactivate, p._Fade, p._Banner) = (root.SceneObject, fade, banner));

        panel.Open();
        Assert.Equal(new Vector2(0f, 958f), banner.AnchoredPosition);
        float lowest = float.MaxValue;
        for (int i = 0; i < 30; i++)
        {
            host.Host.StepSeconds(1f / 30f);
            lowest = Math.Min(lowest, banner.AnchoredPosition.Y);
            if (i == 15) Assert.False(backdrop.Interactable);
        }
        host.Host.StepSeconds(0.1f);
        Assert.True(lowest < -35.1f);
        Assert.Equal(-35.1f, banner.AnchoredPosition.Y, 2);
        Assert.Equal(0.2f, fade.Color.A, 2);
        Assert.True(backdrop.Interactable);

        banner.AnchoredPosition = new Vector2(0f, 10f);
        panel.Open();
        Assert.Equal(10f, banner.AnchoredPosition.Y);

        panel.Close();
        host.Host.StepSeconds(1.1f);
        Assert.Equal(-1050f, banner.AnchoredPosition.Y, 2);
        Assert.False(root.SceneObject.ActiveSelf);
        Assert.False(fade.SceneObject.ActiveSelf);
    }
}
