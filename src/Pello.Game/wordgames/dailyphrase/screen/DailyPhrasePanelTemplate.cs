using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// The template "dailyphrase/panel": the daily-phrase game the word scene puts on its board: the flower, the phrase,
/// the keys, the hints and the panels over them.
/// </summary>
/// <remarks>Main thread; built by the template registry.</remarks>
public static class DailyPhrasePanelTemplate
{
    public const string Key = "dailyphrase/panel";

    public static SceneObject Build()
    {
        SceneObject root = new SceneObject("DailyPhrase");
        root.AddComponent<RectTransform>().Stretch();
        var game = root.AddComponent<DailyPhrase>();

        RectTransform main = Ui.CreateChild(root, "MainPanel").Stretch();
        game._MainPanel = main.SceneObject;
        PhraseFlowerView.Build(main.SceneObject, game);
        game._Letters = PhraseKeyboardView.Build(main.SceneObject);
        game._Overlayer = PhraseArt.Overlay(main.SceneObject, "Overlayer", 0.35f).SceneObject;
        PhraseHintView.Build(main.SceneObject, game);
        Image bullseye = PhraseArt.Overlay(main.SceneObject, "BullseyeOverlayer", 0.3f);
        bullseye.SceneObject.AddComponent<Button>().Transition = Transition.None;
        game._BullseyeOverlayer = bullseye.SceneObject;

        game._Definition = SceneArt.Label(main.SceneObject, "Definition", "", 40, new Vector2(0.5f, 1f), new Vector2(160, -60), new Vector2(1000, 110),
            SceneArt.BodyFont, Palette.Brown);
        game._Definition.RichText = true;
        game._PhraseContainer = PhrasePanelsView.Container(main.SceneObject, new Vector2(160, 130), new Vector2(1000, 330));
        game._LessonTag = LessonTag(game._CostHint!);

        PhrasePanelsView.Build(root, game);
        return root;
    }

    // The tag beside the single hint while the level-1 lesson runs.
    private static SceneObject LessonTag(SceneObject hint)
    {
        Image tag = SceneArt.Picture(hint, "LessonTag", "art/ui/counter_pill", new Vector2(420, 110), new Vector2(0f, 0.5f), new Vector2(-230, 0));
        tag.Type = ImageType.Sliced;
        Text text = SceneArt.Label(tag.SceneObject, "Text", "", 32, new Vector2(0.5f), Vector2.Zero, new Vector2(390, 96), SceneArt.BodyFont, Palette.Brown)
            .Localize("daily_phrase_hint_tutorial");
        text.AutoSize = true;
        text.FontSizeMin = 20;
        text.FontSizeMax = 32;
        tag.SceneObject.SetActive(false);
        return tag.SceneObject;
    }
}
