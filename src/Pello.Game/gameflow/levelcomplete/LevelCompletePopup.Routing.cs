using System.Collections;
using Pello;
using Pello.Platform.Core;

namespace WordConnect;

// Where Next and Back lead.
public partial class LevelCompletePopup
{
    /// <summary>
    /// A running game's "play on" after Next (word connect plays the next level, ...), set as it starts. Where none is
    /// set, the Next its feature registered (<see cref="FeatureRegistration.LevelComplete"/>) serves, so the screen
    /// needs no reference to any game.
    /// </summary>
    public static readonly Dictionary<Enums.MainGames, Action> NextLevelActions = new();

    /// <summary>Tile match's restart, without its score; registered by tile match.</summary>
    public static Action? RestartTileMatch;

    /// <summary>How the hub shows its game selector (tests may point it elsewhere).</summary>
    public static Action BackToGameSelector = Pello.UIController.BackToGameSelector;

    internal static void ResetForTests()
    {
        NextLevelActions.Clear();
        RestartTileMatch = null;
        BackToGameSelector = Pello.UIController.BackToGameSelector;
    }

    public void OnPlayNextClicked()
    {
        if (cozyMoment)
        {
            StartRoutine(CozyReturn());
            return;
        }
        if (tileMatch)
        {
            RestartTileMatch?.Invoke();
            Hide();
            return;
        }
        Hide();
        if (NextLevelActions.TryGetValue(gameType, out Action? next)) next();
        else if (GameFeatures.Current.LevelCompleteOf(gameType) is { } registered) registered.Next();
        else PPLogger.Error("[LevelCompletePopup] No next-level action for " + gameType);
    }

    public void DecideBack()
    {
        if (tileMatch) Pello.UIController.GotoDecorationScene();
        if (!tileMatch && GameFeatures.Current.LevelCompleteOf(gameType) is { Back: { } back }) back();
        else LeaveToGameSelector();
    }

    private IEnumerator CozyReturn()
    {
        if (App.m_PlayerProfile is { _CloverTutorial: false, _AdInformed: false })
        {
            bool done = false;
            StartRoutine(UserFunctions.HandleAdPresentation(() => done = true));
            while (!done) yield return null;
        }
        if (_Back is { SceneObject.ActiveSelf: true }) LeaveToGameSelector();
        else Pello.UIController.LoadMap(null);
    }

    /// <summary>Back to the hub's game selector; from a game's own scene under a quick transition that unloads it.</summary>
    public static void LeaveToGameSelector()
    {
        if (Engine.Current is { } engine) engine.Time.TimeScale = 1f;
        if (TransitionController.Instance is not { } transitions || transitions.LoadedScene() == Config.Scenes.menuScene)
        {
            BackToGameSelector();
            return;
        }
        // The quick transition unloads the scenes loaded by key under its cover; a word game's own scene is the
        // active one and goes too, or its board would stay over the selector.
        transitions.ShowQuickTransition(() =>
        {
            Pello.UIController.UnloadActiveScene();
            ReferenceHolder.Instance?._MinigameController?.SetActive(false);
            ReferenceHolder.Instance?._WordController?.SetActive(false);
            BackToGameSelector();
        });
    }
}
