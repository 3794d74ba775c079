/*
 * Checks set prices, lookups, granting of sets and the saved new-item flags of OutfitsManager. The
 * constructor puts a new profile in App.m_PlayerProfile, and the tests change what is owned
 * through that same object. Manager builds a manager around the given items and points its flags
 * file at a temporary folder, which Dispose deletes. xUnit makes a new instance for each case, so
 * profile and folder are not shared between cases.
 */
using System.Text;
using System.Text.Json.Nodes;
using Pello.Game.Tests.Core;
using Pello.Platform.Core;
using Services.RemoteConfig;

namespace Pello.Game.Tests.Character;

public sealed class OutfitsManagerTests : IDisposable
{
    private readonly CoreScope _scope = new();
    private readonly string _folder = Directory.CreateTempSubdirectory("pello-items-").FullName;
    private readonly PlayerProfile _profile = new();

    /// <summary>
    /// Field initialisers run before this body, so the scope is already in place when the profile
    /// is set.
    /// </summary>
    public OutfitsManagerTests() => App.m_PlayerProfile = _profile;

    public void Dispose()
    {
        _scope.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    private static OutfitSkeletal Piece(string id, int price, Enums.OutfitCategory category = Enums.OutfitCategory.Outfit,
        OutfitSkins.Skins skin = OutfitSkins.Skins.o_heart, bool isNew = true) =>
        new() { Id = id, Price = price, Category = category, Skin = skin, IsNew = isNew };

    /// <summary>
    /// The order matters: the skin map is built from the items, so they are assigned first, and the
    /// path is set before a test loads or saves.
    /// </summary>
    private OutfitsManager Manager(params Item[] items)
    {
        var manager = new SceneObject("Outfits").AddComponent<OutfitsManager>();
        manager._AllItems = items;
        manager.FlagsPath = Path.Combine(_folder, OutfitsManager.FlagsFileName);
        manager.BuildSkinMap();
        return manager;
    }

    /// <summary>
    /// The expected costs take a fifth off each price and drop the fraction, then add up the
    /// pieces: 100, 75 and 33 give 80 + 60 + 26 = 166. The closet discount takes a quarter off that
    /// sum and rounds to a whole number.
    /// </summary>
    [Theory]
    [InlineData(new[] { 100, 75, 33 }, false, 166)]
    [InlineData(new[] { 100, 75, 33 }, true, 124)] // 124.5, halves to even
    [InlineData(new[] { 7 }, false, 5)] // 5.6 truncated
    [InlineData(new[] { 1 }, false, 0)]
    [InlineData(new[] { 10 }, true, 6)]
    [InlineData(new[] { 5, 3 }, true, 4)] // 4 + 2 = 6, times 0.75 = 4.5
    [InlineData(new[] { 13 }, true, 8)] // 10 times 0.75 = 7.5
    [InlineData(new int[0], true, 0)]
    public void A_set_costs_its_missing_pieces_less_the_set_discount(int[] prices, bool closetDiscount, int cost)
    {
        var set = new OutfitSet { ItemsInSet = prices.Select((p, i) => Piece("p" + i, p)).ToArray() };

        Assert.Equal(cost, set.GetSetCost(closetDiscount));
        // The call through the interface has to agree with the one on the class.
        Assert.Equal(cost, ((IOutfitSetCost)set).GetSetCost(closetDiscount));
    }

    [Fact]
    public void Owned_pieces_cost_nothing_and_a_fully_owned_set_is_owned()
    {
        var set = new OutfitSet { ItemsInSet = [Piece("a", 100), Piece("b", 50)] };
        _profile._ItemsOwned.Add("a");
        // Only b is missing, so the cost is 50 less a fifth.
        Assert.Equal(40, set.GetSetCost(false));
        Assert.False(set.AllItemsOwned());

        _profile._ItemsOwned.Add("b");
        Assert.Equal(0, set.GetSetCost(true));
        Assert.True(set.AllItemsOwned());
        // A set without pieces has nothing missing, so it counts as owned.
        Assert.True(new OutfitSet().AllItemsOwned());
        // Changed after earlier prices were worked out, this shows that the percentage is read
        // again for each price: half of 50 is 25.
        RemoteConfigValues.ClosetSetDiscountPercent = 50;
        Assert.Equal(25, new OutfitSet { ItemsInSet = [Piece("c", 50)] }.GetSetCost(false));
    }

    [Fact]
    public void Lookups_by_skin_id_and_price()
    {
        var early = Piece("early", 30, skin: OutfitSkins.Skins.o_heart);
        var late = Piece("late", 20, skin: OutfitSkins.Skins.o_heart);
        var hair = Piece("hair", 5, Enums.OutfitCategory.Hair, OutfitSkins.Skins.h_bun);
        var bag = Piece("bag", 1, Enums.OutfitCategory.Bag, OutfitSkins.Skins.b_bunny_bag);
        var song = new Item { Id = "song", Price = 25 };
        var manager = Manager(early, hair, bag, late, song);
        manager._AllSets = [new OutfitSet { Id = "set" }];

        // Both early and late wear the heart skin, and the later entry in the list is the one
        // returned.
        Assert.Same(late, manager.GetActiveOutfitBySkin("o_heart"));
        Assert.Null(manager.GetActiveOutfitBySkin("o_gone"));
        Assert.Same(hair, manager.GetOutfitByID("hair"));
        // The song is a plain Item and sets have their own list, so neither id is found among the
        // outfits.
        Assert.Null(manager.GetOutfitByID("song"));
        Assert.Null(manager.GetOutfitByID("set"));
        Assert.Same(manager._AllSets[0], manager.GetSetByID("set"));

        // Hair and bag are cheaper but not outfits; the song is considered; the cheapest outfit wins.
        Assert.Same(late, manager.FindCheapestOutfitNotOwned());
        // With late owned, early at 30 and the song at 25 remain, so the song is next.
        _profile._ItemsOwned.AddRange(["late", "bag"]);
        Assert.Same(song, manager.FindCheapestOutfitNotOwned());
        // The count takes in late and bag, so a bag counts here although the search for the
        // cheapest outfit passes over it.
        Assert.Equal(2, manager.CountOwnedOutfits());
        _profile._ItemsOwned.AddRange(["early", "song"]);
        // The hair is still not owned, but its category keeps it out of the search, so nothing is
        // left.
        Assert.Null(manager.FindCheapestOutfitNotOwned());
    }

    [Fact]
    public void Granting_a_set_adds_each_missing_piece_once()
    {
        var set = new OutfitSet { ItemsInSet = [Piece("a", 1), Piece("b", 1)] };
        _profile._ItemsOwned.Add("a");

        // The manager itself has no items, so the pieces must come from the set that is passed in.
        Manager().GiveAllItemsInSet(set);

        // The filter leaves out whatever else the profile holds; a second "a" would still show up
        // and fail the comparison.
        Assert.Equal(["a", "b"], _profile._ItemsOwned.Where(id => id is "a" or "b"));
    }

    [Fact]
    public void Without_a_flags_file_every_entry_is_new_and_saving_writes_them_compact()
    {
        // Both entries start as not new, so a true flag afterwards can only come from the load.
        var manager = Manager(Piece("a", 1, isNew: false), new Item { Id = "song", IsNew = false });

        manager.LoadAllItemsFromFile();
        Assert.All(manager._AllItems, i => Assert.True(i.IsNew));

        manager._AllItems[0].SetSeen();
        manager.SaveAllItemsToFile();
        byte[] bytes = File.ReadAllBytes(manager.FlagsPath!);
        Assert.Equal("""{"a":{"IsNew":false},"song":{"IsNew":true}}""", Encoding.UTF8.GetString(bytes));
        // 0xEF is the first byte of the UTF-8 byte order mark, which the file must not carry.
        Assert.NotEqual(0xEF, bytes[0]);
    }

    /// <summary>
    /// Both pieces start as new, so an expected false has to come from the file and an expected
    /// true means that the flag was left alone.
    /// </summary>
    [Theory]
    [InlineData("""{"a":{"IsNew":false},"ghost":{"IsNew":false}}""", false, true)] // unknown id ignored, b keeps its flag
    [InlineData("""{"a":{"IsNew":"no"},"b":{"IsNew":false}}""", true, false)] // a flag that is not a boolean is left alone
    [InlineData("""[1,2]""", true, true)] // not an object: nothing changes
    [InlineData("""{"a":""", true, true)] // broken: logged, nothing changes
    public void A_flags_file_sets_the_entries_it_names(string file, bool aNew, bool bNew)
    {
        var manager = Manager(Piece("a", 1), Piece("b", 1));
        File.WriteAllText(manager.FlagsPath!, file);

        manager.LoadAllItemsFromFile();

        Assert.Equal(aNew, manager._AllItems[0].IsNew);
        Assert.Equal(bNew, manager._AllItems[1].IsNew);
        // Only the broken row ends in a colon, so it is the one expected to log a line; the array
        // row must stay silent.
        Assert.Equal(file.EndsWith(':') ? 1 : 0, _scope.Logs.Lines.Count);
    }

    [Fact]
    public void The_flags_survive_a_save_and_a_fresh_load()
    {
        var manager = Manager(Piece("a", 1), Piece("b", 1));
        manager._AllItems[1].SetSeen();
        manager.SaveAllItemsToFile();

        // Piece a starts with the opposite of its saved flag and b does too, so both results prove
        // that the file was read. The two managers share the folder and therefore the file.
        var again = Manager(Piece("a", 1, isNew: false), Piece("b", 1));
        again.LoadAllItemsFromFile();

        Assert.True(again._AllItems[0].IsNew);
        Assert.False(again._AllItems[1].IsNew);
    }
}
