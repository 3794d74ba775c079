namespace Pello;

/// <summary>
/// How the shared records reach the player profile and the currency functions, which live above them. The profile
/// layer sets these when it loads; tests set them to fakes.
/// </summary>
/// <remarks>Main thread.</remarks>
public static class CoreHooks
{
    /// <summary>The current profile's lucky-box record, or null before a profile is loaded.</summary>
    public static Func<Structs.LuckyBox?>? CurrentLuckyBox { get; set; }

    /// <summary>Adds an amount of a currency to the current profile (currency, amount, shouldUpdateUI).</summary>
    public static Action<Enums.Currency, int, bool>? IncrementPlayerCurrency { get; set; }

    /// <summary>Records a completed activity step in the current profile (activity id, step id).</summary>
    public static Action<string, string>? RecordActivityStep { get; set; }

    /// <summary>The current profile's <c>LuckyBox.Opened</c>; 0 without a profile.</summary>
    public static int LuckyBoxesOpened => CurrentLuckyBox?.Invoke()?.Opened ?? 0;
}
