/*
 * Fills the popup anew at each activation and carries out the player's choice. OnEnable takes the
 * best progress from the current game's generator and derives the texts, the bar and the continue
 * button from it. StartOver reports the loss and then rebuilds the level, while Continue revives
 * the player once the ad is rewarded. _GameType and the buttons must be set before the first
 * activation, because Awake reads them just once.
 */
using System.Globalization;
using Pello;
using Pello.BonusGame.Sling;
using Pello.Platform.Core;
using Pello.Platform.Tweens;
using Pello.Platform.UI;
using Services.Analytics;

namespace Games.Sling;

/// <summary>
/// The runners' try-again popup: how far the player got, a word by that progress, start over, and past half-way a
/// continue paid for with a rewarded ad. Told which runner it serves.
/// </summary>
/// <remarks>Main thread; on the popup's root, which has a canvas group. Shown by activating it.</remarks>
public class SlingLose : Component
{
    public Enums.MainGames _GameType = Enums.MainGames.FrogSling;
    public Text? _LevelText, _SliderLevel1, _SliderLevel2, _ProgressText, _DescriptionText;
    public Slider? _Slider;
    public Button? _StartOverBtn, _ContinueBtn;
    public string ad_placement_continue = "";

    private CanvasGroup? group;

    /// <summary>The headline and description keys for a best progress.</summary>
    public static (string Progress, string Description) Texts(float p) => p switch
    {
        < 0.4f => ("generic_uh_oh", "generic_keep_trying"),
        < 0.7f => ("generic_halfway", "generic_dont_stop_now"),
        _ => ("generic_dont_stop_now", "generic_so_close"),
    };

    /// <summary>
    /// Strictly above half, and apart from the limits in Texts: 0.45 already reads
    /// "generic_halfway" but offers no continue, and neither does exactly 0.5.
    /// </summary>
    public static bool OffersContinue(float p) => p > 0.5f;

    protected override void Awake()
    {
        group = GetComponent<CanvasGroup>();
        ad_placement_continue = Config.Placements.GetPlacementMainGame(_GameType) ?? "";
        _StartOverBtn?.OnClick.AddListener(StartOver);
        _ContinueBtn?.OnClick.AddListener(Continue);
    }

    /// <summary>
    /// Built afresh for each event, so the level is the one current at that moment.
    /// </summary>
    private Dictionary<string, object?> Params() => new()
    {
        ["game"] = _GameType.ToString(),
        ["level"] = GameLevelController.GetLevel(_GameType),
    };

    protected override void OnEnable()
    {
        // StartOver fades the group to 0 and the same popup is shown again later, so the alpha has
        // to be restored.
        if (group is not null) group.Alpha = 1f;
        Analytics.LogEventWithParams("screen_try_again", Params());
        int level = GameLevelController.GetLevel(_GameType);
        _LevelText?.SetLocalizedText("generic_level", level.ToString(CultureInfo.CurrentCulture));
        if (_SliderLevel1 is not null) _SliderLevel1.Value = level.ToString(CultureInfo.InvariantCulture);
        // The bar runs from this level to the next: on level 7 its ends read 7 and 8.
        if (_SliderLevel2 is not null) _SliderLevel2.Value = (level + 1).ToString(CultureInfo.InvariantCulture);
        float p = BestProgress();
        if (_Slider is not null) _Slider.Value = p;
        (string progress, string description) = Texts(p);
        _ProgressText?.SetLocalizedText(progress);
        _DescriptionText?.SetLocalizedText(description);
        _ContinueBtn?.SceneObject.SetActive(OffersContinue(p));
    }

    /// <summary>
    /// Without a generator in the scene the progress is 0, which gives the lowest texts and no
    /// continue.
    /// </summary>
    private float BestProgress() => _GameType switch
    {
        Enums.MainGames.FrogSling => Engine.FindObjectByType<SegmentManager>()?.GetMaxProgress() ?? 0f,
        Enums.MainGames.LilypadJump => Engine.FindObjectByType<Lilypad.LevelSpawner>()?.maxProgress ?? 0f,
        _ => 0f,
    };

    public void StartOver()
    {
        // Hiding and rebuilding wait for UserLostLevel to run the callback; until then the popup
        // stays up.
        UserFunctions.UserLostLevel(_GameType, () =>
        {
            if (group is not null) group.TweenFade(0f, 0.25f).SetLink(this).OnComplete(() => SceneObject.SetActive(false));
            else SceneObject.SetActive(false);
            // Runs without waiting for the fade, so the level is rebuilt beneath the vanishing
            // popup.
            Rebuild();
        });
        Analytics.LogEventWithParams("tap_start_over_game", Params());
    }

    private void Rebuild()
    {
        if (_GameType == Enums.MainGames.FrogSling) Engine.FindObjectByType<SegmentManager>()?.ResetAndStartNewLevel();
        else if (_GameType == Enums.MainGames.LilypadJump) Engine.FindObjectByType<Lilypad.LevelSpawner>()?.ResetAndStartNewLevel();
    }

    public void Continue()
    {
        Analytics.LogEventWithParams("tap_continue_game", Params());
        // Only the first callback closes the popup and plays on; the second does nothing, so the
        // popup stays open for another choice.
        _ContinueBtn?.GetComponent<AdRewardButton>()?.HandleRewardAd(ad_placement_continue, _ =>
        {
            SceneObject.SetActive(false);
            // Inactive objects are included because the frog is switched off when this popup
            // appears.
            if (_GameType == Enums.MainGames.FrogSling) Engine.FindObjectByType<SlingController>(includeInactive: true)?.Continue();
            else if (_GameType == Enums.MainGames.LilypadJump) Engine.FindObjectByType<Lilypad.Player>(includeInactive: true)?.Continue();
        }, _ => { });
    }

    /// <summary>Back to the game selector under a quick cover; reports no loss. Nothing while the hub's scene is active.</summary>
    public void BackToGameSelector(bool showAd) => CloseScene.LeaveToSelector();
}
