using Pello.Platform.Core;
using Pello.Platform.Tweens;

namespace Pello;

/// <summary>
/// The hub's registry: one persistent scene singleton holding the hub's interface roots and panels, showing and
/// hiding the main heads-up display, announcing the hub game state, keeping the list of open full-screen panels and
/// the selected song's clip. Its popup, reveal and selector openers come with the screens they open.
/// </summary>
/// <remarks>Main thread. It sits on a persistent object of the boot scene; the hub scene hands it its roots.</remarks>
public partial class ReferenceHolder : SingletonComponent<ReferenceHolder>, IHubRegistry
{
    public const int TweenCapacity = 500;
    public const int SequenceCapacity = 20;

    /// <summary>True once the application has begun to quit.</summary>
    public static bool isQuitting;

    /// <summary>The hub's current game state; written only by <see cref="SetState(Enums.GameState)"/>.</summary>
    public Enums.GameState _GameState;

    public SceneObject? _MainGroup;
    public SceneObject? _Camera;
    public SceneObject? _Map;
    public SceneObject? _Closet;
    public SceneObject? _Activities;
    public SceneObject? _IAPShop;
    public SceneObject? _MinigameController;
    public SceneObject? _WordController;
    public SceneObject? _DecorationController;
    public SceneObject? _DecorationBackground;

    public Enums.MainGames _CurrentWordGame;
    public Enums.WorldScene _CurrentWorldScene;
    public Enums.WorldScene _PreviousWorldScene;

    /// <summary>Raised with whether the main interface is shown.</summary>
    public event Action<bool>? OnUIStatusChanged;

    /// <summary>Raised for its listeners by the hub's bottom navigation, through the registry.</summary>
    public event Action<bool>? OnNavigationOpen;

    protected override void Awake()
    {
        base.Awake();
        MakeCurrent();
        SceneObject.Root.DontDestroyOnLoad();
        Tween.Engine.SetCapacity(TweenCapacity, SequenceCapacity);
    }

    protected override void OnDestroy()
    {
        StopHudAnimation();
        Release();
    }

    protected override void OnApplicationQuit() => isQuitting = true;

    /// <summary>Makes this the registry the game reaches (<c>Instance</c> and <see cref="HubRegistry.Current"/>).</summary>
    public void MakeCurrent()
    {
        SetInstance();
        HubRegistry.Current = this;
    }

    /// <summary>Stops being the current registry when it still is.</summary>
    public void Release()
    {
        ForgetInstance(this);
        if (HubRegistry.Current == this) HubRegistry.Current = null;
    }

    /// <summary>Shows or hides the main interface group and tells the listeners.</summary>
    public void Status(bool on)
    {
        _MainGroup?.SetActive(on);
        OnUIStatusChanged?.Invoke(on);
    }

    /// <summary>Switches the registry's own object and the HUD root on, nothing else.</summary>
    public void EnableMainMenu()
    {
        SceneObject.SetActive(true);
        _Safe?.SetActive(true);
    }

    public void SetState(Enums.GameState state) => SetGameState(state);

    /// <summary>Whole numbers from buttons change nothing: only the typed form sets the state.</summary>
    public void SetState(int state)
    {
    }

    /// <summary>Raised by the bottom navigation through the registry.</summary>
    public void RaiseNavigationOpen(bool closed) => OnNavigationOpen?.Invoke(closed);

    /// <summary>
    /// Logs a completed activity, then (unless it is hidden and not completed) pays the reward's stars and queues the
    /// progress with the star balance from before the payment.
    /// </summary>
    public void ActivityProgress(ActivityData activity, ActivityStep step, Reward reward, bool isLastStep)
    {
        bool completed = activity.IsCompleted();
        if (completed)
        {
            Services.Analytics.Analytics.LogEventWithParams("completed_activity",
                new Dictionary<string, object?> { ["activity_name"] = activity.activityName.ToLowerInvariant() });
        }
        if (activity.IsHidden && !completed) return;
        int before = EconomyFunctionsLocal.GetCurrency(Enums.Currency.STARS);
        CoreHooks.IncrementPlayerCurrency?.Invoke(Enums.Currency.STARS, reward.starsAmount, true);
        ActivityProgressManager.ActivityProgress(activity, step, reward, isLastStep, before);
    }

    private void SetGameState(Enums.GameState state)
    {
        if (state == _GameState) return;
        _GameState = state;
        if (UIScaler.HasListeners) UIScaler.RaiseChanged();
        PPLogger.Debug("STATE: <color=yellow>" + state + "</color>");
        switch (state)
        {
            case Enums.GameState.GameSelector or Enums.GameState.WordPuzzle or Enums.GameState.IAPShop or Enums.GameState.Closet
                or Enums.GameState.Studio or Enums.GameState.Collections or Enums.GameState.ClawMachine or Enums.GameState.Activities:
                _Map?.SetActive(false);
                Status(false);
                break;
            case Enums.GameState.DecorationScene:
                UIController.GotoDecorationScene();
                Status(true);
                break;
        }
    }
}
