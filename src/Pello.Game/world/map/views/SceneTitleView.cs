using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Rendering;
using Pello.Platform.Tweens;
using Pello.Platform.UI;

namespace Pello;

/// <summary>A world theme's title banner for its first visit: a ribbon with the theme's name that drops in, then types itself away.</summary>
/// <remarks>Main thread.</remarks>
public static class SceneTitleView
{
    public static SceneObject Build(SceneObject parent, string titleKey)
    {
        Image ribbon = SceneArt.Picture(parent, "SceneTitle", "art/world/map/title_ribbon", new Vector2(1100, 240), new Vector2(0.5f, 1f),
            new Vector2(0, -170));
        Text name = SceneArt.Label(ribbon.SceneObject, "Title", "", 72, new Vector2(0.5f), new Vector2(0, 10), new Vector2(760, 120),
            SceneArt.TitleFont, Color.White);
        name.MaterialPreset = "maroon";
        name.AutoSize = true;
        name.WordWrap = false;
        name.FontSizeMax = 72;
        name.FontSizeMin = 32;
        name.SetLocalizedText(titleKey);
        ribbon.SceneObject.AddComponent<SceneTitle>();
        ribbon.Transform.LocalScale = new Vector2(0.6f, 0.6f);
        ribbon.Transform.TweenScale(Vector3.One, 0.45f).SetEase(Ease.OutBack).SetLink(ribbon);
        return ribbon.SceneObject;
    }
}
