/// <summary>What the core and the lucky box need of the gachapon service.</summary>
public interface IGachaponService
{
    /// <summary>True once the scripted first openings of the lucky box are over.</summary>
    bool PassedFute();

    /// <summary>Shows the gachapon machine under the game state Gachapon; called after the box was emptied and counted.</summary>
    void OpenMachine();

    /// <summary>A prize of <paramref name="amountOfPrizes"/> merged entries drawn with the weights (prize kind to weight); grants nothing.</summary>
    Structs.Prize GetMultiPrize(IReadOnlyDictionary<Type, int> weights, int amountOfPrizes);
}
