using Pello;
using Pello.Platform.Core;

/// <summary>
/// Reacts to the reload after a profile merge: a player who already has a name gets the hub at once, a new player
/// gets the map tutorial after a short pause.
/// </summary>
/// <remarks>Main thread.</remarks>
public class FirstLogin : Component
{
    /// <summary>Real seconds between the reload and the map tutorial for a player without a name.</summary>
    public const float TutorialDelaySeconds = 4f;

    public SceneObject? loginPanel;

    private bool _subscribed;

    protected override void Start()
    {
        Services.Analytics.Analytics.LogEventWithParams("screen_game_intro",
            new Dictionary<string, object?> { ["source"] = "user_save_service" });
        ReferenceHolder.Instance?.CloseMainUI(true);
    }

    protected override void OnEnable()
    {
        if (_subscribed) return;
        AccountConflictManager.reloadAllItems += Reloaded;
        _subscribed = true;
    }

    protected override void OnDestroy() => Unsubscribe();

    public void Reloaded()
    {
        if (App.m_PlayerProfile?._User is { } user && user.IsSet())
        {
            if (Engine.FindObjectByType<PelloDecorationManager>(includeInactive: true) is { } walker)
            {
                walker.SceneObject.SetActive(true);
                walker.StartRoutine(walker.Setup());
            }
            ReferenceHolder.Instance?.OpenMainUIInstant();
            Unsubscribe();
            FetchPlayerInfo().Forget(this);
        }
        else
        {
            StartRoutine(TutorialAfterPause());
        }
        loginPanel?.SetActive(false);
    }

    private System.Collections.IEnumerator TutorialAfterPause()
    {
        yield return new WaitForSecondsRealtime(TutorialDelaySeconds);
        if (Engine.FindObjectByType<MapController>(includeInactive: true) is { } map) map.MapTutorial();
        else PPLogger.Error("[FirstLogin] No map to start the tutorial on");
    }

    private static async Task FetchPlayerInfo()
    {
        try { await AccountController.Instance.GetPlayerInfoAsync(); }
        catch (Exception e) { PPLogger.Error("[FirstLogin] Player info could not be fetched: " + e.Message); }
    }

    private void Unsubscribe()
    {
        if (!_subscribed) return;
        AccountConflictManager.reloadAllItems -= Reloaded;
        _subscribed = false;
    }
}
