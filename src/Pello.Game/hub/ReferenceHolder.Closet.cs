using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

// The closet: opened behind a quick fade over the map; the grey look of owned or out-of-reach entries.
public partial class ReferenceHolder
{
    /// <summary>The grey look of entries that are owned or out of reach.</summary>
    public UiMaterial? _DesaturatedMaterial;

    // The closet the game state follows; a rebuilt hub brings a new one to announce.
    private SceneObject? _announcedCloset;

    /// <summary>Fades the screen, then shows the closet in place of the map (the hub's state follows it).</summary>
    public void OpenCloset()
    {
        if (_Closet is not { IsDestroyed: false } closet)
        {
            PPLogger.Error("[ReferenceHolder] The hub has no closet to open");
            return;
        }
        if (!ReferenceEquals(_announcedCloset, closet) && closet.GetComponent<UIActivator>() is { } activator)
        {
            UIController.UITemplateActivator(activator, Enums.GameState.Closet);
            _announcedCloset = closet;
        }
        void Show()
        {
            if (closet.IsDestroyed) return;
            closet.SetActive(true);
            _Map?.SetActive(false);
        }
        if (TransitionController.Instance is { } transition) transition.ShowQuickTransition(Show);
        else Show();
    }
}
