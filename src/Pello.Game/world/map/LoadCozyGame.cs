using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// A button that loads a cozy game's scene by key and hands the screen over to it: the hub's screens close, then the
/// mini-game host comes on and the hub's main group, map and camera go, so nothing of the hub stays over the game.
/// </summary>
/// <remarks>Main thread. A tap while the scene loads is refused by the transition (the scene is already loading).</remarks>
public class LoadCozyGame : Component
{
    public string _Scene = string.Empty;

    /// <summary>Runs once the scene is loaded and shown.</summary>
    public Action? _Callback;

    protected override void Awake() => GetComponent<Button>()?.OnClick.AddListener(() => Load().Forget(this));

    public async Task<bool> Load()
    {
        if (TransitionController.Instance is not { } transition || _Scene.Length == 0) return false;
        Action? callback = _Callback;
        return await transition.LoadKeyedScene(_Scene, LoadSceneMode.Additive, () =>
        {
            if (ReferenceHolder.Instance is { } registry)
            {
                // The host first: with it on, closing the selector does not bring the map back.
                registry._MinigameController?.SetActive(true);
                registry.CloseGameSelector();
                callback?.Invoke();
                registry.Status(false);
                registry._Map?.SetActive(false);
                registry._Camera?.SetActive(false);
            }
            else callback?.Invoke();
        });
    }
}
