using Pello.Platform.Core;
using Pello.Platform.Hosting;
using PP.Games.KitchenCraft;

namespace Pello.Game.Tests.KitchenCraft.Stations;

/// <summary>The kitchen's stations as a player reaches them: taps on their pictures and on the cup.</summary>
internal static class StationsFixture
{
    public static string PathOf(ContainerType type) => "KitchenCraft/Room/" + type;

    /// <summary>Taps a station where it shows; false when it is not on screen.</summary>
    public static bool Tap(HeadlessHost host, ContainerType type) => host.Click(PathOf(type));

    public static T Station<T>(ContainerType type) where T : Component =>
        Engine.Current!.FindObjectsByType<T>(includeInactive: true).Single(c => c.SceneObject.Name == type.ToString());

    public static TrayDroppable Tray => Station<TrayDroppable>(ContainerType.Trays);

    public static BinDroppable Bin => Station<BinDroppable>(ContainerType.Trash_Can);

    public static Cup? Cup => Tray.currentObject?.GetComponent<Cup>();

    /// <summary>Taps the cup on the tray (or one on its way out).</summary>
    public static void TapCup(HeadlessHost host, Cup cup) => host.Click(cup.SceneObject.Path);

    /// <summary>Builds a drink on the tray by taps: a cup, then each station in turn.</summary>
    public static Cup Drink(HeadlessHost host, params ContainerType[] stations)
    {
        Assert.True(Tap(host, ContainerType.Cups), host.DumpUi());
        host.StepSeconds(0.3f);
        Cup cup = Cup ?? throw new InvalidOperationException("No cup on the tray.\n" + host.DumpUi());
        foreach (ContainerType station in stations)
        {
            Assert.True(Tap(host, station), host.DumpUi());
            host.StepSeconds(station == ContainerType.Milk ? 1.4f : 0.2f);
        }
        return cup;
    }
}
