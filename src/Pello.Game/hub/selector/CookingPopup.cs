using Pello.Platform.Core;

namespace Pello;

/// <summary>The kitchen game's entry in the selector: creates the kitchen panel and leaves the selector.</summary>
/// <remarks>Main thread. Repeated taps while the panel is made start nothing.</remarks>
public class CookingPopup : Component
{
    public bool isLoading;

    public void CreateKitchen() => CreateKitchenAsync().Forget(this);

    public async Task CreateKitchenAsync()
    {
        if (isLoading) return;
        isLoading = true;
        try
        {
            await CreateKitchenPanel();
        }
        finally
        {
            // Cleared on every way out, a failure too: the selector stays open and the entry must answer again.
            isLoading = false;
        }
    }

    /// <summary>Makes the kitchen's panel and leaves the selector and the main group for it; null (logged) when it cannot be made.</summary>
    public static async Task<SceneObject?> CreateKitchenPanel()
    {
        SceneObject? panel = await UIController.InstantiateLoadedAssetAsync(ReferenceHolder.Instance?._KitchenCraft, Enums.GameState.WordPuzzle);
        if (panel is null)
        {
            PPLogger.Error("Failed to create Kitchen UI.");
            return null;
        }
        panel.SetActive(true);
        if (ReferenceHolder.Instance is { } registry)
        {
            registry._KitchenCraftObj = panel;
            registry.CloseGameSelector();
            registry._MainGroup?.SetActive(false);
        }
        return panel;
    }
}
