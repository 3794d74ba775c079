using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// The overlay of the gold-notes onboarding over the closet: a dimming that takes every other tap, Pello's bubble
/// with the instruction and the tap hint, and the arrow (a little Pello its first child) on a layer above what the
/// onboarding lifts.
/// </summary>
/// <remarks>Main thread; built when the closet opens for a player who has not seen it.</remarks>
public static class GoldNotesTutorialView
{
    public static GoldNotesTutorial Build(SceneObject closet, Button goldNotes, TabController? tabs)
    {
        SceneObject root = Ui.CreateChild(closet, "GoldNotesTutorial").Stretch().SceneObject;
        root.SetActive(false);
        var tutorial = root.AddComponent<GoldNotesTutorial>();
        (tutorial._GoldNotes, tutorial._ShopTabs) = (goldNotes, tabs);

        Image dim = SceneArt.FullScreen(root, "Dim", null, Palette.Ink.WithAlpha(0.55f));
        dim.RaycastTarget = true;

        Image bubble = SceneArt.Picture(root, "Bubble", "art/ui/panel", new Vector2(660, 250), new Vector2(0f, 0f), new Vector2(380, 220));
        bubble.Type = ImageType.Sliced;
        Text text = SceneArt.Label(bubble.SceneObject, "Text", "", 40, new Vector2(0.5f), new Vector2(0, 6), new Vector2(580, 200));
        text.AutoSize = true;
        (text.FontSizeMin, text.FontSizeMax) = (24, 40);
        tutorial._Text = text;
        Image hand = SceneArt.Picture(bubble.SceneObject, "Tap", "art/wordconnect/hand", new Vector2(110, 126), new Vector2(1f, 0f), new Vector2(-30, -20));
        hand.SceneObject.AddComponent<HandBob>();
        hand.SceneObject.SetActive(false);
        tutorial._Tap = hand.SceneObject;

        RectTransform layer = Ui.CreateChild(root, "Tutorial").Stretch();
        var canvas = layer.SceneObject.AddComponent<Canvas>();
        (canvas.OverrideSorting, canvas.SortingOrder) = (true, GoldNotesTutorial.LiftedOrder + 1);
        tutorial._Tutorial = layer;
        Image arrow = SceneArt.Picture(layer.SceneObject, "Arrow", "art/world/shop/tutorial_arrow", new Vector2(150, 110));
        Image pello = SceneArt.Picture(arrow.SceneObject, "Pello", "art/characters/pello", new Vector2(170, 188), new Vector2(0.5f), new Vector2(30, 150));
        pello.PreserveAspect = true;
        tutorial._Arrow = arrow.RectTransform;
        return tutorial;
    }
}
