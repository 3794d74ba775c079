/*
 * Runs purchases in the real closet through ClosetRig and checks the notes left, the owned ids,
 * the worn look, the tiles and the reported events. A test usually sets notes, ownership and
 * discount first, then opens the closet and buys, either by pressing buttons or by calling the
 * shop directly. The direct calls reach BuyItem and BuySet without the try-on or popup steps.
 * Expected balances follow from piece prices, so a change to shipped prices can break them.
 */
using Pello.Platform.Core;

namespace Pello.Game.Tests.Character.Closet;

/// <summary>Buying pieces and sets: what is charged, what is granted, the shortfall, the set popup and what is reported.</summary>
public class ClosetPurchaseTests
{
    /// <summary>
    /// The bun lists at 50 and costs 38 with the discount. With 40 notes that means 10 short at
    /// full price, or 2 left over when discounted. With 30 notes and the discount the gap is 38 -
    /// 30 = 8, not 20.
    /// </summary>
    [Theory]
    [InlineData(40, false, false, 40, "10")] // short by the list price
    [InlineData(40, true, true, 2, null)] // 38 with the discount
    [InlineData(30, true, false, 30, "8")] // short by the price charged, not the list price
    public void BuyingAFiftyNotePiece_ChargesThePriceShown_OrSaysHowManyNotesAreMissingAtThatPrice(int gold, bool discount, bool bought, int left, string? missing)
    {
        using var rig = new ClosetRig(gold);
        if (discount) rig.DiscountRuns();
        rig.Open();
        OutfitSkeletal bun = rig.Piece("h_bun");
        rig.ShowTab(1);
        // Two presses are needed: the tile's button tries the piece on, and the shop's button pays
        // for it.
        rig.Press(rig.Tile(bun)._Buy);
        rig.Press(rig.Shop._BuyOutfit);
        rig.Game.Host.Step(10);

        Assert.Equal(bought, bun.ItemIsOwned());
        Assert.Equal(left, rig.Gold);
        // A null shortfall marks the row where the purchase goes through, so there is no popup to
        // read.
        if (missing is null) return;
        NotEnoughNotes popup = Assert.IsType<NotEnoughNotes>(rig.Shortfall());
        Assert.Equal($"You need {missing} more gold notes for Bun", popup._TitleText!.Value);
        Assert.Equal($"{gold}/{(discount ? 38 : 50)}", popup._QuantityText!.Value);
    }

    [Fact]
    public void BuyingAPiece_OwnsItAtOnce_WearsIt_RevealsIt_ReportsIt_AndASecondTapBuysNothing()
    {
        using var rig = new ClosetRig(500);
        rig.Open();
        OutfitSkeletal hat = rig.Piece("a_straw_hat");
        OutfitItem tile = rig.Tile(hat);
        rig.ShowTab(2);
        rig.Press(tile._Buy);

        rig.Shop.BuyItem(tile, hat, 4, "list");
        Assert.True(hat.ItemIsOwned()); // before any frame
        // The repeat comes before a frame has run, as a fast double tap would. The hat costs 90,
        // so a second charge would leave 320 instead of 410.
        rig.Shop.BuyItem(tile, hat, 4, "list");
        rig.Game.Host.Step(5);

        Assert.Single(rig.Profile._ItemsOwned, id => id == hat.Id);
        Assert.Equal(410, rig.Gold);
        Assert.Equal("a_straw_hat", rig.Profile._PelloSkins.Head);
        Assert.True(tile._Select!.SceneObject.ActiveSelf && tile._Select.IsOn);
        Assert.False(tile._Buy!.SceneObject.ActiveSelf);
        // One event for two calls: the refused repeat must not be reported either.
        var buy = Assert.Single(rig.Events("unlock_item_closet"));
        Assert.Equal(("Straw Hat", "Head", "list", false),
            ((string)buy.Parameters["item_name"]!, (string)buy.Parameters["type"]!, (string)buy.Parameters["source"]!, (bool)buy.Parameters["discount_applied"]!));
        var decorated = Assert.Single(rig.Game.Services.Attribution.Events, e => e.Name == "af_user_decorated_pello");
        Assert.Equal(("Straw Hat", "Head"), (decorated.Parameters["item_name"], decorated.Parameters["type"]));
        Assert.True(rig.Game.RunUntil(() => rig.Game.Host.FindAll<GotItemAnimation>().Any(r => r.SceneObject.ActiveInHierarchy), 5f), rig.Game.Host.DumpUi());
    }

    [Fact]
    public void APieceWhoseIconCannotLoad_IsStillGrantedAndRevealed()
    {
        using var rig = new ClosetRig(500);
        rig.Open();
        OutfitSkeletal bow = rig.Piece("a_bow");
        // Changed on the loaded piece after opening, so the missing icon is met at the reveal. No
        // tile is passed either, and neither may stop the grant.
        bow.spriteNameInAtlas = "no_such_icon";
        rig.Shop.BuyItem(null, bow, 4, "list");
        rig.Game.Host.Step(5);
        Assert.True(bow.ItemIsOwned());
        Assert.Equal(460, rig.Gold);
        Assert.True(rig.Game.RunUntil(() => rig.Game.Host.FindAll<GotItemAnimation>().Any(r => r.SceneObject.ActiveInHierarchy), 5f));
    }

    [Fact]
    public void ASetWithOnePieceOwned_CostsTheOthersLessAFifth_AndAddsOnlyTheMissingIds()
    {
        using var rig = new ClosetRig(100);
        OutfitSet rainy = rig.Set("outfit_set_rainy_day");
        (rig.Piece("o_ducky_raincoat").Price, rig.Piece("a_ducky_hat").Price, rig.Piece("s_ducky_boots").Price) = (100, 75, 33);
        rig.Own("o_ducky_raincoat");
        rig.Open();
        OutfitItem tile = rig.Tile(rainy);
        // The owned raincoat adds nothing. The hat gives 75 x 0.8 = 60, and the boots 33 x 0.8 =
        // 26.4, cut to 26.
        Assert.Equal(86, rainy.GetSetCost(false)); // 60 + 26

        rig.Shop.BuySet(tile, rainy, "list");
        rig.Game.Host.Step(5);

        Assert.Equal(14, rig.Gold);
        // Granting the set must not add the raincoat's id a second time.
        Assert.Equal(1, rig.Profile._ItemsOwned.Count(id => id == rig.Piece("o_ducky_raincoat").Id));
        Assert.All(rainy.ItemsInSet, p => Assert.Single(rig.Profile._ItemsOwned, id => id == p.Id));
        Assert.Equal(("o_ducky_raincoat", "a_ducky_hat", "s_ducky_boots"), (rig.Profile._PelloSkins.Outfit, rig.Profile._PelloSkins.Head, rig.Profile._PelloSkins.Shoe));
        Assert.Equal("Wear", tile.BuyText!.Value);
        Assert.Equal("set", Assert.Single(rig.Events("unlock_item_closet")).Parameters["type"]);
        // Last is used because more than one equip event may have been sent by now.
        Assert.Equal(("True", "set"), ((string)rig.Events("toggle_equip_outfit").Last().Parameters["equip"]!, (string)rig.Events("toggle_equip_outfit").Last().Parameters["type"]!));

        rig.Shop.BuySet(tile, rainy, "list"); // owned: worn again, nothing bought
        Assert.Equal(14, rig.Gold);
        Assert.Single(rig.Events("unlock_item_closet"));
    }

    [Fact]
    public void AFreeSet_IsGrantedWithoutCharge_ReportingTheDiscountAsItRuns()
    {
        using var rig = new ClosetRig(7);
        rig.DiscountRuns();
        OutfitSet artist = rig.Set("98b5eb3e-a34d-4dc0-a6c1-ee1411f0b11c");
        rig.Open();
        Assert.Equal("Free", rig.Tile(artist)._PriceText!.Value); // not the pieces' worth, which nobody pays
        rig.ShowTab(4);
        rig.Press(rig.Tile(artist)._Info);
        Assert.True(rig.Game.RunUntil(() => rig.Shop._SetPopup!.SceneObject.ActiveInHierarchy, 2f));
        Assert.Equal(("Free", false), (rig.Shop._SetText!.Value, rig.Shop._SetBadge!.ActiveSelf)); // nor a set discount off nothing
        rig.Shop._SetPopup!.Close();
        rig.Shop.BuySet(rig.Tile(artist), artist, "list");
        rig.Game.Host.Step(5);

        Assert.True(artist.AllItemsOwned());
        Assert.Equal(7, rig.Gold);
        // The flag follows the running discount timer, not whether the discount lowered what was
        // paid.
        Assert.True((bool)Assert.Single(rig.Events("unlock_item_closet")).Parameters["discount_applied"]!);
    }

    [Fact]
    public void TheSetPopup_ListsThePieces_SellsTheLastOneAfterAQuestion_ThenTheSetTileWears_AndAWholeSetOnlyWears()
    {
        using var rig = new ClosetRig(1000);
        OutfitSet picnic = rig.Set("outfit_set_summer_picnic");
        // Two of the three pieces are owned, so the popup has one left to sell.
        rig.Own("o_watermelon_set", "a_straw_hat");
        rig.Open();
        rig.ShowTab(4);
        OutfitItem tile = rig.Tile(picnic);

        rig.Press(tile._Info);
        Assert.True(rig.Game.RunUntil(() => rig.Shop._SetPopup!.SceneObject.ActiveInHierarchy, 2f));
        Assert.Equal("Summer Picnic", rig.Shop._SetTitle!.Value);
        var pieces = rig.Shop._SetGrid!.GetComponentsInChildren<OutfitItem>(true);
        Assert.Equal(3, pieces.Count);
        Assert.Equal(["Owned", "Owned", "<sprite=1> 85"], pieces.Select(p => p.BuyText!.Value));
        Assert.Same(ReferenceHolder.Instance!._DesaturatedMaterial, pieces[0]._Buy!.GetComponent<Pello.Platform.UI.Image>()!.Material);
        // The set button charges the missing piece less a fifth: 85 x 0.8 = 68.
        Assert.Equal("Buy set <sprite=1> 68", rig.Shop._SetText!.Value);
        Assert.True(rig.Shop._SetBadge!.ActiveSelf);
        Assert.Equal("Summer Picnic", Assert.Single(rig.Events("more_info_set")).Parameters["set_name"]);

        rig.Press(pieces[2]._Buy);
        Assert.True(rig.Shop._ConfirmPopup!.SceneObject.ActiveSelf);
        Assert.Equal("Do you want to buy\n<color=#963535> Apple Basket</color>?", rig.Shop._ConfirmText!.Value);
        rig.Press(rig.Shop._ConfirmButton);
        rig.Game.Host.Step(5);
        // Bought by its own button, the basket costs its full 85, not the set's 68: 1000 - 85 =
        // 915.
        Assert.Equal(915, rig.Gold);
        Assert.Equal("set_detail", Assert.Single(rig.Events("unlock_item_closet")).Parameters["source"]);
        Assert.Equal("Wear", tile.BuyText!.Value);
        Assert.True(rig.Game.RunUntil(() => !rig.Shop._SetPopup!.SceneObject.ActiveSelf, 3f));

        // The outfit is taken off first, so that wearing the set again makes a visible change.
        rig.Profile._PelloSkins.Outfit = OutfitSkins.PelloSkins.DefaultOutfit;
        rig.Press(tile._Info);
        Assert.True(rig.Game.RunUntil(() => rig.Shop._SetPopup!.SceneObject.ActiveInHierarchy, 2f));
        Assert.Equal("Wear", rig.Shop._SetText!.Value);
        rig.Press(rig.Shop._SetBuyButton);
        Assert.Equal("o_watermelon_set", rig.Profile._PelloSkins.Outfit);
        // Still the single event from the basket: wearing a whole set is not a purchase.
        Assert.Single(rig.Events("unlock_item_closet"));
    }

    [Fact]
    public void APieceGrantedElsewhere_MarksItsTileOwnedAndWorn_EvenWhileTheClosetIsClosed()
    {
        using var rig = new ClosetRig();
        rig.Open();
        rig.Close();
        OutfitSet artist = rig.Set("98b5eb3e-a34d-4dc0-a6c1-ee1411f0b11c");

        // The grant goes through the catalogue, not the shop, while the closet object is inactive.
        // The tiles and the worn look must follow all the same.
        rig.Catalogue.GiveAllItemsInSet(artist);

        Assert.All(artist.ItemsInSet, p => Assert.True(rig.Tile(p)._Select!.IsOn));
        Assert.Equal("b_painting_brush", rig.Profile._PelloSkins.Hand);
    }
}
