using Pello.Platform.Core;

namespace PP.Games.KitchenCraft;

/// <summary>The pre-day panel's start: play begins at once (the powerup choice before it comes with the powerups).</summary>
/// <remarks>Main thread.</remarks>
public class KitchenStartButton : Component
{
    public SceneObject? _PowerupUI;
    public SceneObject? _Powerup;

    public void Go() => CookingGameStateController.Instance?.StartGame();
}
