using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>The template "dictionary/phrases": the dictionary in phrase mode, a page of solved phrases and a definition.</summary>
/// <remarks>Main thread; built by the template registry.</remarks>
public static class PhraseDictionaryTemplate
{
    public const string Key = "dictionary/phrases";

    public static SceneObject Build()
    {
        var root = new SceneObject("PhraseDictionary");
        root.AddComponent<RectTransform>().Stretch();
        root.AddComponent<Popup>();
        Image panel = SceneArt.Picture(root, "Panel", "art/ui/panel", new Vector2(1100, 820));
        panel.Type = ImageType.Sliced;
        panel.RaycastTarget = true;
        SceneObject p = panel.SceneObject;
        var screen = root.AddComponent<PhraseDictionary>();
        SceneArt.Label(p, "Title", "", 64, new Vector2(0.5f, 1f), new Vector2(0, -85), new Vector2(700, 100), SceneArt.TitleFont, Palette.Brown)
            .Localize("main_game_daily_phrase_title");
        HubArt.RoundButton(p, "Close", "art/ui/icon_close", new Vector2(1f, 1f), new Vector2(-50, -50), 110f).OnClick.AddListener(() => root.SetActive(false));

        SceneObject list = Ui.CreateChild(p, "PhraseList").Stretch().SceneObject;
        screen._PhraseList = list;
        screen._Search = SearchField(list);
        screen._Order = OrderToggle(list);
        screen._Rows = Enumerable.Range(0, ListPaging.PageSize).Select(i => Row(list, i)).ToArray();
        screen._Empty = SceneArt.Label(list, "NoPhrases", "", 40, new Vector2(0.5f), new Vector2(0, -30), new Vector2(800, 200));
        screen._Empty.WordWrap = true;
        screen._Previous = HubArt.RoundButton(list, "PreviousPhrase", "art/hub/selector/back", new Vector2(0.5f, 0f), new Vector2(-200, 90), 100f);
        screen._Next = HubArt.RoundButton(list, "NextPhrase", "art/hub/selector/back", new Vector2(0.5f, 0f), new Vector2(200, 90), 100f);
        screen._Next.Transform.LocalScale = new Vector2(-1f, 1f);
        screen._Page = SceneArt.Label(list, "Page", "", 40, new Vector2(0.5f, 0f), new Vector2(0, 90), new Vector2(240, 70), SceneArt.TitleFont, Palette.Brown);

        SceneObject definition = Ui.CreateChild(p, "Definition").Stretch().SceneObject;
        screen._Definition = definition;
        screen._DefinitionText = SceneArt.Label(definition, "Text", "", 40, new Vector2(0.5f), new Vector2(0, -30), new Vector2(940, 520), SceneArt.BodyFont,
            Palette.Ink, TextAnchor.UpperLeft);
        screen._DefinitionText.WordWrap = true;
        HubArt.RoundButton(definition, "DefinitionBack", "art/hub/selector/back", new Vector2(0f, 1f), new Vector2(80, -85), 100f)
            .OnClick.AddListener(screen.CloseDefinition);
        definition.SetActive(false);
        return root;
    }

    // Phrases are longer than words: one per line, full width.
    private static Button Row(SceneObject list, int i)
    {
        Image back = SceneArt.Picture(list, "Phrase" + i, HubArt.CounterSprite, new Vector2(900, 78), new Vector2(0.5f), new Vector2(0, 150 - i * 88));
        back.Type = ImageType.Sliced;
        back.RaycastTarget = true;
        var button = back.SceneObject.AddComponent<Button>();
        back.SceneObject.AddComponent<ButtonClickSound>();
        Text label = SceneArt.Label(back.SceneObject, "Phrase", "", 40, new Vector2(0.5f), new Vector2(0, 2), new Vector2(860, 70), SceneArt.TitleFont,
            Palette.Brown);
        label.AutoSize = true;
        label.FontSizeMin = 24;
        label.FontSizeMax = 40;
        return button;
    }

    private static InputField SearchField(SceneObject list)
    {
        Image back = SceneArt.Picture(list, "SearchPhrase", HubArt.CounterSprite, new Vector2(560, 88), new Vector2(0.5f, 1f), new Vector2(-150, -190));
        back.Type = ImageType.Sliced;
        back.RaycastTarget = true;
        Text text = SceneArt.Label(back.SceneObject, "Text", "", 40, new Vector2(0.5f), Vector2.Zero, new Vector2(500, 70), SceneArt.BodyFont, Palette.Ink,
            TextAnchor.MiddleLeft);
        Text hint = SceneArt.Label(back.SceneObject, "Placeholder", "", 40, new Vector2(0.5f), Vector2.Zero, new Vector2(500, 70), SceneArt.BodyFont,
            Palette.Disabled, TextAnchor.MiddleLeft).Localize("dictionary_search_phrase");
        var field = back.SceneObject.AddComponent<InputField>();
        field.Transition = Transition.None;
        field.TextComponent = text;
        field.Placeholder = hint;
        return field;
    }

    private static Toggle OrderToggle(SceneObject list)
    {
        Image back = SceneArt.Picture(list, "PhrasesOrder", HubArt.CounterSprite, new Vector2(250, 88), new Vector2(0.5f, 1f), new Vector2(300, -190));
        back.Type = ImageType.Sliced;
        back.RaycastTarget = true;
        Image on = SceneArt.Picture(back.SceneObject, "Checkmark", "art/ui/checkmark", new Vector2(56, 56), new Vector2(0f, 0.5f), new Vector2(45, 2));
        Text caption = SceneArt.Label(back.SceneObject, "Caption", "", 38, new Vector2(0.5f), new Vector2(30, 2), new Vector2(170, 70), SceneArt.TitleFont,
            Palette.Brown).Localize("dictionary_order_unlocked");
        caption.AutoSize = true;
        caption.FontSizeMin = 22;
        caption.FontSizeMax = 38;
        var toggle = back.SceneObject.AddComponent<Toggle>();
        toggle.Graphic = on;
        back.SceneObject.AddComponent<ButtonClickSound>();
        return toggle;
    }
}
