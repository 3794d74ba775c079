using Pello.Platform.Core;
using Pello.Platform.Tweens;
using Pello.Platform.UI;

namespace Pello;

/// <summary>How the item, items and song reveals leave: they hold for half a second, fade out over half a second,
/// then hide their panel.</summary>
public static class RevealFadeOut
{
    public const float Hold = 0.5f;
    public const float Fade = 0.5f;

    public static void Out(Component owner, CanvasGroup? group, SceneObject? panel, Action? then = null)
    {
        void Finish()
        {
            then?.Invoke();
            panel?.SetActive(false);
        }
        if (group is null)
        {
            Tween.DelayedCall(Hold + Fade, Finish, ignoreTimeScale: true).SetLink(owner);
            return;
        }
        group.TweenFade(0f, Fade).SetDelay(Hold).SetEase(Ease.InOutSine).SetUpdate(true).SetLink(owner).OnComplete(Finish);
    }
}
