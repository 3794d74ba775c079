using Pello.Game.Tests.KitchenCraft.Day;
using PP.Games.KitchenCraft;

namespace Pello.Game.Tests.KitchenCraft.Stations;

public sealed class StationsRoadTests
{
    [Fact]
    public void DayOne_ByTaps()
    {
        using var host = KitchenDayFixture.Kitchen(1);
        KitchenDayFixture.Start(host.Host);
        Customer first = KitchenDayFixture.NextWaiting(host.Host);
        Assert.True(StationsFixture.Tap(host.Host, ContainerType.Mochi_Sakura), host.Host.DumpUi());
        Assert.True(host.Host.StepUntil(() => first.IsHappy, 2f), host.Host.DumpUi());
        Customer second = KitchenDayFixture.NextWaiting(host.Host);
        Cup cup = StationsFixture.Drink(host.Host, ContainerType.Tea_Oolong);
        StationsFixture.TapCup(host.Host, cup);
        Assert.True(host.Host.StepUntil(() => second.IsHappy, 2f), host.Host.DumpUi());
    }
}
