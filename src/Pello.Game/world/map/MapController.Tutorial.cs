using Pello;
using Pello.Platform.Core;

// The map's own moments: the activities tutorial with its speech, a theme's first-visit title, the daily gift.
public partial class MapController
{
    public const float GardenTitleSeconds = 0.5f, ThemeTitleSeconds = 3f;

    /// <summary>The activities tutorial: the view zooms out, the main interface shows and Pello explains the activities.</summary>
    public void MapTutorial()
    {
        TutorialStarts++;
        PPLogger.Log("[MapController] Map tutorial started");
        if (App.m_PlayerProfile is { } profile) profile._OpenActivitiesOnce = true;
        CameraStatus(false);
        Drovi.Touch.DroviDragCamera.Instance?.SmoothMinZoom();
        ReferenceHolder.Instance?.OpenMainUI();
        if (_ActivitySign is not null) _ActivitySign.Interactable = false;
        AfterTutorialDelay().Forget(this);
    }

    private async Task AfterTutorialDelay()
    {
        try { await Delay(TutorialDelaySeconds); }
        catch (OperationCanceledException) { return; }
        Speech(LocalizationManager.Instance.GetLocalizedValue("new_pellos_intro_2"), false, TutorialSpeechDone);
    }

    // Pello is placed again for the walk; then the map is the player's.
    private void TutorialSpeechDone()
    {
        if (_ActivitySign is not null) _ActivitySign.Interactable = true;
        if (PelloDecorationManager.Instance is { } walker)
        {
            walker.SceneObject.SetActive(true);
            walker.StartRoutine(walker.Setup());
        }
        EndMapTutorial();
    }

    private void EndMapTutorial()
    {
        EnableBuildingButtons();
        ActivityProgressManager.ResumeQueue();
        if (App.m_PlayerProfile is { } profile) profile._IsNewAccount = false;
        CameraStatus(true);
    }

    /// <summary>The map's speech bubble with the text, paged; onComplete runs on its okay button.</summary>
    public void Speech(string text, bool raycastBlock, Action? onComplete)
    {
        if (_MapSpeech is { } speech) speech.Initialize(text, raycastBlock, onComplete);
        else onComplete?.Invoke();
    }

    /// <summary>On the first visit of the shown world theme: its title banner, with the main interface hidden meanwhile.</summary>
    public void CheckSceneTitle()
    {
        SceneTitleChecks++;
        Enums.WorldScene scene = WorldBackgrounds.BackgroundOf(ReferenceHolder.Instance?._CurrentWorldScene ?? Enums.WorldScene.Garden);
        if (App.m_PlayerProfile is null || !ProfileFunctions.IsWorldSceneUnlocked(scene) || ProfileFunctions.IsWorldSceneTutorial(scene)) return;
        ReferenceHolder.Instance?.CloseMainUI();
        SceneObject parent = HomepageSetup.Instance?.SceneObject ?? _TitleParent ?? SceneObject;
        SceneTitleView.Build(parent, "pellos_" + scene.ToString().ToLowerInvariant()).SetActive(true);
        ProfileFunctions.SetWorldSceneTutorial(scene);
        AfterTitle(scene == Enums.WorldScene.Garden ? GardenTitleSeconds : ThemeTitleSeconds).Forget(this);
    }

    // The interface comes back; on the desktop that is the navigation opening, so a waiting reveal may play.
    private async Task AfterTitle(float seconds)
    {
        try { await Delay(seconds); }
        catch (OperationCanceledException) { return; }
        ReferenceHolder.Instance?.OpenMainUI();
        ActivityProgressManager.ResumeQueue();
        if (IsActiveAndEnabled) RunUnlocks();
    }

    /// <summary>The pointing hand over the games building, then the theme's title.</summary>
    public void GamesHandTutorial()
    {
        PlayHand?.SetActive(true);
        CheckSceneTitle();
    }

    // The daily gift's turn in the map's queue. The gift stack screen behind it is not in this build, so on the days it
    // would open only the selector is closed; the popup itself always opens.
    private void OpenDailyGift()
    {
        if (App.m_PlayerProfile is not { } profile || ReferenceHolder.Instance is not { } registry) return;
        if (profile._DailyGiftIndex != 2) registry.CloseGameSelector();
        registry.OpenPopupByTemplate(registry._DailyGiftAnimation, true, ReferenceHolder.DefaultFade, ReferenceHolder.DefaultScaler, null, false);
    }
}
