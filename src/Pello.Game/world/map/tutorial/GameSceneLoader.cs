using Pello.Platform.Core;

namespace Pello;

/// <summary>Loads a game's scene by key over the hub and, once it is there, hands the screen over to it.</summary>
/// <remarks>Main thread.</remarks>
public static class GameSceneLoader
{
    public static void Load(string scene, Action? callback)
    {
        if (TransitionController.Instance is not { } transition) return;
        _ = transition.LoadKeyedScene(scene, LoadSceneMode.Additive, () =>
        {
            var registry = ReferenceHolder.Instance;
            registry?._MinigameController?.SetActive(true);
            registry?.Status(false);
            registry?._Camera?.SetActive(false);
            registry?.CloseGameSelector();
            callback?.Invoke();
        });
    }
}
