using Pello.Platform.Core;

namespace Pello;

/// <summary>A cozy mini-game's entry in the selector: learn more opens its guide, play loads its scene.</summary>
/// <remarks>Main thread. Repeated taps during a load start nothing; a load that fails lets the entry be tapped again.</remarks>
public class GardenGames : Component
{
    public GardenGame? _GameIcon;
    public MiniGame? _Type;
    public bool isLoading;

    protected override void Awake()
    {
        if (_GameIcon is null || _Type is null) return;
        if (_GameIcon._Icon is { } icon && _Type.Icon is { } sprite)
        {
            icon.Sprite = sprite.Key;
            icon.SetNativeSize();
        }
        _GameIcon._Info?.OnClick.AddListener(OpenGuide);
        _GameIcon._PlayBtn?.OnClick.AddListener(() => Play().Forget(this));
        if (_GameIcon._PlayBtn?.SceneObject.GetComponentInChildren<Pello.Platform.UI.Text>() is { } caption) caption.SetLocalizedText("generic_play");
        _GameIcon._PlayBtn?.SceneObject.SetActive(true);
        _GameIcon._LockedBtn?.SceneObject.SetActive(false);
        SceneObject.SetActive(true);
    }

    private void OpenGuide()
    {
        if (_Type is null) return;
        Services.Analytics.Analytics.LogEventWithParams("tap_game_learn_more", new Dictionary<string, object?> { ["game"] = _Type.Type.ToString() });
        AssetReference?[] guides = ReferenceHolder.Instance?._MinigameGuides ?? [];
        int index = (int)_Type.Type;
        if (index < guides.Length) ReferenceHolder.Instance?.OpenPopupTemplate(guides[index]);
    }

    public async Task Play()
    {
        if (isLoading || _Type is null) return;
        Services.Analytics.Analytics.LogGameStart(_Type.Type, -1);
        if (TransitionController.Instance is not { } transition) return;
        isLoading = true;
        bool loaded = await transition.LoadKeyedScene(_Type.Scene, LoadSceneMode.Additive, EnterMinigame);
        // A scene that could not load leaves the selector open: the entry must answer the next tap.
        if (!loaded) isLoading = false;
    }

    /// <summary>A mini-game's scene is in: its host shows, the hub's interface, selector and camera go.</summary>
    public static void EnterMinigame()
    {
        if (ReferenceHolder.Instance is { } registry)
        {
            registry._MinigameController?.SetActive(true);
            registry.Status(false);
            registry.CloseGameSelector();
        }
        Engine.Current?.FindWithTag("MainCamera")?.SetActive(false);
    }
}
