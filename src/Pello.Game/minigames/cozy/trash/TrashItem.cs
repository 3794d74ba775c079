using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>A grid item made from the scene's item template (an inactive element with an image), showing its sprite.</summary>
public static class TrashItem
{
    public static SceneObject Copy(SceneObject template, SceneObject grid, string sprite)
    {
        var look = template.GetComponent<RectTransform>();
        var item = Ui.CreateChild(grid, "Item", look?.SizeDelta ?? new System.Numerics.Vector2(120));
        item.SceneObject.SetActive(false);
        if (template.GetComponent<Image>() is { } image)
        {
            var copy = item.SceneObject.AddComponent<Image>();
            copy.Sprite = sprite;
            copy.PreserveAspect = image.PreserveAspect;
            copy.RaycastTarget = true;
        }
        return item.SceneObject;
    }
}
