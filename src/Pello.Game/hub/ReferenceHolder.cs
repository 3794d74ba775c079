using Pello.Platform.Core;

namespace Pello;

/// <summary>
/// The hub registry as far as the core needs it: the game state, the lucky-box cadence and activity progress. Screens,
/// popups and the main interface come with the hub.
/// </summary>
/// <remarks>Main thread. In the game it sits on a persistent object of the boot scene; tests may also make one bare.</remarks>
public partial class ReferenceHolder : Component, IHubRegistry
{
    /// <summary>The live registry, or null while there is none.</summary>
    public static ReferenceHolder? Instance { get; private set; }

    /// <summary>True once the application has begun to quit.</summary>
    public static bool isQuitting;

    /// <summary>The hub's current game state.</summary>
    public Enums.GameState _GameState;

    protected override void Awake()
    {
        MakeCurrent();
        SceneObject.Root.DontDestroyOnLoad();
    }

    protected override void OnDestroy() => Release();

    protected override void OnApplicationQuit() => isQuitting = true;

    /// <summary>Makes this the registry the core reaches (<see cref="Instance"/> and <see cref="HubRegistry.Current"/>).</summary>
    public void MakeCurrent()
    {
        Instance = this;
        HubRegistry.Current = this;
    }

    /// <summary>Stops being the current registry when it still is.</summary>
    public void Release()
    {
        if (Instance == this) Instance = null;
        if (HubRegistry.Current == this) HubRegistry.Current = null;
    }

    /// <summary>Stores a new state, then tells the canvas scalers; the same state again does nothing.</summary>
    public void SetGameState(Enums.GameState state)
    {
        if (state == _GameState) return;
        _GameState = state;
        if (UIScaler.HasListeners) UIScaler.RaiseChanged();
    }

    /// <summary>Wins that fill a lucky box: 5 while fewer than 4 boxes were opened, 10 afterwards.</summary>
    public int GetLuckyBoxCadence() => HubRegistry.GetLuckyBoxCadence();

    /// <summary>
    /// Logs a completed activity, then (unless it is hidden and not completed) pays the reward's stars and queues the
    /// progress with the star balance from before the payment.
    /// </summary>
    public void ActivityProgress(ActivityData activity, ActivityStep step, ActivityReward reward, bool isLastStep)
    {
        bool completed = activity.IsCompleted;
        if (completed)
        {
            Services.Analytics.Analytics.LogEventWithParams("completed_activity",
                new Dictionary<string, object?> { ["activity_name"] = activity.Name.ToLowerInvariant() });
        }
        if (activity.isHidden && !completed) return;
        int before = EconomyFunctionsLocal.GetCurrency(Enums.Currency.STARS);
        CoreHooks.IncrementPlayerCurrency?.Invoke(Enums.Currency.STARS, reward.starsAmount, true);
        ActivityProgressManager.ActivityProgress(activity, step, reward, isLastStep, before);
    }
}
