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
        Text count = SceneArt.Label(track.SceneObject, "Count", "", size.Y * 0.62f, new Vector2(0.5f), Vector2.Zero, new Vector2(size.X - 20, size.Y),
            SceneArt.TitleFont, Pello.Platform.Rendering.Color.White);
        count.MaterialPreset = "maroon";
        return (slider, count);
    }
}
