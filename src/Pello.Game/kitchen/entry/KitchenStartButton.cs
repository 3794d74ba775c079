using Pello;
using Pello.Platform.Core;

namespace PP.Games.KitchenCraft;

/// <summary>The pre-day start: the first two days play at once, later days open the powerup choice first.</summary>
/// <remarks>Main thread.</remarks>
public class KitchenStartButton : Component
{
    public PowerupUI? _PowerupUI;

    /// <summary>The object that shows the choice.</summary>
    public SceneObject? _Powerup;

    public void Go()
    {
        if (LevelController.Day > 2) _Powerup?.SetActive(true);
        // Nothing is chosen on the early days, so this only runs the panel's start events.
        else _PowerupUI?.StartGame();
    }
}
