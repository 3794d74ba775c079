using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// The template "word/settings": the word games' settings popup, the sound sliders for every game and the highlight
/// strength for word search.
/// </summary>
/// <remarks>Main thread; built by the template registry.</remarks>
public static class WordSettingsTemplate
{
    public const string Key = "word/settings";

    // Wider than the hub's rows: the popup has the room, and the highlight caption is long in most languages.
    private const float Rows = 820f;

    public static SceneObject Build()
    {
        (SceneObject root, SceneObject p, Button close) = SettingsRowView.Popup("WordSettings", new Vector2(940, 580), "word_settings_title");
        close.OnClick.AddListener(() => root.SetActive(false));

        SettingsRowView.Volume(p, "Music", "settings_music", VolumeController.MusicType.Music, new Vector2(0, -230), Rows);
        SettingsRowView.Volume(p, "Sounds", "settings_sound", VolumeController.MusicType.SoundEffect, new Vector2(0, -350), Rows);

        SceneObject highlight = SettingsRowView.Row(p, "Highlight", "art/hub/games/word_search", "word_highlight_opacity", new Vector2(0, -470), out _, Rows);
        Slider slider = SettingsRowView.Slider(highlight);
        var opacity = slider.SceneObject.AddComponent<OpacityController>();
        opacity._Slider = slider;
        opacity._Percent = SceneArt.Label(highlight, "Percent", "", 36, new Vector2(1f, 0.5f), new Vector2(-190, -56), new Vector2(160, 50),
            SceneArt.TitleFont, Palette.Brown);

        var settings = root.AddComponent<WordSettings>();
        settings._SearchOptions = [highlight];
        settings._Fade = SceneArt.FullScreen(p, "PhraseFade", null, Palette.Paper.WithAlpha(0f)).SceneObject;
        return root;
    }
}
