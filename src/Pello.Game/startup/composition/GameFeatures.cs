using Pello.Platform.Core;

namespace Pello;

/// <summary>
/// What the features registered for the shared places. The composition installs the set it built; without one (rules
/// tested without an engine) the game's own features are read afresh.
/// </summary>
/// <remarks>Main thread.</remarks>
public sealed class GameFeatures
{
    private static GameFeatures? installed;

    /// <summary>The installed set, or the game's own features when none is.</summary>
    public static GameFeatures Current => installed ?? BuiltIn();

    internal List<SelectorCard> Cards { get; } = new();
    internal Dictionary<Enums.MainGames, WordGameEntry> WordGames { get; } = new();
    internal Dictionary<Enums.MainGames, LevelCompleteActions> LevelComplete { get; } = new();
    internal Dictionary<Enums.MainGames, Action<PlayerProfile>> WinCounters { get; } = new();
    internal List<Action<ReferenceHolder>> RegistrySlots { get; } = new();
    internal Dictionary<Enums.MainGames, float> PostGameDelays { get; } = new();
    internal List<Action> StaticResets { get; } = new();

    internal static void Install(GameFeatures features) => installed = features;

    /// <summary>Every feature's statics back to a fresh process's, and no set installed.</summary>
    internal static void ResetStatics()
    {
        foreach (Action reset in Current.StaticResets) reset();
        installed = null;
    }

    /// <summary>The cards of one category, in their order.</summary>
    public IEnumerable<SelectorCard> CardsOf(Enums.GameCategories category) =>
        Cards.Where(c => c.Category == category).OrderBy(c => c.Order);

    /// <summary>The "?" guides by main game (the registry's guide array); null where a game has none.</summary>
    public string?[] Guides()
    {
        var guided = Cards.Where(c => c.Guide is not null).ToList();
        var guides = new string?[guided.Count == 0 ? 0 : guided.Max(c => (int)c.Guide!.Value.Game) + 1];
        foreach (SelectorCard card in guided) guides[(int)card.Guide!.Value.Game] = card.Guide.Value.TemplateKey;
        return guides;
    }

    public WordGameEntry? WordGame(Enums.MainGames game) => WordGames.GetValueOrDefault(game);

    public bool IsWordGame(Enums.MainGames game) => WordGames.ContainsKey(game);

    public LevelCompleteActions? LevelCompleteOf(Enums.MainGames game) =>
        LevelComplete.TryGetValue(game, out LevelCompleteActions actions) ? actions : null;

    /// <summary>Adds a won game to the counters its feature named; a game without any counts none.</summary>
    public void CountWin(Enums.MainGames game, PlayerProfile profile)
    {
        if (WinCounters.TryGetValue(game, out Action<PlayerProfile>? count)) count(profile);
    }

    /// <summary>Seconds of real time the game's own ending plays before a win's post-game steps; 0 unless registered.</summary>
    public float PostGameDelay(Enums.MainGames game) => PostGameDelays.GetValueOrDefault(game);

    public void FillRegistrySlots(ReferenceHolder registry)
    {
        foreach (Action<ReferenceHolder> fill in RegistrySlots) fill(registry);
    }

    private static GameFeatures BuiltIn()
    {
        var registration = FeatureRegistration.SharedPlacesOnly();
        GameComposition.BuildCatalog(registration);
        return registration.Features;
    }
}

/// <summary>
/// A game's card in the selector: its category and place there, object name, picture and title key. A live card has
/// <see cref="Press"/> (what its play button opens) or <see cref="Wire"/> (a card that wires itself); a card without
/// either is a game not in yet and says "soon" (<see cref="SoonGame"/>, <see cref="SoonKey"/>).
/// </summary>
public sealed record SelectorCard(Enums.GameCategories Category, int Order, string Name, string Picture, string TitleKey)
{
    public Action? Press { get; init; }

    public Action<GardenGame>? Wire { get; init; }

    /// <summary>The "?" button in the card's corner: the main game whose guide it opens, and the guide's template.</summary>
    public (Enums.MainGames Game, string TemplateKey)? Guide { get; init; }

    public string SoonGame { get; init; } = "";

    public string SoonKey { get; init; } = "generic_soon";
}

/// <summary>
/// A game the word scene hosts: its title key, whether it can be played now (the check shows its own refusal), the
/// registry's slot holding its board's template, and the word settings' options it shows.
/// </summary>
public sealed record WordGameEntry(Enums.MainGames Game, string TitleKey, Func<bool> Playable, Func<ReferenceHolder, AssetReference?> Board)
{
    /// <summary>The word settings popup's options for this game, and whether the popup dims behind them.</summary>
    public Func<WordSettings, SceneObject?[]>? SettingsOptions { get; init; }

    public bool SettingsFade { get; init; }
}

/// <summary>The level-complete screen's Next for a game, and its Back (null: back to the selector).</summary>
public readonly record struct LevelCompleteActions(Action Next, Action? Back);
