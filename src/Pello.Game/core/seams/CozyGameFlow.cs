namespace Pello;

/// <summary>The game flow the cozy moments report to; the hub's own stand-in until the game flow takes over.</summary>
public static class CozyGameFlow
{
    public static ICozyGameFlow Current { get; set; } = new HubCozyGameFlow();

    internal static void Reset() => Current = new HubCozyGameFlow();
}
