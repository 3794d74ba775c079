namespace Pello;

/// <summary>Where the core reaches the hub registry, which exists only once the hub scene has built it.</summary>
/// <remarks>Main thread.</remarks>
public static class HubRegistry
{
    /// <summary>The live registry, or null while there is none (boot scene, tests).</summary>
    public static IHubRegistry? Current { get; set; }

    /// <summary>Wins that fill a lucky box: 5 while fewer than 4 boxes were opened, 10 afterwards.</summary>
    public static int GetLuckyBoxCadence() => CadenceFor(CoreHooks.LuckyBoxesOpened);

    public static int CadenceFor(int luckyBoxesOpened) => luckyBoxesOpened < 4 ? 5 : 10;
}
