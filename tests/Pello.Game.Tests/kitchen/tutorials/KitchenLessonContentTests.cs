/*
 * Pins the lesson content that other code reaches by a fixed index or by text key, not how lessons
 * play. One test holds the step order and the station coverage, a theory looks up each lesson key
 * in each localization table under the asset root, and the last checks the free sakura mochi level
 * on a day 6 profile.
 */
using Pello.Platform.Assets;
using PP.Games.KitchenCraft;

namespace Pello.Game.Tests.KitchenCraft.Tutorials;

/// <summary>The lessons as content: the steps the stations and the day address by index, their texts in every table,
/// and the free first mochi upgrade the day 6 walkthrough points at.</summary>
public sealed class KitchenLessonContentTests
{
    private static readonly string Root = AssetRoot.Locate(quiet: true)!;

    [Fact]
    public void StepZeroIsTheFullBin_StepTwoIsTheThrowAway_AndEveryStationHasOne()
    {
        var steps = KitchenTutorialsView.Steps;
        // BinDroppable and LevelController address steps by number, so a step inserted before
        // index 0 or 2 would make them show the wrong lesson.
        Assert.Equal((ContainerType.Trash_Can, ContainerType.Trash_Can), (steps[0].Station, steps[0].Teaches));
        Assert.Equal(BinDroppable.FullBinTutorial, 0);
        Assert.Equal((ContainerType.Trays, "trash"), (steps[2].Station, steps[2].Id));
        Assert.Equal(TrayDroppable.ThrowAwayTutorial, LevelController.ThrowAwayStep);
        Assert.Equal(steps.Length, steps.Select(s => s.Id).Distinct().Count());
        // The tray's own lesson lives in TrayStep, outside Steps, so trays are left out here and
        // checked last.
        foreach (var (type, _, _) in KitchenTemplate.Stations.Where(s => s.Type is not ContainerType.Trays))
            Assert.Contains(steps, s => s.Station == type);
        Assert.Equal(ContainerType.Trays, KitchenTutorialsView.TrayStep.Station);
    }

    /// <summary>
    /// File names become the language argument, so a new csv is covered without a change here.
    /// </summary>
    public static TheoryData<string> Tables => new(Directory.GetFiles(Path.Combine(Root, "localization"), "*.csv").Select(Path.GetFileNameWithoutExtension)!);

    [Theory]
    [MemberData(nameof(Tables))]
    public void EveryLessonText_IsInTheTable(string language)
    {
        var table = LocalizationTableReader.Read(File.ReadAllText(Path.Combine(Root, "localization", language + ".csv")));
        var step = new Pello.Platform.Core.SceneObject("Hint").AddComponent<CookingTutorialIngredient>();
        // One component serves all the types, so each description is read before the next call
        // replaces it.
        var hints = Enum.GetValues<ContainerType>().Select(t =>
        {
            step.SetTutorialDescription(t);
            return step.description;
        }).Distinct().ToList();
        // Distinct merges types that share a text; a new hint text must raise this count.
        Assert.Equal(8, hints.Count);
        var keys = KitchenTutorialsView.Steps.Append(KitchenTutorialsView.TrayStep).Select(s => s.Description).Concat(hints).Append("mochi_tutorial_1");
        Assert.All(keys, key => Assert.True(table.ContainsKey(key), language + " lacks " + key));
    }

    [Fact]
    public void TheSakuraMochisFirstUpgradeIsFree_SoTheShopMakesItsButtonTheWalkthroughs()
    {
        using var scope = new Profile.ProfileScope();
        scope.NewCurrentProfile();
        KitchenContent.PlayerOnDay(6);
        var shop = new UpgradeShop(KitchenContent.InstallShipped());
        UpgradeData sakura = shop.GetUpgradeDataForType(ContainerType.Mochi_Sakura)!;
        Assert.Equal(0, sakura.GetCost(1, false));
        Assert.True(shop.DescribeRow(ContainerType.Mochi_Sakura, sakura).FreeUpgrade);
        // No other container opened by day 6 has a free level the walkthrough could point at instead.
        foreach (var s in shop.Settings.Where(s => s.type != ContainerType.Mochi_Sakura && s.upgradeData.unlockDay <= 6))
            Assert.False(shop.DescribeRow(s.type, s.upgradeData).FreeUpgrade, s.type.ToString());
    }
}
