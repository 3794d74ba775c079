using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>The level-complete screen's lucky-box widget: the gift, the games still to go and the filling bar.</summary>
/// <remarks>Main thread, while the level-complete template builds. The screen's own gachapon button opens a full box.</remarks>
public static class LuckyBoxWidgetView
{
    public static LuckyBoxGiftUI Build(SceneObject parent, Vector2 position)
    {
        Image card = WinTargetBadgeView.RewardCard(parent, "LuckyBox", position);
        WinTargetBadgeView.CardPicture(card.SceneObject, "Gift", "art/hub/icons/gift");
        var widget = card.SceneObject.AddComponent<LuckyBoxGiftUI>();
        widget._NextGiftText = WinTargetBadgeView.CardLine(card.SceneObject, "NextGift");
        SceneObject progress = Ui.CreateChild(card.SceneObject, "Progress").Stretch().SceneObject;
        (widget._Slider, _) = WinTargetBadgeView.CardBar(progress, "Slider", Palette.Ticket);
        Image flash = SceneArt.Picture(progress, "FillEffect", "art/rewards/sparkles", new Vector2(260, 140), new Vector2(0.5f, 0f), new Vector2(0, 52));
        flash.Alpha = 0f;
        flash.SceneObject.SetActive(false);
        widget._FillEffect = flash;
        (widget._Animate, widget._Delay, widget._HideGiftIfAvailable) = (true, 0.4f, false);
        return widget;
    }
}
