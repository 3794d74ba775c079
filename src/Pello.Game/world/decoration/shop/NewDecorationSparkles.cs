using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Tweens;

namespace Pello;

/// <summary>A burst of sparkles over a decoration that was just bought: it grows, fades and goes.</summary>
/// <remarks>Main thread; world space, above the decoration.</remarks>
public class NewDecorationSparkles : Component
{
    public const string Sprite = "art/rewards/sparkles";
    public const float Seconds = 1.2f;

    public static NewDecorationSparkles Create(SceneObject decoration)
    {
        var obj = new SceneObject("NewDecorationSparkles");
        obj.SetParent(decoration, false);
        var sprite = obj.AddComponent<SpriteRenderer>();
        sprite.SpriteKey = Sprite;
        sprite.Size = new Vector2(2.4f, 2.4f);
        sprite.SortingOrder = (decoration.GetComponent<SpriteRenderer>()?.SortingOrder ?? 0) + 5;
        return obj.AddComponent<NewDecorationSparkles>();
    }

    protected override void Start()
    {
        Transform.LocalScale = new Vector2(0.4f);
        Transform.TweenScale(1.2f, Seconds).SetEase(Ease.OutBack).SetLink(this);
        if (GetComponent<SpriteRenderer>() is { } sprite)
            sprite.TweenFade(0f, Seconds * 0.6f).SetDelay(Seconds * 0.4f).SetLink(this).OnComplete(() => SceneObject.Destroy());
    }
}
