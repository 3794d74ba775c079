using System.Globalization;
using Pello;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace PP.Games.KitchenCraft;

// The day: how many customers come, the score, the end of the day, pause, quit, retry and the continue.
public partial class LevelController
{
    private const Enums.MainGames Game = Enums.MainGames.VodadazOzada_Vire;

    public CustomerManager? customerManager;
    public Text? _CustomerCountText;
    public Text? _CustomerCountTopText;
    public Text? _WasteText;
    public SceneObject? _PauseBtn;
    public SceneObject? _PauseMenu;
    public SceneObject? _CustomerCount;
    public SceneObject? _PowerupTop;
    public SceneObject? _Tutorial;
    public SceneObject? _EndGameUI;
    public SceneObject? _PreDay;
    public SceneObject[] _Jukebox = [];

    public int customersToSpawnToday { get; private set; }
    public int customersSpawnedToday { get; private set; }
    public int totalScore;
    public int waste;
    public bool go;
    public bool completedLevel;
    public bool inTutorial;
    public bool keptCustomersHappy = true;
    public bool takenScreenshot;
    public float timeScale = 1f;

    /// <summary>The customers a day brings.</summary>
    public static int CustomersFor(int day) => day switch
    {
        < 1 => 7,
        1 => 4,
        2 => 8,
        <= 5 => 7,
        <= 7 => 9,
        8 => 8,
        9 => 9,
        10 => 12,
        11 => 14,
        12 => 17,
        13 => 19,
        14 => 22,
        15 => 25,
        _ => Math.Clamp((int)Math.Ceiling(1.5 * day) + 7, 7, 25),
    };

    private void StartDay()
    {
        customersToSpawnToday = CustomersFor(Day);
        customersSpawnedToday = 0;
        Show(_CustomerCountText, customersToSpawnToday.ToString(CultureInfo.CurrentCulture));
        ShowCustomersLeft();
        StartMochiTutorial();
        ShowUnlocks();
        CustomerOrder.StartLevel();
        UserFunctions.UserStartedGame();
    }

    // The shop queued today's containers when it woke; the customer kinds that first come today follow them.
    private void ShowUnlocks()
    {
        if (ItemUnlocked.Find(SceneObject) is not { } popup) return;
        int day = Day;
        if (day >= 2) popup.EnqueueUpgrades(CustomerCatalogue.Current.Kinds.Where(k => k.unlockDay == day));
        popup.ShouldShow();
    }

    private void ShowCustomersLeft() =>
        Show(_CustomerCountTopText, (customersToSpawnToday - customersSpawnedToday).ToString(CultureInfo.CurrentCulture));

    protected override void OnEnable() => CookingGameStateController.OnInGame += OnInGame;

    protected override void OnDisable() => CookingGameStateController.OnInGame -= OnInGame;

    private void OnInGame()
    {
        HideUpgradeButton();
        SetPowerups();
    }

    private void HideUpgradeButton()
    {
        _BackBtn?.SetActive(false);
        _PreDay?.SetActive(false);
        _PauseBtn?.SetActive(true);
        go = true;
        if (Day != 1) return;
        if (_Tutorial is null) return;
        _Tutorial.SetActive(true);
        ServiceRoot.Current.Preferences?.SetInt("boba_first_level", 1);
        Pause(false);
    }

    private void SetPowerups()
    {
        bool music = ActivePowerupsManager.IsPowerupActive(Game, Enums.KitchenCraftPowerupType.CalmingMusic);
        foreach (SceneObject o in _Jukebox) o.SetActive(music);
    }

    public void IncrementCustomersSpawnedToday()
    {
        customersSpawnedToday++;
        ShowCustomersLeft();
    }

    public void OnCustomerServed(Customer customer)
    {
        totalScore += customer.type == CustomerType.Vip ? 2 : 1;
        if (takenScreenshot || !ActivityManager.ShouldShowSharingMoment() || (float)totalScore / customersToSpawnToday <= 0.8f) return;
        takenScreenshot = true;
        GameplayScreenshot().Forget(this);
    }

    private async Task GameplayScreenshot()
    {
        await DelayRealtime(0.15f);
        ScreenshotManager.Instance?.TakeHeightBasedSquareScreenshot(System.Numerics.Vector2.Zero, (_, _) => _PauseBtn?.SetActive(true), "gameplay", false);
    }

    public void SetCustomersUnhappy() => keptCustomersHappy = false;

    public void IncreaseWaste()
    {
        waste++;
        Show(_WasteText, waste.ToString(CultureInfo.CurrentCulture));
    }

    private static void Show(Text? label, string value)
    {
        if (label is not null) label.Value = value;
    }

    public int GetTotalScore() => totalScore;

    public int GetTotalCustomerCount() => customersToSpawnToday;

    public bool GetCompletedLevel() => completedLevel;

    public bool InTutorial() => inTutorial;

    protected override void Update()
    {
        if (!go || completedLevel || customersSpawnedToday != customersToSpawnToday) return;
        if ((customerManager ?? CustomerManager.Instance)?.GetCurrentCustomers() is not 0) return;
        HandleNoMoreCustomers();
    }

    private void HandleNoMoreCustomers()
    {
        go = false;
        if (CookingGameStateController.Instance is { } state) state.CurrentState = CookingGameStateController.GameState.EndGame;
        if (Engine.Current is { } engine) engine.Time.TimeScale = 1f;
        _EndGameUI?.SetActive(true);
    }

    public void CompleteLevel()
    {
        if (completedLevel) return;
        HideButtons();
        MusicController.Instance?.PlaySoundEffect(Enums.SoundEffects.WinYay);
        completedLevel = true;
        if (ActivityManager.ShouldShowSharingMoment() && ScreenshotManager.Instance is { } shots)
        {
            shots.TakeScreenshotTransparentSquare((_, overlay) =>
            {
                if (shots.RetrieveScreenshotAsTexture("gameplay") is { } gameplay) shots.CombineTextures(gameplay, overlay, "gameplay");
            }, "overlay");
        }
        go = false;
        int day = Day;
        if (day <= 10) return;
        if (waste == 0) App.m_PlayerProfile?._GameTracker.IncrementStat(StatType.FlawlessCookingDays);
        if (!keptCustomersHappy || App.m_PlayerProfile is not { } profile) return;
        profile._bestShopInTown = true;
        ActivityService.Current?.CheckBooleanConditionActivitiesAsync().Forget(this);
    }

    public void HideButtons()
    {
        _CustomerCount?.SetActive(false);
        _PowerupTop?.SetActive(false);
        _PauseBtn?.SetActive(false);
        _BackBtn?.SetActive(false);
        _PauseMenu?.SetActive(false);
    }

    public void UnhideButtons()
    {
        _PauseBtn?.SetActive(true);
        _BackBtn?.SetActive(true);
    }

    public void Pause(bool sendAnalytic)
    {
        if (Engine.Current is { } engine) engine.Time.TimeScale = 0f;
        if (sendAnalytic) Services.Analytics.Analytics.LogEventWithParams("pause_game", new Dictionary<string, object?> { ["game"] = Game.ToString(), ["level"] = Day });
    }

    public void PauseFromMenu()
    {
        Pause(true);
        _PauseMenu?.SetActive(true);
    }

    public void UnPause()
    {
        if (Engine.Current is { } engine) engine.Time.TimeScale = timeScale;
        _PauseMenu?.SetActive(false);
        _Tutorial?.SetActive(false);
    }

    /// <summary>Quitting a running day is a loss; the selector opens after the loss steps.</summary>
    public void GoBack()
    {
        if (Engine.Current is { } engine) engine.Time.TimeScale = 1f;
        Services.Analytics.Analytics.LogEventWithParams("quit_game", new Dictionary<string, object?> { ["game"] = "kitchen_craft" });
        UserFunctions.UserLostLevel(Game, UIController.OpenGameSelector);
    }

    public void TryAgain(bool sendAnalytic) => TryAgainAsync(sendAnalytic).Forget(this);

    public async Task TryAgainAsync(bool sendAnalytic)
    {
        if (sendAnalytic)
        {
            Services.Analytics.Analytics.LogEventWithParams("replay_game", new Dictionary<string, object?> { ["game"] = Game.ToString(), ["level"] = Day });
            UserFunctions.UserLostLevel(Game, () => Rebuild().Forget(typeof(LevelController)));
            return;
        }
        Task rebuilt = Rebuild();
        ActivePowerupsManager.DeactivateAllPowerups(Game);
        await rebuilt;
    }

    /// <summary>A new panel for the day the counter now holds; the old one goes first.</summary>
    public static async Task Rebuild()
    {
        if (ReferenceHolder.Instance is not { } registry) return;
        if (registry._KitchenCraftObj is { IsDestroyed: false } old) old.Destroy();
        registry._KitchenCraftObj = null;
        SceneObject? panel = await UIController.InstantiateLoadedAssetAsync(registry._KitchenCraft, Enums.GameState.WordPuzzle);
        if (panel is null)
        {
            // Nothing would be left on screen: back to the selector, with time running.
            PPLogger.Error("[LevelController] The kitchen template " + KitchenTemplate.Key + " could not be made.");
            if (Engine.Current is { } engine) engine.Time.TimeScale = 1f;
            UIController.OpenGameSelector();
            return;
        }
        panel.SetActive(true);
        registry._KitchenCraftObj = panel;
    }

    /// <summary>The ad's continue: five more customers and play resumes.</summary>
    public void ContinueUsed()
    {
        customersToSpawnToday += 5;
        ShowCustomersLeft();
        _CustomerCount?.SetActive(true);
        _PowerupTop?.SetActive(true);
        UnhideButtons();
        go = true;
        if (Engine.Current is { } engine) engine.Time.TimeScale = timeScale;
        if (CookingGameStateController.Instance is { } state) state.CurrentState = CookingGameStateController.GameState.InGame;
    }

#if DEBUG
    public void DebugFinishLevel()
    {
        foreach (Customer c in Engine.FindObjectsByType<Customer>(includeInactive: true)) c.SceneObject.Destroy();
        if ((customerManager ?? CustomerManager.Instance) is { } manager) manager.currentCustomers = 0;
        customersSpawnedToday = customersToSpawnToday;
        totalScore = customersToSpawnToday + 100;
        HandleNoMoreCustomers();
    }

    public void CompleteLevelTest()
    {
        totalScore = 1000;
        HandleNoMoreCustomers();
    }
#endif
}
