using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Rendering;
using Pello.Platform.UI;

namespace Pello;

/// <summary>The small building blocks the start-up screens are made of, in the 1920 × 1080 reference layout.</summary>
/// <remarks>Main thread, while a scene builds.</remarks>
public static class SceneArt
{
    /// <summary>The title face: the language's theme, bold.</summary>
    public const string TitleFont = "en" + BoldSuffix;

    private const string BoldSuffix = ":bold";
    public const string BodyFont = "en";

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

    /// <summary>A picture stretched over its whole parent.</summary>
    public static Image FullScreen(SceneObject parent, string name, string? sprite, Color? color = null)
    {
        var rt = Ui.CreateChild(parent, name).Stretch();
        var image = rt.SceneObject.AddComponent<Image>();
        image.Sprite = sprite;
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
        label.FontTheme = bold ? font[..^BoldSuffix.Length] : font;
        label.Bold = bold;
        label.Alignment = align;
        label.Color = color ?? Ink;
        label.RaycastTarget = false;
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
