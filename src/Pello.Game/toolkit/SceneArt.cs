using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Rendering;
using Pello.Platform.UI;

namespace Pello;

/// <summary>The small building blocks the start-up screens are made of, in the 1920 × 1080 reference layout.</summary>
/// <remarks>Main thread, while a scene builds.</remarks>
public static class SceneArt
{
    private const string BoldSuffix = ":bold";

    /// <summary>The title face: the current language's font, bold.</summary>
    public const string TitleFont = BoldSuffix;

    /// <summary>The body face: the current language's font. A font theme ahead of the suffix pins a text to that theme.</summary>
    public const string BodyFont = "";

    public static readonly Color Brown = Palette.Brown;
    public static readonly Color Ink = Palette.Ink;
    public static readonly Color Paper = Palette.Paper;

    /// <summary>A picture of a sprite (or a flat colour without one) at a place in its parent.</summary>
    public static Image Picture(SceneObject parent, string name, string? sprite, Vector2 size, Vector2? anchor = null, Vector2? position = null)
    {
        var rt = Ui.CreateChild(parent, name).Place(anchor ?? new Vector2(0.5f), position ?? Vector2.Zero, size);
        var image = rt.SceneObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A picture over its whole parent: art covers it keeping its proportions, a flat colour fills it.</summary>
    public static Image FullScreen(SceneObject parent, string name, string? sprite, Color? color = null)
    {
        var rt = Ui.CreateChild(parent, name).Stretch();
        var image = rt.SceneObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.CoverRect = sprite is not null;
        if (color is { } c) image.Color = c;
        image.RaycastTarget = false;
        return image;
    }

    public static Text Label(SceneObject parent, string name, string text, float size, Vector2 anchor, Vector2 position, Vector2 box,
        string font = BodyFont, Color? color = null, TextAnchor align = TextAnchor.MiddleCenter)
    {
        var rt = Ui.CreateChild(parent, name).Place(anchor, position, box);
        var label = rt.SceneObject.AddComponent<Text>();
        label.Value = text;
        label.FontSize = size;
        bool bold = font.EndsWith(BoldSuffix, StringComparison.Ordinal);
        string theme = bold ? font[..^BoldSuffix.Length] : font;
        label.FontTheme = theme.Length == 0 ? null : theme;
        label.Bold = bold;
        label.Alignment = align;
        label.Color = color ?? Ink;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>
    /// Makes a label one line that shrinks between the two sizes to fit its box, with a gap kept inside the box's left
    /// and right edges, so a longer translation's letters never meet a neighbour, an icon or an edge.
    /// </summary>
    public static Text FitOneLine(this Text label, float min, float max, float sideGap = 10f)
    {
        label.AutoSize = true;
        label.WordWrap = false;
        label.FontSizeMin = min;
        label.FontSizeMax = max;
        label.Margins = new Vector4(sideGap, 0f, sideGap, 0f);
        return label;
    }

    public static Button PrimaryButton(SceneObject parent, string name, string caption, Vector2 anchor, Vector2 position)
    {
        var image = Picture(parent, name, "art/ui/button_primary", new Vector2(320, 110), anchor, position);
        image.Type = ImageType.Sliced;
        image.RaycastTarget = true;
        var button = image.SceneObject.AddComponent<Button>();
        Label(image.SceneObject, "Caption", caption, 44, new Vector2(0.5f), Vector2.Zero, new Vector2(300, 90), TitleFont, Color.White)
            .MaterialPreset = "maroon";
        return button;
    }

    /// <summary>Keeps the label filled with the key's text in the current language, also after a language change.</summary>
    public static Text Localize(this Text label, string key)
    {
        ArgumentNullException.ThrowIfNull(label);
        var localized = label.SceneObject.GetOrAddComponent<LocalizedText>();
        localized.textComponent ??= label;
        localized.key = key;
        // A label not yet in a loaded scene is filled when it is enabled.
        if (localized.IsActiveAndEnabled) localized.UpdateText();
        return label;
    }

    /// <summary>The caption text of a button made by <see cref="PrimaryButton"/>.</summary>
    public static Text Caption(this Button button) =>
        button.SceneObject.GetComponentInChildren<Text>(includeInactive: true) ?? throw new InvalidOperationException("the button has no caption");

    /// <summary>The main camera every scene of the game has.</summary>
    public static Camera MainCamera(Scene scene)
    {
        var cam = scene.CreateObject("Main Camera");
        cam.Tag = "MainCamera";
        var camera = cam.AddComponent<Camera>();
        camera.OrthographicSize = 5.4f;
        camera.ClearColor = Paper;
        return camera;
    }
}
