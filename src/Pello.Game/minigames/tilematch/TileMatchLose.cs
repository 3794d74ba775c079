using System.Globalization;
using Pello;
using Pello.BonusGames.TileMatch;
using Pello.Platform.Core;
using Pello.Platform.Tweens;
using Pello.Platform.UI;
using Services.Analytics;

namespace Games.TileMatch;

/// <summary>
/// The popup when a tile touches the line. Up to 10 points the player can only start over; above 10 the result goes
/// to the level-complete screen, or, once per game, play goes on with the same score after a rewarded ad.
/// </summary>
/// <remarks>Main thread; on the popup's root, which has a canvas group. Shown by activating it.</remarks>
public class TileMatchLose : Component
{
    public const string ContinuePlacement = "TILE_MATCH_CONTINUE";
    private static readonly Dictionary<string, object?> Game = new() { ["game"] = "tile_match" };

    public Text? _DescriptionText, _ScoreText;
    public SceneObject? close;
    public Button? _StartOverBtn, _CompleteBtn, _ContinueBtn;

    private CanvasGroup? group;

    protected override void Awake()
    {
        group = GetComponent<CanvasGroup>();
        _StartOverBtn?.OnClick.AddListener(StartOver);
        _CompleteBtn?.OnClick.AddListener(Complete);
        _ContinueBtn?.OnClick.AddListener(Continue);
    }

    protected override void OnEnable()
    {
        if (Controller.inst is not { } game) return;
        int score = game.GetScore();
        bool result = score > 10;
        _DescriptionText?.SetLocalizedText(result ? "tiles_matched_desc" : "score_over_10");
        _CompleteBtn?.SceneObject.SetActive(result);
        _StartOverBtn?.SceneObject.SetActive(!result);
        if (result) close?.SetActive(false);
        if (_ScoreText is not null) _ScoreText.Value = score.ToString("N0", CultureInfo.CurrentCulture);
        if (group is not null) group.Alpha = 1f;
        Analytics.LogEventWithParams("screen_try_again", new Dictionary<string, object?>(Game));
        _ContinueBtn?.SceneObject.SetActive(result && !game.doneContinue);
    }

    public void StartOver()
    {
        UserFunctions.UserLostLevel(Enums.MiniGames.TileMatch, () =>
        {
            group?.TweenFade(0f, 0.25f).SetLink(this).OnComplete(() => SceneObject.SetActive(false));
            if (group is null) SceneObject.SetActive(false);
            Controller.inst?.RestartGame(true);
        });
        Analytics.LogEventWithParams("tap_start_over_game", new Dictionary<string, object?>(Game));
    }

    public void Complete()
    {
        Controller.inst?.ShowLevelComplete();
        SceneObject.SetActive(false);
    }

    public void Continue()
    {
        Analytics.LogEventWithParams("tap_continue_game", new Dictionary<string, object?>(Game));
        _ContinueBtn?.GetComponent<AdRewardButton>()?.HandleRewardAd(ContinuePlacement, _ =>
        {
            SceneObject.SetActive(false);
            close?.SetActive(true);
            Controller.inst?.ContinueGame();
        }, _ => { });
    }

    /// <summary>Leaves for the game selector; unlike the game's own back, the activity queue stays as it is.</summary>
    public void GoBack() => Controller.Leave(resumeQueue: false);
}
