using System.Globalization;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// The win-target reward panel: how far the player is toward 50 wins, and from 50 on the reward with its claim
/// button. As a popup (the level-complete screen's) it closes itself after a claim; as a fixed card it moves to the
/// end of its row once every reward is taken.
/// </summary>
/// <remarks>Main thread.</remarks>
public class StreakPopup : Component
{
    public SceneObject? _LearnMore, _Claim, _Available, _GotAll, _Close;
    public Text? _StreakText, _Title, _Description;

    /// <summary>Set on the template: the panel is a popup rather than a fixed card.</summary>
    public bool _IsPopup;

    /// <summary>The reward on offer, or none.</summary>
    public Structs.Prize? prize;

    protected override void Awake()
    {
        _Claim?.GetComponent<Button>()?.OnClick.AddListener(ClaimPrize);
        _LearnMore?.GetComponent<Button>()?.OnClick.AddListener(LearnMore);
        _Close?.GetComponent<Button>()?.OnClick.AddListener(() => SceneObject.SetActive(false));
    }

    protected override void OnEnable()
    {
        Setup();
        if (prize is null && !_IsPopup) SceneObject.SetAsLastSibling();
    }

    public Structs.Prize? GetItem() => StreakManager.GetItem();

    public void Setup()
    {
        prize = GetItem();
        if (prize is not { } offered)
        {
            _Available?.SetActive(false);
            _GotAll?.SetActive(true);
            foreach (Text? text in new[] { _Title, _Description, _StreakText }) text?.SceneObject.SetActive(false);
            return;
        }
        if (_Title is not null) _Title.Value = offered.title;
        _GotAll?.SetActive(false);
        _Available?.SetActive(true);
        int target = StreakManager.GetTotalWinTarget();
        _Description?.SetLocalizedText("streak_games_a_day_unlock", target.ToString(CultureInfo.CurrentCulture), offered.title);
        int won = App.m_PlayerProfile?._GameTracker.GetStatValue(StatType.GamesWonTotal) ?? 0;
        if (_StreakText is not null) _StreakText.Value = StreakManager.CounterText(Math.Min(won, target));
        bool reached = StreakManager.IsDailyGoalCompleted();
        if (reached) Services.Analytics.Analytics.LogEvent("screen_won_streak");
        _Close?.SetActive(!reached);
        _Claim?.SetActive(reached);
        _LearnMore?.SetActive(_Claim is not { ActiveSelf: true });
    }

    /// <summary>Grants the offered album, counts the reward, and shows what is left (nothing, with the one reward).</summary>
    public void ClaimPrize()
    {
        if (prize is { } offered) StreakManager.ClaimPrize(offered);
        if (_IsPopup) SceneObject.SetActive(false);
        Setup();
    }

    private void LearnMore()
    {
        if (_IsPopup) SceneObject.SetActive(false);
        UIController.BackToGameSelector();
    }
}
