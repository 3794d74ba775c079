using System.Globalization;
using Pello;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace PP.Games.KitchenCraft;

/// <summary>
/// The result screen: rates the finished day with one to three hearts; a day above 80 % is won (the day advances and
/// the level-complete screen follows), any other is lost and offers a retry of the same day.
/// </summary>
/// <remarks>Main thread; lives inside the kitchen panel and rates the day each time it is shown.</remarks>
public class KitchenCraftWinController : Component
{
    public const string CurrentLevelKey = "KC_CurrentLevel";
    public const string FailuresKey = "KC_CurrentLevelFailures";
    public const float WinAbove = 0.8f;

    public Text? _Description;
    public Text? _CtaText;
    public Button? _Cta;
    public SceneObject[] _Hearts = [];
    public SceneObject? _Back;
    public SceneObject? _WinParticles;
    public SceneObject? _LevelCompleteCanvas;
    public SceneObject? _ContinueOffer;
    public bool usedAContinue;

    public static float CalculateAccuracy(int score, int customers) => customers > 0 ? (float)score / customers : 0f;

    public static int CalculateHearts(float ratio) => ratio >= 0.8f ? 3 : ratio >= 0.5f ? 2 : 1;

    protected override void OnEnable()
    {
        if (LevelController.Instance is not { } level) return;
        level.HideButtons();
        _Back?.SetActive(false);
        _ContinueOffer?.SetActive(false);
        _WinParticles?.SetActive(false);
        int score = level.GetTotalScore();
        int customers = level.GetTotalCustomerCount() - (usedAContinue ? 5 : 0);
        float ratio = CalculateAccuracy(score, customers);
        int hearts = CalculateHearts(ratio);
        for (int i = 0; i < _Hearts.Length; i++) _Hearts[i].SetActive(i < hearts);
        if (ratio > WinAbove)
        {
            CompleteLevel();
            return;
        }
        MusicController.Instance?.PlaySoundEffect(Enums.SoundEffects.SadWhisle);
        if (_Description is not null)
            _Description.SetLocalizedText("kitchen_craft_lose", Math.Min(score, customers).ToString(CultureInfo.CurrentCulture), customers.ToString(CultureInfo.CurrentCulture));
        if (_Cta is not null)
        {
            _Cta.SceneObject.SetActive(true);
            _Cta.OnClick.RemoveAllListeners();
            _Cta.OnClick.AddListener(Retry);
        }
        _CtaText?.SetLocalizedText("generic_try_again");
        _Back?.SetActive(true);
        _ContinueOffer?.SetActive(true);
    }

    /// <summary>Remembers the failures of the same day in a row; from the second the order generator eases off.</summary>
    public static void RecordFailure(int day)
    {
        if (ServiceRoot.Current.Preferences is not { } prefs) return;
        if (day == prefs.GetInt(CurrentLevelKey, -1))
        {
            prefs.SetInt(FailuresKey, prefs.GetInt(FailuresKey, 0) + 1);
            CustomerOrder.OnLevelFailed();
        }
        else
        {
            prefs.SetInt(CurrentLevelKey, day);
            prefs.SetInt(FailuresKey, 1);
        }
        prefs.Save();
    }

    private void Retry()
    {
        RecordFailure(LevelController.Day);
        Hide();
        LevelController.Instance?.TryAgain(true);
    }

    public void CompleteLevel()
    {
        CustomerOrder.OnLevelCompleted();
        _WinParticles?.SetActive(true);
        _Description?.SetLocalizedText("kitchen_craft_day_complete");
        _Cta?.SceneObject.SetActive(false);
        _ContinueOffer?.SetActive(false);
        int day = LevelController.Day;
        GameLevelController.Increment(Enums.MainGames.VodadazOzada_Vire);
        LevelController.Instance?.CompleteLevel();
        UserFunctions.UserWonGame();
        UserFunctions.UserCompletedGame(Enums.MainGames.VodadazOzada_Vire, () => ShowLevelComplete(day).Forget(this));
    }

    private async Task ShowLevelComplete(int day)
    {
        await DelayRealtime(0.75f);
        if (ReferenceHolder.Instance is { } registry)
        {
            SceneObject? before = registry._LevelCompletePopupObj;
            await registry.OpenLevelComplete(_LevelCompleteCanvas ?? SceneObject, day, Enums.MainGames.VodadazOzada_Vire);
            if (IsDestroyed || registry._LevelCompletePopupObj is { IsDestroyed: false } made && made != before) return;
        }
        // Without the level-complete screen the player must still have a way out.
        PPLogger.Error("[KitchenCraftWinController] The level-complete screen could not be made.");
        _Back?.SetActive(true);
    }

    /// <summary>A continue bought on the screen: the day's ratio stays against its own customers.</summary>
    public void DoContinue()
    {
        usedAContinue = true;
        LevelController.Instance?.ContinueUsed();
        Hide();
    }

    public void Hide() => SceneObject.SetActive(false);
}
