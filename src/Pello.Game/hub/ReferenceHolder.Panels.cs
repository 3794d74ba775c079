using Pello.Collections;
using Pello.Platform.Core;
using Services.RemoteConfig;

namespace Pello;

// The full-screen and animated-panel lists, the registry's small queries and the first-run cozy loader.
public partial class ReferenceHolder
{
    /// <summary>The open full-screen panels (their markers add and remove them).</summary>
    public List<SceneObject> _FullScreen = new();

    /// <summary>Every animated panel the HUD may have open.</summary>
    public AnimationParent[] _AllAnimtions = [];

    /// <summary>Appends the panel, also when it is listed already.</summary>
    public void AddFullScreen(SceneObject obj) => _FullScreen.Add(obj);

    public void RemoveFullScreen(SceneObject obj) => _FullScreen.Remove(obj);

    /// <summary>True at the first listed panel that still exists and is itself active (its name is logged).</summary>
    public bool AnyOtherFullscreenOpen()
    {
        foreach (SceneObject obj in _FullScreen)
        {
            if (obj.IsDestroyed || !obj.ActiveSelf) continue;
            PPLogger.Debug(obj.Name + " : is open");
            return true;
        }
        return false;
    }

    /// <summary>Switches every listed panel off; the markers take them off the list as they go.</summary>
    public void CloseAllFullscreen()
    {
        foreach (SceneObject obj in _FullScreen.ToList()) if (!obj.IsDestroyed) obj.SetActive(false);
    }

    public bool AnyAnimationOpen() => _AllAnimtions.Any(a => a is { IsDestroyed: false } && a.SceneObject.ActiveSelf);

    /// <summary>Opens the panel when it is one of the registry's animated panels; any other is ignored.</summary>
    public void OpenPopup(AnimationParent panel)
    {
        if (Array.IndexOf(_AllAnimtions, panel) >= 0) panel.Open();
    }

    /// <summary>Wins that fill a lucky box: 5 while fewer than 4 boxes were opened, 10 afterwards.</summary>
    public int GetLuckyBoxCadence() => HubRegistry.GetLuckyBoxCadence();

    /// <summary>The 1-based current level of a word game; 0 for any other game.</summary>
    public int GetCurrentLevel(Enums.MainGames game) =>
        GameFeatures.Current.IsWordGame(game) ? GameLevelController.GetLevel(game) + 1 : 0;

    public string GetNameWorldScene() => GetNameWorldScene(_CurrentWorldScene);

    /// <summary>The text key of a world theme's name.</summary>
    public string GetNameWorldScene(Enums.WorldScene scene) => scene switch
    {
        Enums.WorldScene.Garden => "map_garden",
        Enums.WorldScene.Greenhouse => "map_greenhouse",
        Enums.WorldScene.Treehouse => "map_treehouse",
        _ => "Decorations",
    };

    /// <summary>Whether the player has used any first-time feature.</summary>
    public bool AnyTutorialsCompleted()
    {
        if (App.m_PlayerProfile is not { } profile) return false;
        return profile._CloverTutorial2
            || CollectionsManager.Instance?.IsFirstCollectionStarted() == true
            || profile._GoldNoteTut
            || profile._GameTracker.GetStatValue(StatType.ToyMachineCollected) > 0
            || profile._GameTracker.GetStatValue(StatType.UpgradeBobaKitchen) > 0;
    }

    /// <summary>
    /// Starts the next cozy moment of the first-run sequence behind the scene cover; true once its scene is loaded and
    /// active. False (the reason logged) when the chain has no moment left, which completes it, or when the moment's
    /// scene does not load; the caller then shows the map again (<see cref="LoadCozyOrMap"/>).
    /// </summary>
    public async Task<bool> LoadCozy()
    {
        if (App.m_PlayerProfile is not { } profile) return false;
        int place = profile._FirstFuteIndex;
        // The same rule as the map's: a place the order no longer reaches (shortened remotely mid-chain) is the chain done.
        if (!FirstRunChain.InProgress(profile))
        {
            Pello.Platform.Logging.Log.Warning(
                $"[ReferenceHolder] No first-run cozy moment is left at place {place} of {Config.Constants.CozyFuteGames}: the chain is complete");
            return false;
        }
        if (FirstRunOrder.SceneAt(RemoteConfigValues.FuteOrdering, place) is not { } address)
        {
            PPLogger.Error($"[ReferenceHolder] The first-run cozy order has no scene at place {place}; back to the map");
            return false;
        }
        Services.Analytics.Analytics.LogEventWithParams("fute_step", new Dictionary<string, object?> { ["step"] = address });
        if (TransitionController.Instance is not { } transition) return false;
        bool loaded = await transition.LoadKeyedScene(address, LoadSceneMode.Additive, () =>
        {
            _MinigameController?.SetActive(true);
            Status(false);
            _Map?.SetActive(false);
            _Camera?.SetActive(false);
        });
        if (!loaded) PPLogger.Error("[ReferenceHolder] The first-run cozy moment " + address + " did not load; back to the map");
        return loaded;
    }

    /// <summary>The next first-run moment, or the map when none loads, so a finished moment never leaves an empty screen.</summary>
    public async Task LoadCozyOrMap()
    {
        if (!await LoadCozy() && !IsDestroyed) ShowMapAfterMoment();
    }

    /// <summary>What leaving a moment brings back: the map, the main interface and the hub's camera.</summary>
    public void ShowMapAfterMoment()
    {
        _MinigameController?.SetActive(false);
        Status(true);
        _Map?.SetActive(true);
        _Camera?.SetActive(true);
    }
}
