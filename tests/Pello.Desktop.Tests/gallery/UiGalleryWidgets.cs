/*
 * Builds ready-made UI pieces under a given parent for the gallery, from plain images and labels
 * up to buttons, toggles, sliders, input fields and a coloured hexagon. Picture and Label are the
 * base: each creates a child object, adds one graphic to it and fills in its defaults. The
 * composite controls call them for their parts, add the control component afterwards and then hand
 * it those parts. Each builder returns the component it made, so a caller reaches the object or
 * its rectangle through that component. Outer controls are sized but not positioned here; only the
 * parts inside them are laid out.
 */
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Rendering;
using Pello.Platform.UI;

namespace Pello.Desktop.Tests;

/// <summary>Small builders for the gallery's widgets, in the 1920 × 1080 reference layout. Main thread only.</summary>
internal static class UiGalleryWidgets
{
    public static readonly Color Brown = Palette.Brown;
    public static readonly Color Ink = Palette.Ink;
    public static readonly Color Paper = Palette.Paper;
    public static readonly Color Sand = Palette.Sand;
    public static readonly Color Primary = Palette.Primary;
    public static readonly Color Pressed = Palette.Pressed;
    public static readonly Color Disabled = Palette.Disabled;
    public static readonly Color Sky = Palette.SkyDeep;

    /// <summary>Font theme keys; ":bold" asks for the bold faces.</summary>
    public const string Font = "en";
    public const string TitleFont = "en:bold";

    /// <summary>
    /// A null sprite is passed on as it is, which MakeSlider relies on for its flat track and fill,
    /// while a null colour becomes white. RaycastTarget is left untouched, so a caller that wants a
    /// purely decorative image has to turn it off.
    /// </summary>
    public static Image Picture(SceneObject parent, string name, string? sprite, Vector2 size, Color? color = null)
    {
        var image = Ui.CreateChild(parent, name, size).SceneObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color ?? Color.White;
        return image;
    }

    public static Image Panel(SceneObject parent, string name, Vector2 size)
    {
        var image = Picture(parent, name, "art/ui/panel", size);
        image.Type = ImageType.Sliced;
        // A panel is only a backdrop, so it must not take pointer hits meant for something else.
        image.RaycastTarget = false;
        return image;
    }

    public static Text Label(SceneObject parent, string name, string text, float size, TextAnchor align = TextAnchor.MiddleLeft,
        string? font = Font, Color? color = null)
    {
        // The height follows the font size, so size 36 gives a box 400 by 50.4. Callers that need
        // other bounds stretch the rectangle after this returns.
        var rt = Ui.CreateChild(parent, name, new Vector2(400, size * 1.4f));
        var label = rt.SceneObject.AddComponent<Text>();
        label.Value = text;
        label.FontSize = size;
        label.Alignment = align;
        // Turns a theme key into a theme and a flag: "en:bold" loses its last five characters, the
        // length of ":bold", and becomes "en" with Bold on. A null font makes the comparison
        // false, so null goes through as the theme and the slice is never reached.
        var bold = font?.EndsWith(":bold", StringComparison.Ordinal) == true;
        label.FontTheme = bold ? font![..^5] : font;
        label.Bold = bold;
        label.Color = color ?? Ink;
        label.RaycastTarget = false;
        return label;
    }

    public static Button MakeButton(SceneObject parent, string name, string caption, bool interactable = true)
    {
        // The background image and the Button share one object, so the returned button's rectangle
        // is also the visible 320 by 110 shape.
        var image = Picture(parent, name, "art/ui/button_primary", new Vector2(320, 110));
        image.Type = ImageType.Sliced;
        var button = image.SceneObject.AddComponent<Button>();
        button.Transition = Transition.ColorTint;
        button.HighlightedColor = new Color(1f, 0.95f, 0.9f);
        button.PressedColor = new Color(0.91f, 0.8f, 0.75f);
        button.DisabledColor = new Color(0.75f, 0.72f, 0.68f, 1f);
        button.Interactable = interactable;
        // Label switches off its own raycasts, so the caption does not take the pointer from the
        // button image beneath it.
        var label = Label(image.SceneObject, "Label", caption, 44, TextAnchor.MiddleCenter, TitleFont, Color.White);
        // Stretching to the button replaces Label's default width of 400, which would be wider
        // than the 320 button.
        label.RectTransform.Stretch(0, 8, 0, 0);
        return button;
    }

    /// <summary>
    /// The Toggle sits on the row, which gets no graphic of its own. Check mark and caption are
    /// both out of raycasts, which leaves the box as the part that can be hit.
    /// </summary>
    public static Toggle MakeToggle(SceneObject parent, string name, string caption, ToggleGroup group, bool on)
    {
        var row = Ui.CreateChild(parent, name, new Vector2(420, 72));
        var box = Picture(row.SceneObject, "Box", "art/ui/toggle_box", new Vector2(64, 64));
        // Anchored to the middle of the row's left edge and moved in by 32, half the box's width,
        // so the box covers 0 to 64. The caption starts at 84, which leaves a gap of 20.
        box.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(32, 0), new Vector2(64, 64));
        var check = Picture(box.SceneObject, "Check", "art/ui/checkmark", new Vector2(64, 64));
        check.RaycastTarget = false;
        var label = Label(row.SceneObject, "Label", caption, 36);
        label.RectTransform.Stretch(84, 0, 0, 0);
        var toggle = row.SceneObject.AddComponent<Toggle>();
        toggle.TargetGraphic = box;
        toggle.Graphic = check;
        // The group is assigned before IsOn, so the toggle already belongs to its group when its
        // state is set.
        toggle.Group = group;
        toggle.IsOn = on;
        return toggle;
    }

    public static Slider MakeSlider(SceneObject parent, string name, float value)
    {
        var track = Picture(parent, name, null, new Vector2(420, 24), Sand);
        // The zero size is only a placeholder, because Stretch below takes the bounds from the
        // track.
        var fill = Picture(track.SceneObject, "Fill", null, Vector2.Zero, Primary);
        fill.RaycastTarget = false;
        fill.RectTransform.Stretch();
        var knob = Picture(track.SceneObject, "Knob", "art/ui/knob", new Vector2(56, 56));
        var slider = track.SceneObject.AddComponent<Slider>();
        slider.Transition = Transition.None;
        slider.FillRect = fill.RectTransform;
        slider.HandleRect = knob.RectTransform;
        // The value comes last, once the fill and the knob are attached and can follow it.
        slider.Value = value;
        return slider;
    }

    public static InputField MakeInput(SceneObject parent, string name, string placeholder, string value)
    {
        var bg = Picture(parent, name, "art/ui/panel", new Vector2(420, 90));
        bg.Type = ImageType.Sliced;
        bg.PixelsPerUnitMultiplier = 2f;
        // Text and placeholder get the same inset of 28 on both sides, so the hint lies exactly
        // where typed text appears: 420 less 56 leaves a width of 364.
        var text = Label(bg.SceneObject, "Text", "", 36);
        text.RectTransform.Stretch(28, 0, 28, 0);
        var hint = Label(bg.SceneObject, "Placeholder", placeholder, 36, color: Ink.WithAlpha(0.45f));
        hint.RectTransform.Stretch(28, 0, 28, 0);
        var field = bg.SceneObject.AddComponent<InputField>();
        field.Transition = Transition.None;
        field.TextComponent = text;
        field.Placeholder = hint;
        // Set after both labels are attached, so the field has its text and its placeholder in
        // hand when the value arrives.
        field.Value = value;
        return field;
    }

    /// <summary>A soft hexagon with a warm centre and cool rim, built as a triangle fan.</summary>
    public static MeshGraphic Hexagon(SceneObject parent, string name, Vector2 size)
    {
        var mesh = Ui.CreateChild(parent, name, size).SceneObject.AddComponent<MeshGraphic>();
        // Only stores the callback; the vertices are made when the graphic calls it with its
        // rectangle. The radius is half the shorter side, so a 200 by 100 rectangle gives a radius
        // of 50 and the hexagon is not stretched.
        mesh.Build = (rect, v) =>
        {
            var centre = rect.Center;
            var radius = MathF.Min(rect.Width, rect.Height) / 2f;
            Color[] rim = [Sky, Palette.Paintbrush, Palette.Ticket, Primary, Palette.Gold, Palette.Clover];
            for (int i = 0; i < 6; i++)
            {
                // Each pass covers 60 degrees: i = 0 runs from 0 to 60, i = 5 from 300 to 360,
                // which closes the shape. Every wedge adds its own three vertices, 18 in all.
                float a0 = MathF.PI / 3f * i, a1 = MathF.PI / 3f * (i + 1);
                v.Add(new MeshVertex(centre, Paper, default));
                v.Add(new MeshVertex(centre + radius * new Vector2(MathF.Cos(a0), MathF.Sin(a0)), rim[i], default));
                // The end corner takes the colour with which the next wedge starts, so no seam
                // shows between them. The remainder brings index 6 back to 0 for the last wedge.
                v.Add(new MeshVertex(centre + radius * new Vector2(MathF.Cos(a1), MathF.Sin(a1)), rim[(i + 1) % 6], default));
            }
        };
        return mesh;
    }
}
