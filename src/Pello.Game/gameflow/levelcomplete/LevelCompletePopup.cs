using System.Globalization;
using System.Numerics;
using Pello;
using Pello.Platform.Core;
using Pello.Platform.UI;
using Services.Analytics;

namespace WordConnect;

/// <summary>
/// The one result screen after every won level: it waits for the rate-us prompt, reveals the prize wheel with its
/// bonus spin, shows the lucky box's way into the gachapon when it is full, and lets the player go on (Next) or leave
/// (Back). Three forms: a main game {level, game}, tile match (no data) and a cozy moment.
/// </summary>
/// <remarks>Main thread. Its timed routines stop when the screen object goes.</remarks>
public partial class LevelCompletePopup : AnimationParent
{
    public static readonly Vector2 ButtonRow = new(-250f, -126.9f);
    public static readonly Vector2 ButtonCentre = new(0f, -126.9f);

    public Text? gameTitle, levelText, nextLevelButtonText, rvText, coinText, cloverText;
    public SceneObject? nextLevelButton, lastLevelButton, continueButton, gachaButton, _Wheel, _RvBadge;

    /// <summary>The ribbon that carries <see cref="gameTitle"/>.</summary>
    public SceneObject? _TitleRibbon;

    /// <summary>The win-target badge and the lucky-box widget.</summary>
    public SceneObject? _Streak, _Gacha;
    public Button? _Back, _RV;

    public Enums.MainGames gameType;
    public LevelCompleteWheel? _WheelScript;
    public SceneObject? ratePopup, streakPopup, wheelBonusOffer;
    public bool checkLoaded, tileMatch, cozyMoment;
    public bool shouldShowBack = true;

    private CanvasGroup? _group;

    protected override void Awake()
    {
        base.Awake();
        _group = GetComponent<CanvasGroup>();
        _Back?.OnClick.AddListener(() =>
        {
            MusicController.Instance?.PlaySoundEffect(Enums.SoundEffects.ButtonClick);
            DecideBack();
        });
        _RV?.OnClick.AddListener(BonusSpinClicked);
        foreach (SceneObject? next in new[] { nextLevelButton, lastLevelButton, continueButton })
            next?.GetComponent<Button>()?.OnClick.AddListener(OnPlayNextClicked);
        gachaButton?.GetComponent<Button>()?.OnClick.AddListener(OpenGachapon);
        UpdateBonusCaption();
    }

    /// <summary>Main-game form with {level, game}; tile-match form with null.</summary>
    public void OnShowingData(object[]? inData)
    {
        StartShowing();
        if (inData is [int level, int game])
        {
            gameType = (Enums.MainGames)game;
            if (gameTitle is not null) gameTitle.Value = GameLevelController.GetTitle(gameType);
            Analytics.LogGameEnd(gameType, level);
            ActivePowerupsManager.DeactivateAllPowerups(gameType);
            Set(levelText, "generic_level_complete_param", level.ToString(CultureInfo.CurrentCulture));
            Set(nextLevelButtonText, "generic_play_level", (level + 1).ToString(CultureInfo.CurrentCulture));
        }
        else
        {
            tileMatch = true;
            Set(gameTitle, "main_game_tile_match_title");
            Set(levelText, "generic_nice_score");
            Set(nextLevelButtonText, "generic_play_again");
        }
        _Back?.SceneObject.SetActive(false);
        Reveal(true).Forget(this);
    }

    /// <summary>Cozy form: an analytics title (empty for none) and whether Back may show.</summary>
    public void OnShowing(string title, bool showBack)
    {
        StartShowing();
        cozyMoment = true;
        if (!string.IsNullOrEmpty(title)) Analytics.LogEventWithParams("end_game", new Dictionary<string, object?> { ["game"] = title });
        Set(gameTitle, "map_cozy_moments");
        Set(levelText, "cozy_well_done");
        Set(nextLevelButtonText, "generic_home");
        _Back?.SceneObject.SetActive(false);
        Reveal(showBack).Forget(this);
    }

    // Every offer over the screen brings its ribbon title to the same spot at the top: the screen's own steps aside
    // meanwhile, so two ribbons never stack.
    protected override void LateUpdate()
    {
        bool covered = PopupManager.Instance?.IsPopupActive() == true || wheelBonusOffer is { IsDestroyed: false, ActiveInHierarchy: true };
        if (_TitleRibbon is { } ribbon && ribbon.ActiveSelf == covered) ribbon.SetActive(!covered);
    }

    public void UpdateCoins()
    {
        if (coinText is not null) coinText.Value = EconomyFunctionsLocal.GetCurrency(Enums.Currency.GOLD_NOTES).ToString("N0", CultureInfo.CurrentCulture);
        if (cloverText is not null) cloverText.Value = EconomyFunctionsLocal.GetCurrency(Enums.Currency.CLOVER).ToString("N0", CultureInfo.CurrentCulture);
    }

    public void Hide() => SceneObject.Destroy();

    protected override void OnDisable()
    {
        ScreenshotManager.Instance?.ClearScreenshot("gameplay");
        LuckyBoxGiftUI.callback -= GachaCallback;
    }

    protected override void OnDestroy()
    {
        if (App.m_PlayerProfile is { } profile) profile._LevelCompletesSinceWheelRV++;
        if (ReferenceHolder.Instance is { } registry && ReferenceEquals(registry._LevelCompletePopupObj, SceneObject)) registry._LevelCompletePopupObj = null;
        if (App.inst is not null && !ReferenceHolder.isQuitting) AssetManager.Instance?.DestroyAndRelease(SceneObject);
    }

    private static void Set(Text? text, string key, params string[] args)
    {
        if (text is not null) text.Value = LocalizationManager.Instance.GetLocalizedValue(key, args);
    }
}
