using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>The template "word/dictionary": the word list with search, order and paging, and the definition panel.</summary>
/// <remarks>Main thread; built by the template registry.</remarks>
public static class DictionaryTemplate
{
    public const string Key = "word/dictionary";

    public static SceneObject Build()
    {
        var root = new SceneObject("Dictionary");
        root.AddComponent<RectTransform>().Stretch();
        // The popup queue hears it close when its root goes.
        root.AddComponent<Popup>();
        Image panel = SceneArt.Picture(root, "Panel", "art/ui/panel", new Vector2(1100, 820));
        panel.Type = ImageType.Sliced;
        panel.RaycastTarget = true;
        SceneObject p = panel.SceneObject;
        var screen = root.AddComponent<Dictionary>();
        SceneArt.Label(p, "Title", "", 64, new Vector2(0.5f, 1f), new Vector2(0, -85), new Vector2(700, 100), SceneArt.TitleFont, Palette.Brown)
            .Localize("dictionary_title");
        HubArt.RoundButton(p, "Close", "art/ui/icon_close", new Vector2(1f, 1f), new Vector2(-50, -50), 110f).OnClick.AddListener(screen.Close);

        SceneObject list = Ui.CreateChild(p, "WordList").Stretch().SceneObject;
        screen._WordList = list;
        screen._Search = SearchField(list, screen);
        screen._WordsOrder = OrderToggle(list, screen);
        screen._Rows = Enumerable.Range(0, DictionaryPages.PageSize).Select(i => Row(list, i)).ToArray();
        screen._Empty = SceneArt.Label(list, "NoWords", "", 40, new Vector2(0.5f), new Vector2(0, -30), new Vector2(800, 200));
        screen._Empty.WordWrap = true;
        screen._Previous = HubArt.RoundButton(list, "Previous", "art/hub/selector/back", new Vector2(0.5f, 0f), new Vector2(-200, 90), 100f);
        screen._Previous.OnClick.AddListener(screen.Previous);
        screen._Next = HubArt.RoundButton(list, "Next", "art/hub/selector/back", new Vector2(0.5f, 0f), new Vector2(200, 90), 100f);
        screen._Next.Transform.LocalScale = new Vector2(-1f, 1f);
        screen._Next.OnClick.AddListener(screen.Next);
        screen._Page = SceneArt.Label(list, "Page", "", 40, new Vector2(0.5f, 0f), new Vector2(0, 90), new Vector2(240, 70), SceneArt.TitleFont, Palette.Brown);

        SceneObject definition = Ui.CreateChild(p, "Definition").Stretch().SceneObject;
        screen._Definition = definition;
        screen._DefinitionText = SceneArt.Label(definition, "Text", "", 36, new Vector2(0.5f), new Vector2(0, 0), new Vector2(940, 520), SceneArt.BodyFont,
            Palette.Ink, TextAnchor.UpperLeft);
        screen._DefinitionText.WordWrap = true;
        screen._DefinitionText.RichText = true;
        screen._LoadingText = SceneArt.Label(definition, "Loading", "", 42, new Vector2(0.5f), new Vector2(0, 20), new Vector2(900, 200));
        screen._LoadingText.WordWrap = true;
        HubArt.RoundButton(definition, "DefinitionBack", "art/hub/selector/back", new Vector2(0f, 1f), new Vector2(80, -85), 100f)
            .OnClick.AddListener(screen.CloseDefinition);
        definition.SetActive(false);
        return root;
    }

    private static Button Row(SceneObject list, int i)
    {
        var at = new Vector2(i % 2 == 0 ? -230 : 230, 90 - i / 2 * 125);
        Image back = SceneArt.Picture(list, "Word" + i, HubArt.CounterSprite, new Vector2(420, 96), new Vector2(0.5f), at);
        back.Type = ImageType.Sliced;
        back.RaycastTarget = true;
        var button = back.SceneObject.AddComponent<Button>();
        back.SceneObject.AddComponent<ButtonClickSound>();
        SceneArt.Label(back.SceneObject, "Word", "", 46, new Vector2(0.5f), new Vector2(0, 2), new Vector2(380, 80), SceneArt.TitleFont, Palette.Brown);
        return button;
    }

    private static InputField SearchField(SceneObject list, Dictionary screen)
    {
        Image back = SceneArt.Picture(list, "Search", HubArt.CounterSprite, new Vector2(560, 88), new Vector2(0.5f, 1f), new Vector2(-150, -190));
        back.Type = ImageType.Sliced;
        back.RaycastTarget = true;
        Text text = SceneArt.Label(back.SceneObject, "Text", "", 40, new Vector2(0.5f), Vector2.Zero, new Vector2(500, 70), SceneArt.BodyFont, Palette.Ink,
            TextAnchor.MiddleLeft);
        Text hint = SceneArt.Label(back.SceneObject, "Placeholder", "", 40, new Vector2(0.5f), Vector2.Zero, new Vector2(500, 70), SceneArt.BodyFont,
            Palette.Disabled, TextAnchor.MiddleLeft).Localize("dictionary_search");
        var field = back.SceneObject.AddComponent<InputField>();
        field.Transition = Transition.None;
        field.TextComponent = text;
        field.Placeholder = hint;
        field.OnSubmit.AddListener(_ => screen.Search());
        field.OnValueChanged.AddListener(v => { if (v.Length == 0) screen.Search(); });
        return field;
    }

    private static Toggle OrderToggle(SceneObject list, Dictionary screen)
    {
        Image back = SceneArt.Picture(list, "Order", HubArt.CounterSprite, new Vector2(250, 88), new Vector2(0.5f, 1f), new Vector2(300, -190));
        back.Type = ImageType.Sliced;
        back.RaycastTarget = true;
        Image on = SceneArt.Picture(back.SceneObject, "Checkmark", "art/ui/checkmark", new Vector2(56, 56), new Vector2(0f, 0.5f), new Vector2(45, 2));
        SceneArt.Label(back.SceneObject, "Caption", "", 38, new Vector2(0.5f), new Vector2(30, 2), new Vector2(170, 70), SceneArt.TitleFont, Palette.Brown)
            .Localize("dictionary_order_az");
        var toggle = back.SceneObject.AddComponent<Toggle>();
        toggle.Graphic = on;
        toggle.OnValueChanged.AddListener(screen.OrderChanged);
        back.SceneObject.AddComponent<ButtonClickSound>();
        return toggle;
    }
}
