using System.Numerics;
using Pello;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace WordConnect;

/// <summary>The more-hints popup's template (the hint manager's key) and how the word games open it.</summary>
public static class MoreHintsPopup
{
    public const string Key = HintManager.BuyMoreHintsTemplate;

    /// <summary>
    /// Opens the popup through the hint manager, or with the same placement when there is none. Without
    /// <paramref name="onRewarded"/> it offers no ad; <paramref name="unavailable"/> runs when no popup can be shown,
    /// never as the ad's dismissal (that would follow a paid ad too).
    /// </summary>
    public static void Open(Action? onRewarded, Action? unavailable = null)
    {
        if (HintManager.Instance is { } manager)
        {
            manager.OpenHintObj(onRewarded, null, unavailable);
            return;
        }
        if (ReferenceHolder.Instance is not { } registry)
        {
            unavailable?.Invoke();
            return;
        }
        registry.OpenPopupByTemplate(new AssetReference(Key), true, ReferenceHolder.DefaultFade, ReferenceHolder.DefaultScaler, popup =>
        {
            if (popup?.GetComponent<BuyMoreHints>() is { } offer) offer.SetAd(HintManager.PlacementFor(registry._CurrentWordGame), onRewarded, null);
            else unavailable?.Invoke();
        }, false);
    }

    public static SceneObject Build()
    {
        (SceneObject root, SceneObject p, Button close) = SettingsRowView.Popup("BuyMoreHints", new Vector2(900, 620), "more_hints_title");
        Image icon = SceneArt.Picture(p, "Icon", ConnectArt.Hint, new Vector2(150, 150), new Vector2(0.5f, 1f), new Vector2(0, -230));
        icon.PreserveAspect = true;
        Text body = SceneArt.Label(p, "Body", "", 38, new Vector2(0.5f), new Vector2(0, -40), new Vector2(720, 130)).Localize("more_hints_desc");
        body.WordWrap = true;
        Button ad = SceneArt.PrimaryButton(p, "Ad", "", new Vector2(0.5f, 0f), new Vector2(0, 110));
        ad.Caption().Localize("more_hints_watch");
        ad.SceneObject.AddComponent<AdRewardButton>();
        var popup = root.AddComponent<BuyMoreHints>();
        popup._Ad = ad;
        close.OnClick.AddListener(popup.Close);
        return root;
    }
}
