using Pello.Game.Tests.World;

namespace Pello.Game.Tests.Rewards;

/// <summary>The gachapon machine opened from a full lucky box in the whole game.</summary>
public class GachaponMachineTests
{
    [Theory]
    [InlineData(false)] // on the map
    [InlineData(true)]  // over the game selector
    public void OpeningTheMachineGrantsItsPrizeAndLeavesTheHubInTheStateOfWhatIsOpen(bool selector)
    {
        using var game = HubMapTests.Named();
        ReferenceHolder registry = ReferenceHolder.Instance!;
        if (selector)
        {
            MapController.Instance!.GotoGameSection(true);
            Assert.True(game.RunUntil(() => registry._GameState == Enums.GameState.GameSelector, 5f), game.Host.DumpUi());
        }
        Enums.GameState before = registry._GameState;
        PlayerProfile p = App.m_PlayerProfile!;
        (p._LuckyBox.Count, p._LuckyBox.Opened) = (HubRegistry.GetLuckyBoxCadence(), 0);
        int pencils = EconomyFunctionsLocal.GetCurrency(Enums.Currency.PENCIL);

        Assert.True(LuckyBoxRules.TryOpen(p._LuckyBox));

        Assert.Equal(pencils + 1, EconomyFunctionsLocal.GetCurrency(Enums.Currency.PENCIL)); // the first opening's prize
        // No machine screen stays open, so nothing may keep the hub in the machine's state.
        Assert.Equal(before, registry._GameState);
        game.Host.StepSeconds(1f);
        Assert.Equal(before, registry._GameState);
    }
}
