using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Rendering;
using Pello.Platform.UI;

namespace Pello;

/// <summary>The parts the message popups share: the sliding paper banner with its ribbon title and close cross.</summary>
/// <remarks>Main thread, while a template builds.</remarks>
public static class PopupArt
{
    public const string FadeSprite = "art/ui/popup_fade";
    public const string RibbonSprite = "art/ui/ribbon";

    /// <summary>
    /// A popup root stretched over its parent with the queue's marker and the banner slide; with a fade of its own
    /// (for popups shown outside the queue) it dims the screen itself.
    /// </summary>
    public static (SceneObject Root, RectTransform Banner) Root(string name, Vector2 bannerSize, bool ownFade)
    {
        var root = new SceneObject(name);
        root.AddComponent<RectTransform>().Stretch();
        root.AddComponent<Popup>();
        var animation = root.AddComponent<PopupAnimation>();
        animation._ObjToDeactivate = root;
        if (ownFade)
        {
            Image fade = SceneArt.FullScreen(root, "Fade", FadeSprite);
            fade.Alpha = 0f;
            fade.RaycastTarget = true;
            animation._Fade = fade;
        }
        else
        {
            // Clicks beside the banner must not reach the map, whatever the shared fade does.
            SceneArt.FullScreen(root, "Blocker", null, Color.White.WithAlpha(0f)).RaycastTarget = true;
        }
        Image panel = SceneArt.Picture(root, "Banner", "art/ui/panel", bannerSize);
        panel.Type = ImageType.Sliced;
        panel.RaycastTarget = true;
        animation._Banner = panel.SceneObject.GetComponent<RectTransform>();
        animation.y = 0f;
        return (root, animation._Banner!);
    }

    /// <summary>The ribbon across the banner's top edge with the title on it.</summary>
    public static Text RibbonTitle(SceneObject banner, float width)
    {
        Image ribbon = SceneArt.Picture(banner, "Ribbon", RibbonSprite, new Vector2(width, 150), new Vector2(0.5f, 1f), new Vector2(0, -10));
        ribbon.Type = ImageType.Sliced;
        Text title = SceneArt.Label(ribbon.SceneObject, "Title", "", 60, new Vector2(0.5f), new Vector2(0, 14), new Vector2(width - 200, 84),
            SceneArt.TitleFont, Color.White);
        title.MaterialPreset = "maroon";
        return Shrink(title, 34, 60);
    }

    public static Button CloseCross(SceneObject banner) =>
        HubArt.RoundButton(banner, "Close", "art/ui/icon_close", new Vector2(1f, 1f), new Vector2(-34, -34), 120f);

    /// <summary>A body text that wraps and shrinks to stay inside its box in every language.</summary>
    public static Text Body(SceneObject parent, string name, Vector2 position, Vector2 box, float size = 46)
    {
        Text text = SceneArt.Label(parent, name, "", size, new Vector2(0.5f), position, box);
        text.WordWrap = true;
        return Shrink(text, 28, size);
    }

    /// <summary>Lets a text shrink between the two sizes to fit its box, as longer translations need.</summary>
    public static Text Shrink(Text text, float min, float max)
    {
        text.AutoSize = true;
        text.FontSizeMin = min;
        text.FontSizeMax = max;
        return text;
    }

    /// <summary>A centred row of buttons near the panel's bottom edge, <paramref name="spacing"/> apart.</summary>
    public static SceneObject ButtonRow(SceneObject panel, Vector2 size, float bottom, float spacing = 50)
    {
        var row = Ui.CreateChild(panel, "Buttons", size);
        row.AnchorMin = row.AnchorMax = new Vector2(0.5f, 0f);
        row.AnchoredPosition = new Vector2(0, bottom);
        var layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        layout.ChildControlWidth = layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = layout.ChildForceExpandHeight = false;
        layout.Spacing = spacing;
        return row.SceneObject;
    }

    /// <summary>A primary button of a popup's row, its caption by key, with the click sound.</summary>
    public static Button Choice(SceneObject row, string name, string key)
    {
        Button button = SceneArt.PrimaryButton(row, name, "", new Vector2(0.5f), Vector2.Zero);
        Shrink(button.Caption().Localize(key), 24, 44);
        button.SceneObject.AddComponent<ButtonClickSound>();
        return button;
    }

    /// <summary>A continue paid for with a short video: the caption makes room for the video mark; it carries the ad button.</summary>
    public static Button ContinueWithAd(SceneObject row, string name = "Continue")
    {
        Button next = Choice(row, name, "generic_continue");
        SceneArt.Picture(next.SceneObject, "AdIcon", "art/ui/icon_ad", new Vector2(70, 70), new Vector2(0f, 0.5f), new Vector2(56, 4)).PreserveAspect = true;
        next.Caption().RectTransform.AnchoredPosition = new Vector2(36, 0);
        next.Caption().RectTransform.SizeDelta = new Vector2(230, 90);
        next.SceneObject.AddComponent<AdRewardButton>();
        return next;
    }
}
