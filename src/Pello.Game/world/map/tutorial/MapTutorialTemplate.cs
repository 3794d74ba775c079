using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Tweens;
using Pello.Platform.UI;

namespace Pello;

/// <summary>The template of the map tutorial's hand: a pointing hand that bobs towards what it points at.</summary>
/// <remarks>Main thread; built by the template registry.</remarks>
public static class MapTutorialTemplate
{
    public const string Key = MapTutorial.TemplateKey;

    public static SceneObject Build()
    {
        var root = new SceneObject("MapTutorialHand");
        root.AddComponent<RectTransform>().SizeDelta = new Vector2(140, 160);
        root.AddComponent<Popup>();
        root.AddComponent<MapTutorial>();
        Image hand = SceneArt.Picture(root, "Hand", "art/wordconnect/hand", new Vector2(140, 160));
        hand.SceneObject.AddComponent<HandBob>();
        return root;
    }
}
