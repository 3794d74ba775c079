namespace Pello;

/// <summary>
/// How the shared records reach the player profile and the currency functions, which live above them. They start wired
/// to the current profile (<see cref="App.m_PlayerProfile"/>) and <see cref="EconomyFunctionsLocal"/>; tests may set
/// fakes and put the real ones back with <see cref="UseProfile"/>.
/// </summary>
/// <remarks>Main thread.</remarks>
public static class CoreHooks
{
    /// <summary>The current profile's lucky-box record, or null before a profile is loaded.</summary>
    public static Func<Structs.LuckyBox?>? CurrentLuckyBox
    {
        get => ServiceRoot.Current.CurrentLuckyBox;
        set => ServiceRoot.Current.CurrentLuckyBox = value;
    }

    /// <summary>Adds an amount of a currency to the current profile (currency, amount, shouldUpdateUI).</summary>
    public static Action<Enums.Currency, int, bool>? IncrementPlayerCurrency
    {
        get => ServiceRoot.Current.IncrementPlayerCurrency;
        set => ServiceRoot.Current.IncrementPlayerCurrency = value;
    }

    /// <summary>Records a completed activity step in the current profile (activity id, step id).</summary>
    public static Action<string, string>? RecordActivityStep
    {
        get => ServiceRoot.Current.RecordActivityStep;
        set => ServiceRoot.Current.RecordActivityStep = value;
    }

    /// <summary>The current profile's <c>LuckyBox.Opened</c>; 0 without a profile.</summary>
    public static int LuckyBoxesOpened => CurrentLuckyBox?.Invoke()?.Opened ?? 0;

    /// <summary>Wires every hook to the current profile and the real currency functions, as a fresh root has them.</summary>
    public static void UseProfile()
    {
        var fresh = new ServiceRoot();
        CurrentLuckyBox = fresh.CurrentLuckyBox;
        IncrementPlayerCurrency = fresh.IncrementPlayerCurrency;
        RecordActivityStep = fresh.RecordActivityStep;
    }
}
