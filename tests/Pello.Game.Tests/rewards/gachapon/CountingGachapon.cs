namespace Pello.Game.Tests.Rewards.Gachapon;

/// <summary>A gachapon service that only counts the machine's openings, with the game and prize each would play.</summary>
public sealed class CountingGachapon : IGachaponService
{
    public event Action<Enums.GachaponGames, Structs.Prize>? MachineOpened;

    public bool PassedFute() => GachaponGameManager.PassedFute();

    public void OpenMachine() => MachineOpened?.Invoke(GachaponGameManager.ScriptedGame(), Config.SettingFunctions.GetGachaPrize());

    public Structs.Prize GetMultiPrize(IReadOnlyDictionary<Type, int> weights, int amountOfPrizes) =>
        GachaponGameManager.GetMultiPrize(weights, amountOfPrizes);
}
