/// <summary>What the core and the lucky box need of the gachapon service.</summary>
public interface IGachaponService
{
    /// <summary>True once the scripted first openings of the lucky box are over.</summary>
    bool PassedFute();

    /// <summary>Shows the gachapon machine under the game state Gachapon; called after the box was emptied and counted.</summary>
    void OpenMachine();
}
