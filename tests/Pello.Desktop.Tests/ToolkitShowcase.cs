/*
 * Builds a scene in code and registers it in a catalog under a name, so that loading that name
 * runs the builder. The gift panel and the speech bubble are both created hidden, in the state
 * their entrance starts from. The components that show them, ShowcasePanel and SpeechBubble, sit
 * on the canvas root and hold references to the hidden objects. Nothing here opens either one: a
 * caller finds those components after the load and calls them.
 */
using System.Numerics;
using Pello;
using Pello.Platform.Core;
using Pello.Platform.Rendering;
using Pello.Platform.Tweens;
using Pello.Platform.UI;

namespace Pello.Desktop.Tests;

/// <summary>A small screen built from the presentation toolkit: a gift panel, the character's speech bubble and a fade.</summary>
internal static class ToolkitShowcase
{
    public const string Name = "toolkit-showcase";
    private const string Font = "Comfortaa:bold";
    private static readonly Color Ink = Palette.Brown;

    /// <summary>
    /// Hands on the catalog's own return value, so a caller can register and pass the result
    /// straight to an engine.
    /// </summary>
    public static SceneCatalog Register(SceneCatalog catalog) => catalog.Register(Name, Build);

    public static void Build(Scene scene)
    {
        var canvas = Ui.CreateCanvas(scene, "ShowcaseCanvas", match: 0f);
        var root = canvas.SceneObject;
        var sky = Ui.CreateChild(root, "Sky").Stretch().SceneObject.AddComponent<Image>();
        sky.Color = Palette.Sky;
        // The backdrop is decoration only, so it is kept out of pointer hits; the labels are
        // treated the same way.
        sky.RaycastTarget = false;
        // Anchored at the top centre, so the negative Y offset moves the title down from the edge.
        Label(root, "Title", "Presentation toolkit", 64).RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -80), new Vector2(1200, 100));

        BuildPanel(root);
        BuildCharacter(root);
    }

    private static void BuildPanel(SceneObject root)
    {
        var frame = new SceneObject("GiftPanel");
        // Switched off before it is parented or given components, so the frame is never active in
        // the scene while half built.
        frame.SetActive(false);
        frame.SetParent(root, false);
        var rect = frame.AddComponent<RectTransform>();
        rect.Place(new Vector2(0.5f, 0.5f), new Vector2(260, -30), new Vector2(900, 620));
        // Start of the entrance: 0.4 of full size here and alpha 0 below. The two tweens carry
        // these to 1, so changing a start value changes how the panel appears, not how it ends up.
        frame.Transform.LocalScale = new Vector2(0.4f, 0.4f);
        var image = frame.AddComponent<Image>();
        (image.Sprite, image.Type) = ("art/ui/panel", ImageType.Sliced);
        var group = frame.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        Label(frame, "PanelTitle", "Daily gift", 60).RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -90), new Vector2(700, 90));
        Label(frame, "PanelBody", "Come back tomorrow for more notes!", 40).RectTransform
            .Place(new Vector2(0.5f, 0.5f), new Vector2(0, 50), new Vector2(760, 140));
        var coin = Ui.CreateChild(frame, "Coin").Place(new Vector2(0.5f, 0.5f), new Vector2(0, -70), new Vector2(110, 110));
        coin.SceneObject.AddComponent<Image>().Sprite = "art/ui/icon_coin";
        var claim = Ui.CreateChild(frame, "Claim").Place(new Vector2(0.5f, 0), new Vector2(0, 100), new Vector2(340, 110));
        var claimImage = claim.SceneObject.AddComponent<Image>();
        (claimImage.Sprite, claimImage.Type) = ("art/ui/button_primary", ImageType.Sliced);
        claim.SceneObject.AddComponent<Button>();
        claim.SceneObject.AddComponent<ButtonVisuals>();
        // The label covers the whole button but is no raycast target, so a click on the word
        // reaches the button beneath.
        Label(claim.SceneObject, "ClaimLabel", "Claim", 44, Color.White).RectTransform.Stretch();

        // The fade takes 0.25 seconds and the scale 0.45, so the panel is fully opaque while it is
        // still growing. OutBack overshoots full size briefly before settling.
        var scale = frame.AddComponent<TweenScale>();
        (scale._ScaleTo, scale._Duration, scale._Ease) = (Vector3.One, 0.45f, Ease.OutBack);
        var fade = frame.AddComponent<TweenFade>();
        (fade._TargetComponent, fade._FadeTo, fade._Duration) = (group, 1f, 0.25f);
        // Lives on the root, not on the frame: the frame is inactive until opened, and a search
        // for active objects would miss a component on it.
        var panel = root.AddComponent<ShowcasePanel>();
        panel._ObjToDeactivate = frame;
    }

    private static void BuildCharacter(SceneObject root)
    {
        var pello = Ui.CreateChild(root, "Pello").Place(new Vector2(0, 0), new Vector2(330, 250), new Vector2(220, 220));
        pello.SceneObject.AddComponent<Image>().Sprite = "art/ui/icon_coin";
        var bubble = new SceneObject("Bubble");
        bubble.SetParent(root, false);
        bubble.AddComponent<RectTransform>().Place(new Vector2(0, 0), new Vector2(360, 560), new Vector2(560, 260));
        var bubbleImage = bubble.AddComponent<Image>();
        (bubbleImage.Sprite, bubbleImage.Type, bubbleImage.Color) = ("art/ui/panel", ImageType.Sliced, Color.White);
        // Starts empty; the line to speak is supplied when the bubble is shown.
        var text = Label(bubble, "BubbleText", "", 38);
        text.RectTransform.Stretch(40, 30, 40, 30);
        text.Alignment = TextAnchor.MiddleCenter;
        // Zero scale and inactive together form the bubble's hidden state, set once its text is in
        // place.
        bubble.Transform.LocalScale = Vector2.Zero;
        bubble.SetActive(false);
        // SpeechBubble gets its three references here, so the speaker, bubble and text must all
        // exist first. It sits on the active root for the same reason as ShowcasePanel.
        var speech = root.AddComponent<SpeechBubble>();
        (speech._Pello, speech.bubbleObject, speech.textMesh) = (pello.Transform, bubble, text);
    }

    /// <summary>
    /// Creates centred text with a provisional size, 400 wide and 1.4 times the font size high
    /// (size 60 gives 84). Callers then place or stretch the returned text's rectangle. Without a
    /// colour it uses Ink.
    /// </summary>
    private static Text Label(SceneObject parent, string name, string value, float size, Color? color = null)
    {
        var rt = Ui.CreateChild(parent, name, new Vector2(400, size * 1.4f));
        var label = rt.SceneObject.AddComponent<Text>();
        (label.Value, label.FontSize, label.FontTheme, label.Color, label.RaycastTarget) = (value, size, Font, color ?? Ink, false);
        label.Alignment = TextAnchor.MiddleCenter;
        return label;
    }
}
