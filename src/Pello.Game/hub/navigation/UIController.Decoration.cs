using Pello.Platform.Audio;
using Pello.Platform.Core;

namespace Pello;

// The world map's return and the world themes.
public static partial class UIController
{
    /// <summary>
    /// Shows a world theme; an unlocked one is also remembered as the previous and the profile's last theme. With
    /// <paramref name="quickTransition"/> the background is rebuilt under the white cover. Nobody awaits it.
    /// </summary>
    public static void GotoDecorationScene(Enums.WorldScene scene, Action? callback, bool quickTransition) => GotoDecorationSceneAsync(scene, callback, quickTransition).Forget(typeof(UIController));

    private static async Task GotoDecorationSceneAsync(Enums.WorldScene scene, Action? callback, bool quickTransition)
    {
        try
        {
            AudioListener.Volume = 1f;
            if (ReferenceHolder.Instance is not { } registry) return;
            registry._CurrentWorldScene = scene;
            // A locked theme is shown but not remembered: its locked screen goes back to the previous one.
            if (App.m_PlayerProfile is { } profile && ProfileFunctions.IsWorldSceneUnlocked(scene))
            {
                registry._PreviousWorldScene = scene;
                profile._LastWorldScene = scene;
            }
            registry._DecorationController?.SetActive(true);
            async Task Refresh()
            {
                if (BackgroundHolder.Instance is { } backgrounds) await backgrounds.RefreshBackground();
                callback?.Invoke();
            }
            if (quickTransition && TransitionController.Instance is { } transition) await transition.ShowWhiteTransition(Refresh);
            else await Refresh();
        }
        catch (OperationCanceledException)
        {
            // The hub went while the background was rebuilt.
        }
        catch (Exception e)
        {
            PPLogger.Error("[UIController] The world theme could not be shown: " + e.Message);
        }
    }

    /// <summary>Brings the map back unless it is already shown; what a game left over it goes.</summary>
    public static void GotoDecorationScene()
    {
        if (ReferenceHolder.Instance is not { } registry || registry._Map is { ActiveInHierarchy: true }) return;
        DestroyLevelCompletePopup();
        registry.DestroyKitchenCraft();
        ActivateDecorationScene();
        EnableDroviDragCamera();
    }

    public static void ActivateDecorationScene()
    {
        if (ReferenceHolder.Instance is not { } registry) return;
        registry.CloseGameSelector();
        registry._Map?.SetActive(true);
        registry._MainGroup?.SetActive(true);
    }

    public static void EnableDroviDragCamera()
    {
        if (FindDragCamera() is { } camera) camera.Enabled = true;
    }

    // The singleton, or else the first one among all objects, inactive ones too.
    private static Drovi.Touch.DroviDragCamera? FindDragCamera() =>
        Drovi.Touch.DroviDragCamera.Instance ?? Engine.Current?.FindObjectByType<Drovi.Touch.DroviDragCamera>(includeInactive: true);
}
