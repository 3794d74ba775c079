using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>The rows the settings panels are made of: an icon and a caption on the left, a slider or a switch on the right.</summary>
/// <remarks>Main thread, while a template builds.</remarks>
public static class SettingsRowView
{
    public const string ToggleOff = "art/hub/settings/toggle_off";
    public const string ToggleOn = "art/hub/settings/toggle_on";
    public const string SpeakerOn = "art/hub/settings/speaker_on";
    public const string SpeakerMuted = "art/hub/settings/speaker_muted";

    public const float RowWidth = 700f;
    private const float SliderRight = 20f;
    private static readonly Vector2 SliderSize = new(320, 48);

    /// <summary>A settings popup's root over the whole screen: a paper panel with its title and a close button.</summary>
    public static (SceneObject Root, SceneObject Panel, Button Close) Popup(string name, Vector2 size, string titleKey)
    {
        var root = new SceneObject(name);
        root.AddComponent<RectTransform>().Stretch();
        // The popup queue hears it close when its root goes off.
        root.AddComponent<Popup>();
        Image panel = SceneArt.Picture(root, "Panel", "art/ui/panel", size);
        panel.Type = ImageType.Sliced;
        panel.RaycastTarget = true;
        Text title = SceneArt.Label(panel.SceneObject, "Title", "", 68, new Vector2(0.5f, 1f), new Vector2(0, -90), new Vector2(size.X - 300, 110),
            SceneArt.TitleFont, Palette.Brown).Localize(titleKey);
        title.WordWrap = false;
        title.AutoSize = true;
        title.FontSizeMax = 68;
        title.FontSizeMin = 36;
        Button close = HubArt.RoundButton(panel.SceneObject, "Close", "art/ui/icon_close", new Vector2(1f, 1f), new Vector2(-50, -50), 110f);
        return (root, panel.SceneObject, close);
    }

    /// <summary>
    /// A row at a place below its parent's top centre, with its icon and caption. The captions of one panel share a
    /// size, the largest at which the longest of them fits, so a long caption doesn't stand out smaller than the rest.
    /// </summary>
    public static SceneObject Row(SceneObject parent, string name, string icon, string captionKey, Vector2 position, out Image iconImage,
        float width = RowWidth)
    {
        RectTransform row = Ui.CreateChild(parent, name).Place(new Vector2(0.5f, 1f), position, new Vector2(width, 100));
        iconImage = SceneArt.Picture(row.SceneObject, "Icon", icon, new Vector2(76, 76), new Vector2(0f, 0.5f), new Vector2(40, 0));
        iconImage.PreserveAspect = true;
        // From the icon's right to a gap before the slider.
        float left = 90f, right = width - SliderRight - SliderSize.X - 10f;
        Text caption = SceneArt.Label(row.SceneObject, "Caption", "", 40, new Vector2(0f, 0.5f), new Vector2((left + right) / 2f, 0),
            new Vector2(right - left, 80), SceneArt.TitleFont, Palette.Brown, TextAnchor.MiddleLeft).Localize(captionKey).FitOneLine(22, 40);
        (parent.GetComponent<SharedTextSize>() ?? parent.AddComponent<SharedTextSize>()).Add(caption);
        return row.SceneObject;
    }

    /// <summary>A 0-to-1 slider with a filled track and a round knob on the row's right side.</summary>
    public static Slider Slider(SceneObject row)
    {
        Image track = SceneArt.Picture(row, "Slider", "art/hub/settings/slider_track", SliderSize, new Vector2(1f, 0.5f),
            new Vector2(-SliderRight - SliderSize.X / 2f, 0));
        track.Type = ImageType.Sliced;
        track.RaycastTarget = true;
        RectTransform fillArea = Ui.CreateChild(track.SceneObject, "FillArea").Stretch();
        // Stretched, so it keeps the track's height while the slider moves its right edge.
        Image fill = SceneArt.FullScreen(fillArea.SceneObject, "Fill", "art/hub/settings/slider_fill");
        fill.Type = ImageType.Sliced;
        RectTransform handleArea = Ui.CreateChild(track.SceneObject, "HandleArea").Stretch(20, 0, 20, 0);
        Image knob = SceneArt.Picture(handleArea.SceneObject, "Knob", "art/ui/knob", new Vector2(76, 76));
        var slider = track.SceneObject.AddComponent<Slider>();
        slider.FillRect = fill.RectTransform;
        slider.HandleRect = knob.RectTransform;
        return slider;
    }

    /// <summary>A switch picture that is also its button.</summary>
    public static (Button Button, Image Image) Switch(SceneObject row)
    {
        Image image = SceneArt.Picture(row, "Switch", ToggleOff, new Vector2(150, 80), new Vector2(1f, 0.5f), new Vector2(-95, 0));
        image.RaycastTarget = true;
        var button = image.SceneObject.AddComponent<Button>();
        image.SceneObject.AddComponent<ButtonClickSound>();
        return (button, image);
    }

    /// <summary>A music or sound-effect volume row.</summary>
    public static VolumeController Volume(SceneObject parent, string name, string captionKey, VolumeController.MusicType type, Vector2 position,
        float width = RowWidth)
    {
        SceneObject row = Row(parent, name, SpeakerOn, captionKey, position, out Image speaker, width);
        Slider slider = Slider(row);
        var volume = slider.SceneObject.AddComponent<VolumeController>();
        volume._Type = type;
        volume._SpeakerImg = speaker;
        volume._Speakers = [SpeakerOn, SpeakerMuted];
        return volume;
    }

    /// <summary>A small round icon button with a caption under it.</summary>
    public static Button IconButton(SceneObject parent, string name, string icon, string captionKey, Vector2 position)
    {
        Button button = HubArt.RoundButton(parent, name, icon, new Vector2(0.5f, 0f), position, 110f);
        Text caption = SceneArt.Label(button.SceneObject, "Caption", "", 32, new Vector2(0.5f, 0f), new Vector2(0, -30), new Vector2(184, 50),
            SceneArt.TitleFont, Palette.Brown).Localize(captionKey);
        caption.WordWrap = false;
        caption.AutoSize = true;
        caption.FontSizeMax = 32;
        caption.FontSizeMin = 20;
        return button;
    }
}
