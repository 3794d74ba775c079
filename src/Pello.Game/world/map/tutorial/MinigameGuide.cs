using Pello.Platform.Core;

namespace Pello;

/// <summary>The how-to-play panel of the tile-match game: closing it starts the game, when one is waiting.</summary>
/// <remarks>Main thread.</remarks>
public class MinigameGuide : Component
{
    public Enums.MiniGames _Type;
    public string _MinigameTitle = string.Empty;

    /// <summary>Starts the active tile-match game; set by that game while its scene is loaded, null elsewhere.</summary>
    public static Action? StartActiveTileMatch { get; set; }

    protected override void OnDisable() => StartActiveTileMatch?.Invoke();
}
