/*
 * Covers the path of a powerup from stock to use: PowerupUtility finds definitions and counts what
 * the player owns, and ActivePowerupsManager takes one from stock, keeps the active set and raises
 * events. Both are reached through static members, so each test opens a ProfileScope and makes a
 * new profile or sets the database it needs. Definitions come either from DatabaseSource, a
 * function asked on demand, or from a database handed to Initialize.
 */
using Pello.Game.Tests.Profile;

namespace Pello.Game.Tests.KitchenCraft;

public sealed class PowerupTests
{
    private const Enums.MainGames Kitchen = Enums.MainGames.VodadazOzada_Vire;

    /// <summary>
    /// Assigns a function, not a loaded database, so the load happens when a definition is first
    /// needed.
    /// </summary>
    private static void ShippedDatabase() => PowerupUtility.DatabaseSource = () => PowerupDatabase.Load(KitchenContent.Store);

    [Fact]
    public void ANewPlayerCanStartWithAllThree_OneOfEachTaken()
    {
        using var scope = new ProfileScope();
        ShippedDatabase();
        var profile = scope.NewCurrentProfile();
        var activated = new List<int>();
        ActivePowerupsManager.OnPowerupActivated += (_, value, _) => activated.Add(value);
        foreach (var powerup in Enum.GetValues<Enums.KitchenCraftPowerupType>())
        {
            // A new profile holds three of each, which the remaining counts in this class build
            // on.
            Assert.Equal(3, PowerupUtility.GetPlayerPowerupQuantity(Kitchen, (int)powerup));
            Assert.True(ActivePowerupsManager.ActivatePowerup(Kitchen, (int)powerup, consumeItem: true));
        }
        // One of the three was consumed per powerup.
        Assert.Equal([2, 2, 2], profile._PlayerPowerupQuantities[Kitchen].Values);
        Assert.Equal([0, 1, 2], activated);
        Assert.True(ActivePowerupsManager.IsPowerupActive(Kitchen, Enums.KitchenCraftPowerupType.CalmingMusic));
        Assert.Equal(["LifeSaver", "IngredientHelper", "CalmingMusic"], ActivePowerupsManager.GetActivePowerups(Kitchen).Select(d => d.ItemName));

        // Again: another one is taken, the set stays as it is.
        Assert.True(ActivePowerupsManager.ActivatePowerup(Kitchen, 0, consumeItem: true));
        // Activating an already active powerup still succeeds and still costs one, so the stock
        // goes from 2 to 1.
        Assert.Equal(1, PowerupUtility.GetPlayerPowerupQuantity(Kitchen, 0));
        Assert.Equal(3, ActivePowerupsManager.GetActivePowerups(Kitchen).Count);

        var deactivated = new List<int>();
        ActivePowerupsManager.OnPowerupDeactivated += (_, value, _) => deactivated.Add(value);
        ActivePowerupsManager.DeactivateAllPowerups(Kitchen);
        // Clearing an empty set, or a game with nothing active, raises no event; otherwise the
        // list below would hold more than three values.
        ActivePowerupsManager.DeactivateAllPowerups(Kitchen);
        ActivePowerupsManager.DeactivateAllPowerups(Enums.MainGames.WordSearch);
        Assert.Equal([0, 1, 2], deactivated);
        Assert.Empty(ActivePowerupsManager.GetActivePowerups(Kitchen));
    }

    [Fact]
    public void UsingMoreThanIsOwned_ChangesNothing()
    {
        using var scope = new ProfileScope();
        var profile = scope.NewCurrentProfile();
        // Asking for 4 when 3 are owned is refused as a whole, not met in part.
        Assert.False(PowerupUtility.UsePowerup(Kitchen, 1, 4));
        Assert.Equal(3, profile._PlayerPowerupQuantities[Kitchen][1]);
        // A game with no stock recorded gives false rather than an exception.
        Assert.False(PowerupUtility.UsePowerup(Enums.MainGames.FrogSling, 0, 1));
        // Using exactly what is owned is allowed and leaves zero.
        Assert.True(PowerupUtility.UsePowerup(Kitchen, 1, 3));
        Assert.False(PowerupUtility.CanUsePowerup(Kitchen, 1));
        // Adding works for a game that had no stock before and starts from zero.
        PowerupUtility.AddPowerup(Enums.MainGames.FrogSling, 0, 2);
        Assert.Equal(2, PowerupUtility.GetPlayerPowerupQuantity(Enums.MainGames.FrogSling, 0));
        // Values of the kitchen turn into their enum name, those of another game into the plain
        // number.
        Assert.Equal(("IngredientHelper", "2"), (PowerupUtility.GetPowerupEnumString(Kitchen, 1), PowerupUtility.GetPowerupEnumString(Enums.MainGames.WordSearch, 2)));
    }

    [Fact]
    public void WithoutTheDatabase_LookupsAreEmpty_AndAFailedActivationCostsNothing()
    {
        using var scope = new ProfileScope();
        var profile = scope.NewCurrentProfile();
        PowerupUtility.DatabaseSource = () => null;

        Assert.Null(PowerupUtility.GetDefinition(Kitchen, 0));
        Assert.Empty(PowerupUtility.GetDefinitionsForGame(Kitchen));
        Assert.False(ActivePowerupsManager.ActivatePowerup(Kitchen, 0, consumeItem: true));
        // A missing definition stops the activation before the item is taken, so the stock stays
        // at 3.
        Assert.Equal(3, profile._PlayerPowerupQuantities[Kitchen][0]);
        Assert.False(ActivePowerupsManager.IsPowerupActive(Kitchen, 0));
        Assert.Contains("Failed to find definition for powerup 0 in game VodadazOzada_Vire", scope.Logs.Lines);
        // The message comes three times rather than once because a failed search is not
        // remembered; that is what lets the lookup below succeed without a reset.
        Assert.Equal(3, scope.Logs.Lines.Count(l => l == "PowerupDatabase not found in Resources. Please assign it manually via PowerupUtility.Initialize()."));

        // It is looked for again, and found once it is there.
        ShippedDatabase();
        Assert.NotNull(PowerupUtility.GetDefinition(Kitchen, 0));
        // The definition now exists, so the refusal that follows comes from the empty stock alone.
        profile._PlayerPowerupQuantities[Kitchen][2] = 0;
        Assert.False(ActivePowerupsManager.ActivatePowerup(Kitchen, 2, consumeItem: true));
        Assert.Contains("Failed to activate powerup: 2 for game VodadazOzada_Vire. None available.", scope.Logs.Warnings);
        // Without consumption the stock is not a condition, so this succeeds with none owned.
        Assert.True(ActivePowerupsManager.ActivatePowerup(Kitchen, 2, consumeItem: false));
    }

    [Fact]
    public void ADefinitionOfAnotherGame_IsKeptUnderValue0_AndALaterDuplicateReplacesItInPlace()
    {
        using var scope = new ProfileScope();
        // The first definition carries CalmingMusic, whose value is 2, but that field counts only
        // for the kitchen, so the WordSearch entry is found under 0. In the kitchen, d shares b's
        // key.
        var database = new PowerupDatabase
        {
            powerupDefinitions =
            [
                new PowerupDefinition { mainGame = Enums.MainGames.WordSearch, kitchenCraftPowerup = Enums.KitchenCraftPowerupType.CalmingMusic, ItemName = "a" },
                new PowerupDefinition { mainGame = Kitchen, kitchenCraftPowerup = Enums.KitchenCraftPowerupType.CalmingMusic, ItemName = "b" },
                new PowerupDefinition { mainGame = Kitchen, kitchenCraftPowerup = Enums.KitchenCraftPowerupType.LifeSaver, ItemName = "c" },
                new PowerupDefinition { mainGame = Kitchen, kitchenCraftPowerup = Enums.KitchenCraftPowerupType.CalmingMusic, ItemName = "d" },
            ],
        };
        PowerupUtility.Initialize(database);
        Assert.Equal("a", PowerupUtility.GetDefinition(Enums.MainGames.WordSearch, 0)!.ItemName);
        // The list b, c becomes d, c: the last definition wins but keeps the place of the first.
        Assert.Equal(["d", "c"], PowerupUtility.GetDefinitionsForGame(Kitchen).Select(d => d.ItemName));
    }
}
