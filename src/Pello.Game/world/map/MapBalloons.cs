using Pello.Platform.Core;

namespace Pello;

/// <summary>
/// Decides when a balloon flies: once the player has won five games, one flight per visit of the map, and never
/// twice within five minutes of real time, so the sky stays calm and a balloon still feels like a small treat.
/// </summary>
/// <remarks>Main thread; on the map, beside its balloons.</remarks>
public class MapBalloons : Component
{
    public const int WinsNeeded = 5;
    public const double MinSecondsBetween = 300;

    public List<MapBalloon> balloons = new();
    public GameRandom random = GameRandom.Shared;

    private double? _lastFlight;

    /// <summary>The balloon flying now, if any.</summary>
    public MapBalloon? Flying => balloons.FirstOrDefault(b => b.SceneObject.ActiveSelf);

    /// <summary>Sends one balloon off when the rules allow; true when one started.</summary>
    public bool TryLaunch() => TryLaunch(Time.UnscaledTotalTimeAsDouble);

    /// <summary>The same rule at a given real time in seconds.</summary>
    public bool TryLaunch(double now)
    {
        if (balloons.Count == 0 || Flying is not null || App.m_PlayerProfile is not { } profile) return false;
        if (profile._GameTracker.GetStatValue(StatType.GamesWonTotal) < WinsNeeded) return false;
        if (_lastFlight is { } last && now - last < MinSecondsBetween) return false;
        _lastFlight = now;
        balloons[random.Range(0, balloons.Count)].SceneObject.SetActive(true);
        return true;
    }
}
