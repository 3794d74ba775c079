using System.Numerics;
using Pello.Platform.Assets;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>Builds the walker: the character in the world with its shadow, and its speech bubble above the head.</summary>
/// <remarks>Main thread, while a scene builds.</remarks>
public static class WalkerFigure
{
    /// <summary>Rig units to world units: the character stands about 1.7 units tall.</summary>
    public const float UnitScale = 0.004f;

    /// <summary>Bubble pixels to world units.</summary>
    public const float BubbleScale = 0.0075f;

    public static PelloDecorationManager Create(Scene scene, SceneObject? parent, AssetStore? store = null, float unitScale = UnitScale)
    {
        var walker = new SceneObject("PelloDecorationManager");
        walker.SetActive(false);
        if (parent is not null) walker.SetParent(parent, false);
        else scene.Add(walker);
        var manager = walker.AddComponent<PelloDecorationManager>();
        manager._MainChar = PelloFigure.CreateWorld(scene, walker, Vector2.Zero, unitScale, store);
        manager._SpeechBubble = Bubble(manager._MainChar.SceneObject, unitScale / UnitScale);
        return manager;
    }

    // Under the character, so it turns with it; the bubble keeps its text readable.
    private static SpeechBubble Bubble(SceneObject pello, float size)
    {
        var holder = new SceneObject("SpeechBubble", pello);
        holder.Transform.LocalPosition2D = new Vector2(0f, 2.1f * size);
        var canvas = holder.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.WorldSpace;
        canvas.SortingOrder = 900;
        holder.AddComponent<RectTransform>().SizeDelta = new Vector2(560, 220);
        holder.Transform.LocalScale = new Vector2(BubbleScale * size);

        Image panel = SceneArt.Picture(holder, "Bubble", "art/ui/panel", new Vector2(520, 190));
        panel.Type = ImageType.Sliced;
        Text text = SceneArt.Label(panel.SceneObject, "Line", "", 40, new Vector2(0.5f), Vector2.Zero, new Vector2(470, 160), SceneArt.BodyFont, Palette.Ink);
        (text.AutoSize, text.FontSizeMax, text.FontSizeMin) = (true, 40, 22);
        panel.SceneObject.Transform.LocalScale = Vector2.Zero;
        panel.SceneObject.SetActive(false);

        var bubble = holder.AddComponent<SpeechBubble>();
        (bubble._Pello, bubble.bubbleObject, bubble.textMesh) = (pello.Transform, panel.SceneObject, text);
        return bubble;
    }
}
