/*
 * Clears process-wide state in one pass so that one test's leftovers do not reach the next. Reset
 * cuts static event listeners by reflection, installs an empty ServiceRoot, then works through a
 * hand-kept list of classes and fields. Events are found by scanning the assembly, but a new
 * mutable static elsewhere needs its own line in Reset or a reset action registered by its
 * feature.
 */
using System.Reflection;
using Services.RemoteConfig;

namespace Pello;

/// <summary>Puts every static of the game back to what a fresh process holds (tests start and end with it).</summary>
/// <remarks>Main thread, with no engine running the game's scenes.</remarks>
internal static class GameStatics
{
    public static void Reset()
    {
        // Runs first so that the resets below do not raise static events into listeners left from
        // the last run.
        ClearStaticEvents();
        ServiceRoot.Install(new ServiceRoot());
        App.ResetStateForTests();
        PlayerProfile.ResetEventsForTests();
        UserDelegates.ResetForTests();
        AccountController.ResetForTests();
        AccountConflictManager.ResetForTests();
        InitializeServices.ResetEventsForTests();
        CrashReporting.ResetForTests();
        FacebookManager.ResetForTests();
        FacebookAuth.ResetForTests();
        GPGSAuthenticator.ResetForTests();
        LoadingUIManager.ResetForTests();
        LoadLanguageInitially.ResetForTests();
        LocalizationManager.ResetForTests();
        Pello.Platform.UI.TextServices.Language = nameof(Language.en);
        PP.EventManager.ClearForTests();
        DeviceChange.ResetForTests();
        UIScaler.ResetForTests();
        UIScalerSimple.ResetForTests();
        ScrollviewExtensions.ResetForTests();
        ActivityProgressManager.ResetForTests();
        StreakManager.ResetForTests();
        LuckyBoxGiftUI.ResetForTests();
        HintManager.ResetForTests();
        UserFunctions._GamesWonPerSession = 0;
        WordConnect.LevelCompletePopup.ResetForTests();
        ScreenshotManager.ResetForTests();
        ScreenInfo.OrientationOverride = null;
        ReferenceHolder.Instance?.Release();
        SongsManager.ResetForTests();
        AtlasManager.ResetForTests();
        ReferenceHolder.isQuitting = false;
        UIController.ResetForTests();
        GameSelector.ResetForTests();
        HubRegistry.Current = null;
        ActivityService.Current = null;
        // Runs the reset actions of the installed set, including features a test added, and then
        // drops that set; with none installed, the game's own features are registered afresh just
        // to get their actions.
        GameFeatures.ResetStatics();
        GameLevelController.Instance = null;
        WGK.SaveManager.Instance = null;
        PlayerLevels._PlayerLevelsData = string.Empty;
        WordManager.ResetForTests();
        Config.Dictionary.completedWords.Clear();
        PPLogger.FilterLevel = global::LogLevel.Info;
        Config.Screen.worldXLeft = Config.Screen.worldXRight = Config.Screen.worldYBottom = Config.Screen.worldYTop = 0f;
        Config.Constants.safeAreaFullscreen = default;
        Config.Constants.CozyFuteGames = 3;
        RemoteConfigValues.RestoreBuiltInDefaults();
        DecorationSceneUnlocker.ResetForTests();
        DecorationTemplate.inst = null;
        MinigameGuide.StartActiveTileMatch = null;
        DayNightCycle.ResetForTests();
        MainThreadDispatcher.ResetForTests();
    }

    // A fresh process has no listeners on any static event; components that were not destroyed must not be heard.
    private static void ClearStaticEvents()
    {
        const BindingFlags statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (var type in typeof(GameStatics).Assembly.GetTypes())
        {
            // The static fields of an open generic type cannot be set without its type arguments;
            // reflection would throw.
            if (type.ContainsGenericParameters) continue;
            // A field-like event keeps its listeners in a static delegate field of the same name,
            // so nulling that field removes them all at once; an event without such a field is
            // passed over.
            foreach (var e in type.GetEvents(statics))
                if (type.GetField(e.Name, statics) is { } backing && typeof(Delegate).IsAssignableFrom(backing.FieldType))
                    backing.SetValue(null, null);
        }
    }
}
