using Pello.Platform.Core;

namespace Pello;

/// <summary>
/// The level-complete screen a word game opens after a win, as the games see it until the game flow builds it:
/// a game completes through <see cref="UserCompletedGame"/>, which makes the screen under a parent. With no screen
/// to make it answers null and the game keeps its own way out.
/// </summary>
/// <remarks>Main thread.</remarks>
public static class LevelCompleteScreen
{
    /// <summary>Makes the screen for a finished level under the parent; null when there is none.</summary>
    public static Func<SceneObject, LevelCompleteInput, SceneObject?>? Create { get; set; }

    /// <summary>The game is done with a level: the screen is made, recorded on the registry and moved to the front.</summary>
    public static SceneObject? UserCompletedGame(SceneObject parent, LevelCompleteInput input)
    {
        ArgumentNullException.ThrowIfNull(parent);
        SceneObject? screen = Create?.Invoke(parent, input);
        if (screen is null)
        {
            Pello.Platform.Logging.Log.Warning($"[LevelComplete] No level-complete screen for {input.Game} level {input.Level}");
            return null;
        }
        screen.SetAsLastSibling();
        if (ReferenceHolder.Instance is { } registry) registry._LevelCompletePopupObj = screen;
        return screen;
    }

    internal static void Reset() => Create = null;
}
