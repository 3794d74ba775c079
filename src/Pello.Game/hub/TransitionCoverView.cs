using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>The scene-change cover: a paper screen with Pello hopping in the middle, faded as one group.</summary>
/// <remarks>Main thread, while the boot scene builds.</remarks>
public static class TransitionCoverView
{
    public static CanvasGroup Build(SceneObject canvas)
    {
        RectTransform root = Ui.CreateChild(canvas, "Fade").Stretch();
        var group = root.SceneObject.AddComponent<CanvasGroup>();
        Image paper = root.SceneObject.AddComponent<Image>();
        paper.Color = SceneArt.Paper;
        paper.RaycastTarget = true;
        SceneArt.Picture(root.SceneObject, "Pattern", "art/hub/cover_pattern", new Vector2(1920, 1080));
        Image pello = SceneArt.Picture(root.SceneObject, "Pello", "art/characters/pello", new Vector2(260, 260),
            new Vector2(0.5f), new Vector2(0, 30));
        pello.PreserveAspect = true;
        pello.SceneObject.AddComponent<CoverHop>();
        group.Alpha = 0f;
        root.SceneObject.SetActive(false);
        return group;
    }
}
