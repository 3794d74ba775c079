using Pello.Platform.Core;

namespace Pello;

/// <summary>
/// Where a feature folder's <c>Register</c> puts everything it adds to shared places: its scenes (by name) and
/// templates (by key), its selector card, its word-scene entry, its level-complete Next and Back, what its win counts,
/// the hub registry slots it fills and the statics it owns. Shared code reads <see cref="GameFeatures.Current"/> and
/// names no feature.
/// </summary>
/// <remarks>Main thread, once per engine, before the first scene loads.</remarks>
public sealed class FeatureRegistration
{
    private readonly SceneCatalog? _scenes;
    private readonly TemplateRegistry? _templates;

    public FeatureRegistration(SceneCatalog scenes, TemplateRegistry templates)
    {
        _scenes = scenes;
        _templates = templates;
    }

    // Only what the features add to the shared places: the game's rules can read them without an engine.
    private FeatureRegistration() { }

    internal static FeatureRegistration SharedPlacesOnly() => new();

    public SceneCatalog Scenes => _scenes ?? throw new InvalidOperationException("This registration keeps the shared places only");

    public TemplateRegistry Templates => _templates ?? throw new InvalidOperationException("This registration keeps the shared places only");

    /// <summary>What has been registered so far.</summary>
    public GameFeatures Features { get; } = new();

    public FeatureRegistration Scene(string name, Action<Scene> build)
    {
        _scenes?.Register(name, build);
        return this;
    }

    public FeatureRegistration Template(string key, Func<SceneObject> build)
    {
        _templates?.Register(key, build);
        return this;
    }

    /// <summary>The game's card in the selector, in its category at its place.</summary>
    public FeatureRegistration SelectorCard(SelectorCard card)
    {
        Features.Cards.Add(card);
        return this;
    }

    /// <summary>A game the word scene hosts: its name, whether it can be played, its board's registry slot.</summary>
    public FeatureRegistration WordGame(WordGameEntry game)
    {
        Features.WordGames[game.Game] = game;
        return this;
    }

    /// <summary>What the level-complete screen's Next does for the game and, when not the selector, its Back.</summary>
    public FeatureRegistration LevelComplete(Enums.MainGames game, Action next, Action? back = null)
    {
        Features.LevelComplete[game] = new LevelCompleteActions(next, back);
        return this;
    }

    /// <summary>The profile's counters a won game of this kind adds to.</summary>
    public FeatureRegistration CountsWin(Enums.MainGames game, Action<PlayerProfile> count)
    {
        Features.WinCounters[game] = count;
        return this;
    }

    /// <summary>Seconds of real time the game's own ending plays before a win's post-game steps are queued.</summary>
    public FeatureRegistration PostGameDelay(Enums.MainGames game, float seconds)
    {
        Features.PostGameDelays[game] = seconds;
        return this;
    }

    /// <summary>Fills the hub registry's slots the feature owns when the hub is built.</summary>
    public FeatureRegistration RegistrySlots(Action<ReferenceHolder> fill)
    {
        Features.RegistrySlots.Add(fill);
        return this;
    }

    /// <summary>Puts the feature's own statics back to what a fresh process holds (tests).</summary>
    public FeatureRegistration Statics(Action reset)
    {
        Features.StaticResets.Add(reset);
        return this;
    }
}
