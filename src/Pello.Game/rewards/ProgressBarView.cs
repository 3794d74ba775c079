using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>A read-only progress bar for the reward widgets: a sand track, a coloured fill and a count on top.</summary>
/// <remarks>Main thread, while a template builds.</remarks>
public static class ProgressBarView
{
    public static (Slider Slider, Text Count) Build(SceneObject parent, string name, Vector2 size, Vector2 anchor, Vector2 position,
        Pello.Platform.Rendering.Color fillColor)
    {
        Image track = SceneArt.Picture(parent, name, "art/hub/settings/slider_track", size, anchor, position);
        track.Type = ImageType.Sliced;
        RectTransform fillArea = Ui.CreateChild(track.SceneObject, "FillArea").Stretch(6, 6, 6, 6);
        Image fill = SceneArt.FullScreen(fillArea.SceneObject, "Fill", "art/rewards/bar_fill");
        fill.Type = ImageType.Sliced;
        fill.Color = fillColor;
        var slider = track.SceneObject.AddComponent<Slider>();
        slider.FillRect = fill.RectTransform;
        slider.Transition = Transition.None;
        slider.Interactable = false;
        Text count = SceneArt.Label(track.SceneObject, "Count", "", size.Y * 0.56f, new Vector2(0.5f), Vector2.Zero,
            new Vector2(size.X - 2 * CountInset, size.Y), SceneArt.TitleFont, Pello.Platform.Rendering.Color.White, TextAnchor.MiddleRight);
        count.MaterialPreset = "maroon";
        count.SceneObject.AddComponent<CountBesideFill>().Slider = slider;
        return (slider, count);
    }

    private const float CountInset = 16f;

    /// <summary>
    /// Keeps the count off the fill's rounded end: at the track's right end while the fill is short, at its left end,
    /// on the fill, once the fill is past the middle.
    /// </summary>
    public sealed class CountBesideFill : Component
    {
        public Slider? Slider;

        protected override void LateUpdate()
        {
            if (Slider is null || GetComponent<Text>() is not { } count) return;
            count.Alignment = Slider.NormalizedValue < 0.5f ? TextAnchor.MiddleRight : TextAnchor.MiddleLeft;
        }
    }
}
