/*
 * Drives the closet's shop screen headlessly through a ClosetRig and reads back its tiles, price
 * texts, tabs and icons. A test first puts ownership, prices or the discount in place where it
 * needs them, then opens the closet so that the tiles are built from that state. It then presses
 * buttons, switches tabs or closes, and checks the shop, the profile, the logged events or the
 * files on disk. The two atlas tests at the end also follow how icons are released and loaded
 * again; the last one swaps the asset store for one whose loader waits on a gate.
 */
using System.Numerics;
using Pello.Platform.UI;

namespace Pello.Game.Tests.Character.Closet;

/// <summary>The closet as it is built on its first opening: tiles, prices, the worn pieces, the filter and the tabs.</summary>
public class ClosetScreenTests
{
    [Fact]
    public void TheFirstOpening_ListsEachSlotByPrice_OwnedPiecesAsToggles_OthersWithPriceStarsAndTry()
    {
        using var rig = new ClosetRig();
        rig.Own("o_pellos_outfit", "h_pigtails", "s_pellos_boots", "a_bow");
        rig.Open();
        OutfitShopManager shop = rig.Shop;

        foreach (Enums.OutfitCategory category in new[] { Enums.OutfitCategory.Outfit, Enums.OutfitCategory.Hair, Enums.OutfitCategory.Head, Enums.OutfitCategory.Accessories })
        {
            // Passing true takes in tiles whose objects are inactive, such as those on a tab that
            // is not showing.
            var listed = shop._ItemContent[(int)category].GetComponentsInChildren<OutfitItem>(true).Select(t => (OutfitSkeletal)t._Item!).ToList();
            // Assert.All and the order check below both pass on an empty list, so this line is
            // what gives them meaning.
            Assert.NotEmpty(listed);
            Assert.All(listed, p => Assert.Equal(category, p.Category));
            // OrderBy is stable, so pieces of equal price keep their listed order on the expected
            // side and ties cannot fail. Prices 50, 90, 90 pass; 90, 50 fail.
            Assert.Equal(listed.OrderBy(p => p.Price).Select(p => p.Id), listed.Select(p => p.Id));
        }

        OutfitItem owned = rig.Tile(rig.Piece("a_bow"));
        Assert.True(owned._Select!.SceneObject.ActiveSelf);
        Assert.False(owned._Buy!.SceneObject.ActiveSelf);
        Assert.False(owned._PriceText!.SceneObject.ActiveSelf);

        OutfitItem hat = rig.Tile(rig.Piece("a_straw_hat")); // 90 gold notes, 2 stars
        Assert.Equal(("<sprite=1> 90", "Try", "+2"), (hat._PriceText!.Value, hat.BuyText!.Value, hat._StarText!.Value));
        Assert.True(hat._StarParent!.ActiveSelf);
        Assert.Equal(OutfitShopManager.StarIconPosition, hat._Icon!.RectTransform.ParentRect!.AnchoredPosition);
        OutfitItem gift = rig.Tile(rig.Piece("o_pastel_cherry_dress"));
        Assert.Equal("Free", gift._PriceText!.Value); // not sold for gold notes

        Assert.Equal(7, shop._ToggleGroup.Count); // one per list with a slot or without (accessories)
        Assert.Equal(("Tap a piece to try it on!", true), (shop._PreviewingOutfit!.Value, shop._PreviewingOutfit.SceneObject.ActiveSelf));
        Assert.Equal(new Vector2(0, 228), shop._PreviewingOutfit.RectTransform.AnchoredPosition);
    }

    [Fact]
    public void Sets_AreSortedByCostAndStoredBack_TheGiftSetHasNoInfo_AndTheBadgeShowsTheSetDiscount()
    {
        using var rig = new ClosetRig();
        // The ids are copied before the opening because the sorted sets are written back to this
        // same catalogue field. Comparing both id lists in one common order then shows that no set
        // was lost or doubled.
        string[] before = [.. rig.Catalogue._AllSets.Select(s => s.Id)];
        rig.Open();

        OutfitSet[] sorted = rig.Catalogue._AllSets;
        Assert.Equal(before.Order(), sorted.Select(s => s.Id).Order());
        // The sort goes by the cost without the running discount, which is what false asks for;
        // sets of equal cost may stand in the order they came.
        Assert.Equal(sorted.OrderBy(s => s.GetSetCost(false)).Select(s => s.Id), sorted.Select(s => s.Id));
        Assert.Equal(sorted.Select(s => s.Id), rig.Shop._AllSets.Select(t => t._Item!.Id));
        foreach (OutfitItem tile in rig.Shop._AllSets)
        {
            bool gifts = tile._Item!.PurchaseType == Enums.ItemPurchaseType.PellosGifts;
            Assert.Equal(!gifts, tile._Info!.SceneObject.ActiveSelf);
            Assert.False(tile._Discount!.ActiveSelf); // set tiles keep the badge hidden
            Assert.Equal("-20%\n<size=75%>off</size>", tile._DiscountText!.Value);
        }
        Assert.Equal("-20%\n<size=75%>off</size>", rig.Shop._SetDiscount!.Value);
    }

    [Fact]
    public void WhileTheDiscountRuns_PricesAreAQuarterOffInGold_AThousandIsGroupedAtOpening_ButNotAfterALanguageChange()
    {
        using var rig = new ClosetRig();
        // The discount has to run before the opening, because the first price texts are written
        // while the tiles are built.
        rig.DiscountRuns();
        rig.Open();

        // A quarter off 50 is 37.5, which is shown as 38 and not cut to 37.
        Assert.Equal("<sprite=1> <color=#ffd000>38", rig.Tile(rig.Piece("h_bun"))._PriceText!.Value); // 50
        OutfitSet rainy = rig.Set("outfit_set_rainy_day");
        Assert.Equal("<sprite=1> <color=#ffd000>" + rainy.GetSetCost(true), rig.Tile(rainy)._PriceText!.Value);
        Assert.Equal(162, rainy.GetSetCost(true)); // 96 + 64 + 56 = 216, a quarter off
        OutfitItem crystal = rig.Tile(rig.Piece("a_crystal_rose_hat"));
        Assert.Equal("<sprite=1> <color=#ffd000>900", crystal._PriceText!.Value);

        // Clearing the timer ends the discount, and UpdateAllPrices then rewrites the tiles
        // already built, so the colour tag goes and the full price returns.
        rig.Profile._DiscountClosetTimer = null;
        rig.Shop.UpdateAllPrices();
        Assert.Equal("<sprite=1> 1,200", crystal._PriceText.Value);
        rig.Shop.UpdateLocalizedText(); // what a language change runs
        // This path writes the price without digit grouping, so the text of a price from a
        // thousand up depends on which of the two updates ran last.
        Assert.Equal("<sprite=1> 1200", crystal._PriceText.Value);
    }

    [Fact]
    public void ASetWhoseMissingPiecesCostNothing_SaysWear_AndWearsOnTap()
    {
        using var rig = new ClosetRig();
        OutfitSet rainy = rig.Set("outfit_set_rainy_day");
        rig.Own("o_ducky_raincoat", "a_ducky_hat");
        // Four fifths of 1 is 0.8, which has to come out as 0 for the set to be free; rounding to
        // the nearest whole number would give 1. The price is set before the opening so that the
        // tile's caption is built from it.
        rig.Piece("s_ducky_boots").Price = 1; // a fifth off leaves nothing
        rig.Open();

        OutfitItem tile = rig.Tile(rainy);
        Assert.Equal("Wear", tile.BuyText!.Value);
        Assert.Equal(OutfitSkins.PelloSkins.DefaultOutfit, rig.Profile._PelloSkins.Outfit); // owning a coat does not put it on
        // Tab 4 holds the sets, so it is shown before the set tile's button is pressed.
        rig.ShowTab(4);
        rig.Press(tile._Buy);

        Assert.Equal(("o_ducky_raincoat", "a_ducky_hat", "s_ducky_boots"), (rig.Profile._PelloSkins.Outfit, rig.Profile._PelloSkins.Head, rig.Profile._PelloSkins.Shoe));
        Assert.DoesNotContain(rig.Piece("s_ducky_boots").Id, rig.Profile._ItemsOwned); // worn, not bought
        Assert.Empty(rig.Events("unlock_item_closet"));
    }

    [Fact]
    public void TheOwnedFilter_HidesASetMissingAPiece_ShowsAWholeOne_AndOffShowsEvenPiecesAuthoredHidden()
    {
        using var rig = new ClosetRig();
        // The coat, hat and boots make the rainy day set whole, while the picnic set still lacks a
        // piece.
        rig.Own("o_ducky_raincoat", "a_ducky_hat", "s_ducky_boots", "o_watermelon_set");
        rig.Open();
        OutfitItem whole = rig.Tile(rig.Set("outfit_set_rainy_day"));
        OutfitItem partial = rig.Tile(rig.Set("outfit_set_summer_picnic"));
        OutfitItem hidden = rig.Tile(rig.Piece("a_sunflower"));
        Assert.False(hidden.SceneObject.ActiveSelf);

        // Assigning IsOn is enough to run the filter: the tiles are checked straight afterwards.
        rig.Shop._ShowOwned!.IsOn = true;
        Assert.True(whole.SceneObject.ActiveSelf);
        Assert.False(partial.SceneObject.ActiveSelf);
        Assert.False(rig.Tile(rig.Piece("h_bun")).SceneObject.ActiveSelf);
        Assert.True(rig.Tile(rig.Piece("a_ducky_hat")).SceneObject.ActiveSelf);

        // Turning the filter off switches tiles on; it does not restore their earlier state. The
        // sunflower tile, inactive after the opening, therefore ends up active.
        rig.Shop._ShowOwned.IsOn = false;
        Assert.True(partial.SceneObject.ActiveSelf);
        Assert.True(hidden.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheTabs_AreLogged_TheAccessoriesTabHoldsHeadHandAndBag_AndATileSeenInTheListIsNoLongerNew()
    {
        using var rig = new ClosetRig();
        rig.Open();
        TabController tabs = rig.Shop._TabController!;
        OutfitSkeletal hand = rig.Piece("b_lollipop");
        // Set by hand after the opening, so that it is the change of tab that has to clear it.
        hand.IsNew = true;

        rig.Press(tabs._Tabs[2]);
        Assert.Equal("accessories", Assert.Single(rig.Events("change_closet_tab")).Parameters["tab"]);
        // ActiveInHierarchy also counts the parents, so a list that is on itself but sits under an
        // inactive tab page reads as not shown.
        foreach (Enums.OutfitCategory c in new[] { Enums.OutfitCategory.Head, Enums.OutfitCategory.Hand, Enums.OutfitCategory.Bag, Enums.OutfitCategory.Accessories })
            Assert.True(rig.Shop._ItemContent[(int)c].SceneObject.ActiveInHierarchy);
        Assert.False(rig.Shop._ItemContent[(int)Enums.OutfitCategory.Outfit].SceneObject.ActiveInHierarchy);
        Assert.False(hand.IsNew); // its tile came into the view

        // The flags file is read after closing, by which time the cleared flag has to be on disk.
        rig.Close();
        Assert.Contains("\"" + hand.Id + "\":{\"IsNew\":false}", File.ReadAllText(Path.Combine(rig.Game.Dirs.DataFolder, OutfitsManager.FlagsFileName)));
    }

    [Fact]
    public void Closing_ReleasesEachIconAtlasOnce_AndReopeningLoadsItAgain()
    {
        using var rig = new ClosetRig();
        rig.Open();
        OutfitItem tile = rig.Tile(rig.Piece("h_bun"));
        Assert.NotNull(tile._Icon!.Sprite);
        // The closet counts as one holder however many of its tiles draw from the atlas, so a
        // single release on closing is enough to unload it.
        Assert.Equal(1, AtlasManager.Instance.HolderCount(OutfitBase.DefaultAtlas));

        rig.Close();
        Assert.False(AtlasManager.Instance.IsAtlasLoaded(OutfitBase.DefaultAtlas));
        Assert.Null(tile._Icon.Sprite);
        Assert.True(rig.Game.Host.Find("HubCanvas/Map")!.ActiveSelf); // the map is back

        rig.Open();
        // This is the tile object from the first opening, so reopening has to fill the icon of an
        // existing tile again.
        Assert.Equal("spatPelloOutfits/h_bun", tile._Icon.Sprite);
    }

    [Fact]
    public void AnIconStillLoadingWhenTheClosetCloses_IsSetOnItsTileOnceItArrives()
    {
        using var rig = new ClosetRig();
        // The first opening builds the tiles and closing lets the atlas go, so the next opening
        // has to load it through the store installed below.
        rig.Open();
        rig.Close();
        // From here the atlas loads off the main thread, as on a slow device: it waits for the gate, so it is
        // still loading when the closet closes however fast the disk is.
        var store = new Pello.Platform.Assets.AssetStore(rig.Game.Assets.RootPath, loadInBackground: true);
        using var gate = new ManualResetEventSlim(false);
        store.RegisterLoader(new GatedAtlasLoader(gate));
        HubAssets.Install(store);
        OutfitItem first = rig.Shop._AllOutfitItems[0];

        rig.Game.Host.Engine.MainThread.Post(() => ReferenceHolder.Instance!._Closet!.SetActive(true));
        rig.Game.Host.Step();
        Assert.Null(first._Icon!.Sprite); // still loading
        rig.Close();
        // The gate opens only after the closet has closed, so the sprite has to reach its tile
        // while the screen is off.
        gate.Set();

        Assert.True(rig.Game.RunUntil(() => first._Icon.Sprite is not null, 5f));
    }

    /// <summary>
    /// Holds the loading thread until the test sets the gate, then hands the request to the
    /// ordinary atlas loader.
    /// </summary>
    private sealed class GatedAtlasLoader(ManualResetEventSlim gate) : Pello.Platform.Assets.IAssetLoader<SpriteAtlas>
    {
        public SpriteAtlas Load(Pello.Platform.Assets.AssetRequest request)
        {
            // The wait is capped and its result ignored: if the gate is not set within 10 seconds,
            // the atlas loads anyway and the thread is not held for good.
            gate.Wait(TimeSpan.FromSeconds(10));
            return new SpriteAtlasLoader().Load(request);
        }
    }
}
