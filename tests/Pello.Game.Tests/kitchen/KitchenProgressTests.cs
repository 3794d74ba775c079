/*
 * Exercises how container upgrade levels travel between CookingController, CookingProgress and the
 * saved JSON. The first two tests install a fresh SaveManager, go through the controller, and then
 * inspect what Save writes; the last calls CookingProgress.Load directly.
 */
using System.Text.Json.Nodes;
using Pello.Game.Tests.Core;
using PP.Games.KitchenCraft;

namespace Pello.Game.Tests.KitchenCraft;

public sealed class KitchenProgressTests
{
    [Fact]
    public void ANewPlayersEntry_NamesAll27ContainersAtZero_InDeclarationOrder()
    {
        using var scope = new CoreScope();
        WGK.SaveManager.Instance = new WGK.SaveManager();
        // This read comes before Save on purpose: the level is asked for once, and the entry
        // written afterwards must name every container, not just Cups.
        Assert.Equal(0, CookingController.GetContainerUpgrade(ContainerType.Cups));

        var entry = JsonNode.Parse(WGK.SaveManager.Instance.Save())![CookingProgress.Key]!["ContainerUpgrades"]!.AsObject();
        Assert.Equal(Enum.GetNames<ContainerType>(), entry.Select(m => m.Key));
        Assert.All(entry, m => Assert.Equal(0, (int)m.Value!));
    }

    [Fact]
    public void TheStoredEntryIsReadOnFirstUse_UnknownNamesWarnOnce_AndTheRestLoads()
    {
        using var scope = new CoreScope();
        WGK.SaveManager.Instance = new WGK.SaveManager();
        // The stored text has to be in place before the first lookup, which is when it is read.
        // Blender is unknown, cups differs from Cups only in case, Milk holds text instead of a
        // number, and Trash_Can follows them to show that reading continues.
        PlayerLevels._PlayerLevelsData = """
            {"wordsearch":{"x":1},"VodadazOzada_Vire":{"ContainerUpgrades":{"Taiyaki":2,"Blender":4,"cups":1,"Milk":"two","Trash_Can":1}}}
            """;

        Assert.Equal(2, CookingController.GetContainerUpgrade(ContainerType.Taiyaki));
        Assert.Equal(1, CookingController.GetContainerUpgrade(ContainerType.Trash_Can));
        Assert.Equal(0, CookingController.GetContainerUpgrade(ContainerType.Cups));
        Assert.Equal(0, CookingController.GetContainerUpgrade(ContainerType.Milk));
        // Four lookups have run by now, so a count of one shows the entry was not parsed again for
        // each.
        Assert.Equal(1, scope.Logs.Warnings.Count(w => w == "Unknown ContainerType 'Blender' encountered during deserialization."));
        Assert.Equal(1, scope.Logs.Warnings.Count(w => w == "Unknown ContainerType 'cups' encountered during deserialization."));

        CookingController.SetContainerUpgrade(ContainerType.Milk, 1);
        var saved = JsonNode.Parse(WGK.SaveManager.Instance.Save())!;
        Assert.Equal(1, (int)saved[CookingProgress.Key]!["ContainerUpgrades"]!["Milk"]!);
        // The other game's entry must survive a save made after a kitchen change.
        Assert.Equal(1, (int)saved["wordsearch"]!["x"]!);
    }

    [Theory]
    [InlineData("null")]
    [InlineData("[1, 2]")]
    [InlineData("\"levels\"")]
    public void AnEntryThatIsNoObject_WarnsAndChangesNothing(string entry)
    {
        using var scope = new CoreScope();
        var progress = new CookingProgress();
        // A level other than 0 makes an accidental reset visible.
        progress.ContainerUpgrades[ContainerType.Waffle] = 2;
        progress.Load(JsonNode.Parse(entry));
        Assert.Equal(2, progress.ContainerUpgrades[ContainerType.Waffle]);
        Assert.Contains("PlayerProgress JSON node is empty or invalid.", scope.Logs.Warnings);
    }
}
