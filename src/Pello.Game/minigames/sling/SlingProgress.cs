/*
 * Shows the current level number and the one after it in two optional texts, on Awake and again
 * each time the level generator raises OnReset. Enabling finds the generator that matches
 * _GameType and subscribes to it; disabling unsubscribes from that same instance. The fields
 * subscribedTo and generator are set and cleared as a pair, so a non-null subscribedTo means a
 * subscription is held.
 */
using System.Globalization;
using Pello;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Games;

/// <summary>A runner's level header: this level and the next at the two ends of the progress bar, refreshed on every rebuild.</summary>
/// <remarks>Main thread; subscribed to its own runner's generator while enabled.</remarks>
public class SlingProgress : Component
{
    public Enums.MainGames _GameType = Enums.MainGames.FrogSling;
    public Text? _CurrentLevel, _NextLevel;

    private Action? subscribedTo;
    private object? generator;

    protected override void Awake() => UpdateLevels();

    public void UpdateLevels()
    {
        int level = GameLevelController.GetLevel(_GameType);
        if (_CurrentLevel is not null) _CurrentLevel.Value = level.ToString(CultureInfo.InvariantCulture);
        if (_NextLevel is not null) _NextLevel.Value = (level + 1).ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnEnable()
    {
        if (subscribedTo is not null) return;
        // Stored before the search because the same delegate must be added here and removed in
        // OnDisable. If no case matches, the default branch clears it and the next enable searches
        // again.
        subscribedTo = UpdateLevels;
        switch (_GameType)
        {
            case Enums.MainGames.FrogSling when Engine.FindObjectByType<Sling.SegmentManager>(includeInactive: true) is { } frog:
                frog.OnReset += subscribedTo;
                generator = frog;
                break;
            case Enums.MainGames.LilypadJump when Engine.FindObjectByType<Lilypad.LevelSpawner>(includeInactive: true) is { } lilypad:
                lilypad.OnReset += subscribedTo;
                generator = lilypad;
                break;
            default:
                subscribedTo = null;
                break;
        }
    }

    protected override void OnDisable()
    {
        if (subscribedTo is null) return;
        // A generator that is no longer alive is skipped, yet both fields are still cleared so a
        // later enable can subscribe afresh.
        if (generator is Sling.SegmentManager { IsAlive: true } frog) frog.OnReset -= subscribedTo;
        else if (generator is Lilypad.LevelSpawner { IsAlive: true } lilypad) lilypad.OnReset -= subscribedTo;
        subscribedTo = null;
        generator = null;
    }
}
