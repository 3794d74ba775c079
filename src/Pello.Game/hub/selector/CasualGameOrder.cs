using Pello.Platform.Core;
using Pello.Platform.UI;
using Services.RemoteConfig;

namespace Pello;

/// <summary>Puts the casual games' entries in the order remote configuration gives (<see cref="RemoteConfigValues.MainGameOrder"/>).</summary>
/// <remarks>Main thread; runs once when the list is created.</remarks>
public class CasualGameOrder : Component
{
    /// <summary>[0] the kitchen game's entry, [1] frog sling's.</summary>
    public RectTransform?[] _MainCasualGames = [];

    protected override void Awake()
    {
        var entries = new Dictionary<Enums.MainGames, RectTransform?>();
        if (_MainCasualGames.Length > 0) entries[Enums.MainGames.VodadazOzada_Vire] = _MainCasualGames[0];
        if (_MainCasualGames.Length > 1) entries[Enums.MainGames.FrogSling] = _MainCasualGames[1];
        List<Enums.MainGames> order = RemoteConfigValues.MainGameOrder;
        for (int i = 0; i < order.Count; i++)
        {
            if (entries.TryGetValue(order[i], out RectTransform? entry) && entry is not null) entry.SceneObject.SiblingIndex = i;
            else PPLogger.Error($"Game {order[i]} not found in _MainCasualGames mapping.");
        }
    }
}
