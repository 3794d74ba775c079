using Pello;

/// <summary>The gachapon rule for the scripted first openings, read from the current profile's lucky box.</summary>
public sealed class ScriptedGachaponService : IGachaponService
{
    public bool PassedFute() => PassedFute(CoreHooks.LuckyBoxesOpened);

    /// <summary>Over once the opening index (opened minus 1) reaches the end of the scripted game order.</summary>
    public static bool PassedFute(int luckyBoxesOpened) => luckyBoxesOpened - 1 >= Config.Settings.GachaOrder.Length;
}
