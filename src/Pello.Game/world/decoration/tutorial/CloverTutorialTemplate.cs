using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// The clover tutorial's part: a dimming over the whole screen that takes every press, Pello's speech bubble, the
/// pointing arrow with Pello's picture, and a tapping hand that asks for a tap. What the tutorial lifts draws above it.
/// </summary>
/// <remarks>Main thread; built by the template registry.</remarks>
public static class CloverTutorialTemplate
{
    public const string Key = "world/clover_tutorial";

    public static SceneObject Build()
    {
        var root = new SceneObject("CloverTutorialPart");
        root.AddComponent<RectTransform>().Stretch();
        var assets = root.AddComponent<CloverTutorialAssets>();

        Image dim = SceneArt.FullScreen(root, "Dim", null, Palette.Ink.WithAlpha(0.55f));
        dim.RaycastTarget = true;

        // Beside the shop's board, where the map shows: the board stays readable under the dimming.
        Image bubble = SceneArt.Picture(root, "Bubble", "art/ui/panel", new Vector2(820, 300), new Vector2(1f, 0f), new Vector2(-560, 250));
        bubble.Type = ImageType.Sliced;
        Image tail = SceneArt.Picture(bubble.SceneObject, "Tail", "art/world/map/speech_tail", new Vector2(120, 90), new Vector2(0.5f, 0f),
            new Vector2(-300, -36));
        tail.PreserveAspect = true;
        Text text = SceneArt.Label(bubble.SceneObject, "Text", "", 42, new Vector2(0.5f), new Vector2(0, 6), new Vector2(720, 230));
        text.AutoSize = true;
        text.FontSizeMin = 26;
        text.FontSizeMax = 42;
        assets._Text = text;

        Image hand = SceneArt.Picture(bubble.SceneObject, "Tap", "art/wordconnect/hand", new Vector2(110, 126), new Vector2(1f, 0f), new Vector2(-40, -10));
        hand.SceneObject.AddComponent<HandBob>();
        hand.SceneObject.SetActive(false);
        assets._Tap = hand.SceneObject;

        RectTransform tutorial = Ui.CreateChild(root, "Tutorial").Stretch();
        assets._Tutorial = tutorial;
        // The arrow and Pello stay in sight over whatever the tutorial lifts above the dimming.
        var layer = tutorial.SceneObject.AddComponent<Canvas>();
        (layer.OverrideSorting, layer.SortingLayer, layer.SortingOrder) = (true, CloverTutorial.SetLayer, CloverTutorial.SetOrder + 1);
        Image arrow = SceneArt.Picture(tutorial.SceneObject, "Arrow", "art/world/shop/tutorial_arrow", new Vector2(150, 110));
        assets._Arrow = arrow.RectTransform;
        Image pello = SceneArt.Picture(arrow.SceneObject, "Pello", "art/characters/pello", new Vector2(260, 286));
        pello.PreserveAspect = true;
        arrow.SceneObject.SetActive(false);
        return root;
    }
}
