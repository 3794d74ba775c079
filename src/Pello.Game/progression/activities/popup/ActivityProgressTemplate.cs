using System.Numerics;
using Pello.Platform.Rendering;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// The progress popup's template: a pinned paper note with the activity's title and text, its step bar, the stars
/// it pays and the counter and bar towards the next world scene with that scene's icon, the rainbow, and the close.
/// </summary>
/// <remarks>Main thread; built by the template registry.</remarks>
public static class ActivityProgressTemplate
{
    public const string PinSprite = "art/activities/pin", RainbowSprite = "art/activities/rainbow";

    public static SceneObject Build()
    {
        (SceneObject root, RectTransform banner) = PopupArt.Root("ActivityProgress", new Vector2(1100, 780), ownFade: false);
        SceneObject panel = banner.SceneObject;
        var popup = root.AddComponent<ActivityProgressPopup>();
        root.GetComponent<PopupAnimation>()!._Destroy = true; // its entry leaves the queue when the note is gone
        // A tap on the dim background closes the note too.
        if (root.Children.FirstOrDefault(c => c.Name == "Blocker") is { } blocker)
        {
            var tap = blocker.AddComponent<Button>();
            tap.Transition = Transition.None; // the blocker stays see-through
            tap.OnClick.AddListener(popup.Close);
        }

        popup._Pin = SceneArt.Picture(panel, "Pin", PinSprite, new Vector2(110, 110), new Vector2(0f, 1f), new Vector2(80, -40)).SceneObject;
        popup._Rainbow = SceneArt.Picture(panel, "Rainbow", RainbowSprite, new Vector2(440, 220), new Vector2(0.5f), new Vector2(60, -50)).SceneObject;
        popup._ActivityTitle = PopupArt.RibbonTitle(panel, 820);
        popup._ActivityDescription = PopupArt.Body(panel, "Description", new Vector2(0, 180), new Vector2(920, 110), 42);

        popup._ProgressSlider = Bar(panel, "StepBar", new Vector2(0, 70), new Vector2(760, 40), Palette.GrassEdge);

        popup._StarRewardText = SceneArt.Label(panel, "StarReward", "", 64, new Vector2(0.5f), new Vector2(-300, -60), new Vector2(300, 90),
            SceneArt.TitleFont, SceneArt.Brown);
        popup._StarSlider = Bar(panel, "StarBar", new Vector2(60, -200), new Vector2(600, 56), Palette.Gold);
        popup._MainStarText = SceneArt.Label(panel, "StarCount", "", 40, new Vector2(0.5f), new Vector2(60, -200), new Vector2(560, 56),
            SceneArt.TitleFont, SceneArt.Brown);
        SceneArt.Picture(panel, "StarIcon", ActivityProgressPopup.StarSprite, new Vector2(110, 110), new Vector2(0.5f), new Vector2(-290, -200))
            .PreserveAspect = true;
        popup._NextSceneIcon = SceneArt.Picture(panel, "NextScene", null, new Vector2(120, 120), new Vector2(0.5f), new Vector2(420, -200));
        popup._NextSceneIcon.PreserveAspect = true;
        popup._StarParticle = Ui.CreateChild(panel, "StarParticles").Stretch().SceneObject;

        Button close = PopupArt.CloseCross(panel);
        close.OnClick.AddListener(popup.Close);
        popup._Rainbow.SetActive(false);
        return root;
    }

    private static Image Bar(SceneObject parent, string name, Vector2 position, Vector2 size, Color fill)
    {
        Image track = SceneArt.Picture(parent, name, "art/ui/counter_pill", size, new Vector2(0.5f), position);
        track.Type = ImageType.Sliced;
        track.Color = Palette.Sand;
        Image bar = SceneArt.Picture(track.SceneObject, "Fill", "art/ui/counter_pill", size - new Vector2(14, 12));
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.Color = fill;
        bar.FillAmount = 0f;
        return bar;
    }
}
