using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// The pieces both dictionary lists are built from (words, and the daily phrase's phrases): the paper frame, the
/// search field, the order toggle with its sliding checkmark, the page buttons and label, the empty-list message and
/// the definition panel.
/// </summary>
/// <remarks>Main thread, while a template builds.</remarks>
public static class DictionaryParts
{
    public static readonly Vector2 PanelSize = new(1100, 820);

    /// <summary>The popup root and its paper panel with the title.</summary>
    public static (SceneObject Root, SceneObject Panel, Button Close) Frame(string name, string titleKey) =>
        SettingsRowView.Popup(name, PanelSize, titleKey);

    public static InputField SearchField(SceneObject list, string name, string placeholderKey)
    {
        Image back = SceneArt.Picture(list, name, HubArt.CounterSprite, new Vector2(560, 88), new Vector2(0.5f, 1f), new Vector2(-150, -190));
        back.Type = ImageType.Sliced;
        back.RaycastTarget = true;
        Text text = SceneArt.Label(back.SceneObject, "Text", "", 40, new Vector2(0.5f), Vector2.Zero, new Vector2(500, 70), SceneArt.BodyFont, Palette.Ink,
            TextAnchor.MiddleLeft);
        Text hint = SceneArt.Label(back.SceneObject, "Placeholder", "", 40, new Vector2(0.5f), Vector2.Zero, new Vector2(500, 70), SceneArt.BodyFont,
            Palette.Disabled, TextAnchor.MiddleLeft).Localize(placeholderKey);
        var field = back.SceneObject.AddComponent<InputField>();
        field.Transition = Transition.None;
        field.TextComponent = text;
        field.Placeholder = hint;
        return field;
    }

    /// <summary>The order toggle: on is A-Z (or the order unlocked); its checkmark slides as it changes.</summary>
    public static Toggle OrderToggle(SceneObject list, string name, string captionKey)
    {
        Image back = SceneArt.Picture(list, name, HubArt.CounterSprite, new Vector2(250, 88), new Vector2(0.5f, 1f), new Vector2(300, -190));
        back.Type = ImageType.Sliced;
        back.RaycastTarget = true;
        // The box shows the off state; on, the checkmark slides into it.
        SceneArt.Picture(back.SceneObject, "Box", "art/ui/toggle_box", new Vector2(52, 52), new Vector2(0f, 0.5f), new Vector2(45, 2));
        Image on = SceneArt.Picture(back.SceneObject, "Checkmark", "art/ui/checkmark", new Vector2(50, 50), new Vector2(0f, 0.5f),
            new Vector2(45 + OrderCheckmark.Offset, 4));
        Text caption = SceneArt.Label(back.SceneObject, "Caption", "", 38, new Vector2(0.5f), new Vector2(42, 2), new Vector2(160, 70), SceneArt.TitleFont,
            Palette.Brown).Localize(captionKey);
        caption.AutoSize = true;
        caption.FontSizeMin = 22;
        caption.FontSizeMax = 38;
        var toggle = back.SceneObject.AddComponent<Toggle>();
        toggle.Graphic = on;
        on.SceneObject.AddComponent<OrderCheckmark>().Follow(toggle);
        back.SceneObject.AddComponent<ButtonClickSound>();
        return toggle;
    }

    public static Text Empty(SceneObject list, string name)
    {
        Text empty = SceneArt.Label(list, name, "", 40, new Vector2(0.5f), new Vector2(0, -30), new Vector2(800, 200));
        empty.WordWrap = true;
        return empty;
    }

    /// <summary>Previous and next under the list, and the page label between them.</summary>
    public static (Button Previous, Button Next, Text Page) Pager(SceneObject list, string previousName, string nextName)
    {
        Button previous = HubArt.RoundButton(list, previousName, "art/hub/selector/back", new Vector2(0.5f, 0f), new Vector2(-200, 90), 100f);
        Button next = HubArt.RoundButton(list, nextName, "art/hub/selector/back", new Vector2(0.5f, 0f), new Vector2(200, 90), 100f);
        next.Transform.LocalScale = new Vector2(-1f, 1f);
        Text page = SceneArt.Label(list, "Page", "", 40, new Vector2(0.5f, 0f), new Vector2(0, 90), new Vector2(240, 70), SceneArt.TitleFont, Palette.Brown);
        return (previous, next, page);
    }

    /// <summary>The definition panel (hidden) with its text and the back button to the list.</summary>
    public static (SceneObject Panel, Text Text, Button Back) Definition(SceneObject panel, float textSize, float textY)
    {
        SceneObject definition = Ui.CreateChild(panel, "Definition").Stretch().SceneObject;
        Text text = SceneArt.Label(definition, "Text", "", textSize, new Vector2(0.5f), new Vector2(0, textY), new Vector2(940, 520), SceneArt.BodyFont,
            Palette.Ink, TextAnchor.UpperLeft);
        text.WordWrap = true;
        Button back = HubArt.RoundButton(definition, "DefinitionBack", "art/hub/selector/back", new Vector2(0f, 1f), new Vector2(80, -85), 100f);
        definition.SetActive(false);
        return (definition, text, back);
    }
}
