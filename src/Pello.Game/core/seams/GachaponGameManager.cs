namespace Pello;

/// <summary>Where the lucky box reaches the gachapon service.</summary>
/// <remarks>Main thread.</remarks>
public static class GachaponGameManager
{
    public static IGachaponService Service
    {
        get => ServiceRoot.Current.Gachapon;
        set => ServiceRoot.Current.Gachapon = value;
    }

    public static void OpenMachine() => Service.OpenMachine();
}
