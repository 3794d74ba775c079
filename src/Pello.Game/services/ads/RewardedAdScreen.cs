using System.Numerics;
using Pello;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Services.Ads;

/// <summary>
/// The visible stand-in ad: a full-screen card with a countdown badge and a close button. At zero it pays (once) and
/// says so; closing dismisses it, also before the end, and then nothing is paid.
/// </summary>
/// <remarks>Main thread.</remarks>
public class RewardedAdScreen : Component
{
    public const int SortingOrder = 950;

    public string placement = string.Empty;
    public Text? countdown;
    public Text? caption;
    public SceneObject? badge;

    private LocalRewardedAds? _sdk;
    private float _remaining;
    private bool _paid;
    private bool _closed;

    /// <summary>Seconds left before the ad pays.</summary>
    public float Remaining => _remaining;

    public bool Paid => _paid;

    /// <summary>Builds the ad in the active scene; null when no scene is loaded.</summary>
    public static RewardedAdScreen? Open(string placement, float watchSeconds, LocalRewardedAds? sdk = null)
    {
        if (Engine.Current?.Scenes.ActiveScene is not { } scene) return null;
        Canvas canvas = Ui.CreateCanvas(scene, "RewardedAd", SortingOrder, match: 0.5f);
        var ad = canvas.SceneObject.AddComponent<RewardedAdScreen>();
        ad.placement = placement;
        ad._sdk = sdk;
        ad._remaining = Math.Max(0f, watchSeconds);
        RewardedAdView.Build(ad, canvas.SceneObject);
        ad.ShowCountdown();
        return ad;
    }

    protected override void Update()
    {
        if (_paid || _closed) return;
        _remaining = Math.Max(0f, _remaining - Time.UnscaledDeltaTime);
        ShowCountdown();
        if (_remaining > 0f) return;
        _paid = true;
        badge?.SetActive(false);
        caption?.Localize("ad_reward_earned");
        _sdk?.Paid(placement);
    }

    /// <summary>The close button: the ad goes and the offer hears it was dismissed.</summary>
    public void Close()
    {
        if (_closed) return;
        _closed = true;
        SceneObject.Destroy();
        _sdk?.Hidden(placement);
    }

    private void ShowCountdown()
    {
        if (countdown is { } text) text.Value = ((int)MathF.Ceiling(_remaining)).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
