/*
 * Follows a tap on a closet tile into what it may change: the worn slots in the profile, the
 * stored save, the figure's attachments, the captions and the logged events. Owned pieces are worn
 * or taken off through the tile's _Select toggle, while _Buy tries on what is not owned and stores
 * nothing. The profile holds the saved look and Shown gives the displayed one, so a try-on can be
 * seen in one and be absent from the other. A tile's tab is usually shown before the tile is
 * tapped, and changing tabs ends a running try-on.
 */
namespace Pello.Game.Tests.Character.Closet;

/// <summary>Wearing and taking off owned pieces, and trying on or previewing what is not owned.</summary>
public class ClosetWearTests
{
    /// <summary>
    /// Gives the sprite keys of what the shop's figure is drawn with. Select is deferred, so the
    /// keys are read when an assertion enumerates them.
    /// </summary>
    private static IEnumerable<string> Shown(OutfitShopManager shop) =>
        shop._Pello!.characterSkin!.Attachments.Select(a => a.Attachment.SpriteKey);

    [Fact]
    public void TappingAWornHat_TakesItOff_LoggedAndSavedLocally_ButTheWornOutfitStaysOn_AndAccessoriesStoreNothing()
    {
        using var rig = new ClosetRig();
        rig.Own("o_striped_sweater", "a_bow", "a_star_pin");
        // The worn slots are filled before the opening, so the tiles come up with their toggles on
        // and their captions to match.
        rig.Profile._PelloSkins.Outfit = "o_striped_sweater";
        rig.Profile._PelloSkins.Head = "a_bow";
        rig.Open();
        rig.ShowTab(2);
        OutfitItem hat = rig.Tile(rig.Piece("a_bow"));
        Assert.True(hat._Select!.IsOn);
        Assert.Equal("Remove", hat._SelectText!.Value);

        rig.Tap(hat._Select);
        Assert.Equal("none", rig.Profile._PelloSkins.Head);
        Assert.Equal("Wear", hat._SelectText.Value);
        var off = Assert.Single(rig.Events("toggle_equip_outfit"));
        // The event tells the state after the tap, "False" for taken off, and carries the display
        // name "Pink Bow" and not the id a_bow.
        Assert.Equal(("False", "Head", "Pink Bow"), ((string)off.Parameters["equip"]!, (string)off.Parameters["type"]!, (string)off.Parameters["item_name"]!));
        // Read back from the save store while the closet is still open, so the change has to be
        // stored by the tap itself.
        Assert.Contains("\"Head\":\"none\"", rig.Game.Services.SaveStore.Load([App.ProfileKey])[App.ProfileKey]);

        var before = rig.Profile._PelloSkins;
        string[] look = [before.Outfit!, before.Hair!, before.Shoe!, before.Head!, before.Hand!, before.Bag!];
        rig.Tap(rig.Tile(rig.Piece("a_star_pin"))._Select); // an accessory has no slot
        Assert.Equal(look, new[] { before.Outfit!, before.Hair!, before.Shoe!, before.Head!, before.Hand!, before.Bag! });

        rig.ShowTab(0);
        OutfitItem sweater = rig.Tile(rig.Piece("o_striped_sweater"));
        Assert.Equal("Wearing", sweater._SelectText!.Value);
        // The outfit slot cannot be emptied by a tap: the toggle stays on and the stored id
        // remains, whereas the hat's slot went to "none".
        rig.Tap(sweater._Select);
        Assert.True(sweater._Select!.IsOn);
        Assert.Equal("o_striped_sweater", rig.Profile._PelloSkins.Outfit);

        rig.Shop.UpdateLocalizedText(); // what a language change runs: the labels still tell what a tap does
        // A worn outfit says "Wearing" because a tap leaves it on, and a hat that is off says
        // "Wear". Once the hat is worn again it says "Remove", as checked below.
        Assert.Equal(("Wearing", "Wear"), (sweater._SelectText.Value, hat._SelectText.Value));
        rig.ShowTab(2);
        rig.Tap(hat._Select);
        rig.Shop.UpdateLocalizedText();
        Assert.Equal("Remove", hat._SelectText.Value);
    }

    [Fact]
    public void ATryOn_ShowsThePieceOverTheSavedLook_SavesNothing_AndHidesTheDiscountOffer_UntilItIsTakenOff()
    {
        using var rig = new ClosetRig();
        rig.Open();
        OutfitShopManager shop = rig.Shop;
        OutfitSkeletal hat = rig.Piece("a_straw_hat");
        OutfitItem tile = rig.Tile(hat);
        // The whole stored profile is kept as text, so any difference after the try-on fails the
        // comparison, not just one in the head slot.
        string saved = rig.Game.Services.SaveStore.Load([App.ProfileKey])[App.ProfileKey];
        rig.ShowTab(2);
        Assert.True(shop.CanShowDiscount());

        rig.Press(tile._Buy);
        Assert.Contains("art/rigs/pello/head_item/a_straw_hat", Shown(shop));
        // The saved outfit is still drawn along with the hat: a try-on covers its own slot and
        // leaves the others as they were.
        Assert.Contains("art/rigs/pello/outfit/" + rig.Profile._PelloSkins.Outfit, Shown(shop));
        Assert.Equal("none", rig.Profile._PelloSkins.Head);
        Assert.Equal(saved, rig.Game.Services.SaveStore.Load([App.ProfileKey])[App.ProfileKey]);
        Assert.Equal("Trying on: <color=#c65732>Straw Hat</color>", shop._PreviewingOutfit!.Value);
        // Two buttons change together. The tile's own button becomes the way back, and the shop's
        // shared button offers the purchase at 90 gold notes.
        Assert.Equal(("Remove", "Buy <sprite=1> 90"), (tile.BuyText!.Value, shop._BuyOutfit!.Caption().Value));
        Assert.True(tile._SelectedOutline!.ActiveSelf);
        Assert.False(shop.CanShowDiscount());
        Assert.False(shop._discountButton!.SceneObject.ActiveSelf);
        var preview = Assert.Single(rig.Events("preview_item"));
        Assert.Equal(("closet", "Straw Hat", "Head"), ((string)preview.Parameters["type"]!, (string)preview.Parameters["item_name"]!, (string)preview.Parameters["item_type"]!));

        rig.Press(tile._Buy); // now "Remove"
        Assert.DoesNotContain("art/rigs/pello/head_item/a_straw_hat", Shown(shop));
        Assert.False(shop._BuyOutfit!.SceneObject.ActiveSelf);
        Assert.True(shop.CanShowDiscount());
        Assert.Equal("Try", tile.BuyText!.Value);
    }

    [Fact]
    public void PreviewingASetAfterTryingAPiece_GivesThePieceItsTryBack_AndShowsEveryPieceOfTheSet()
    {
        using var rig = new ClosetRig();
        rig.Open();
        OutfitItem piece = rig.Tile(rig.Piece("h_bun"));
        OutfitSet picnic = rig.Set("outfit_set_summer_picnic");
        OutfitItem set = rig.Tile(picnic);
        rig.ShowTab(1);
        rig.Press(piece._Buy);
        rig.ShowTab(4); // a tab change ends the try-on too; try it from the set tab's point of view
        rig.ShowTab(1);
        rig.Press(piece._Buy);
        // Called directly because reaching the set tile by its tab would end the piece's try-on
        // first, and the captions would then be reset by the tab change and not by the set's
        // preview.
        rig.Shop.SetPreview(set, picnic, 7); // as the set tab's button does

        Assert.Equal("Try", piece.BuyText!.Value);
        Assert.False(piece._SelectedOutline!.ActiveSelf);
        // The keys are joined into one text and searched for each SkinName, because a sprite key
        // is a longer path that contains the name.
        Assert.All(picnic.ItemsInSet, p => Assert.Contains(p.SkinName, string.Join(" ", Shown(rig.Shop))));
        Assert.Equal("set", rig.Events("preview_item").Last().Parameters["item_type"]);
        Assert.Equal("Buy <sprite=1> " + picnic.GetSetCost(false), rig.Shop._BuyOutfit!.Caption().Value);

        // The preview passes back the other way, so the set tile has to give up its "Remove" just
        // as the piece did.
        rig.Press(piece._Buy); // its own try-on again
        Assert.Equal("Remove", piece.BuyText.Value);
        Assert.Equal("Try", set.BuyText!.Value);
    }

    [Fact]
    public void APieceFromPellosGifts_OffersTheGiftsScreen_AndItsButtonAsksForIt()
    {
        using var rig = new ClosetRig();
        int asked = 0;
        // The static hook is replaced by one that counts the request and returns null, meaning
        // that no screen was opened. That is the case in which the closet has to stay active.
        OutfitShopManager.OpenGiftsFromPello = () =>
        {
            asked++;
            return Task.FromResult<Pello.Platform.Core.SceneObject?>(null);
        };
        rig.Open();
        OutfitItem dress = rig.Tile(rig.Piece("o_pastel_cherry_dress"));
        // This press only puts the dress on the figure; the request for the gifts screen comes
        // from the shared button afterwards.
        rig.Press(dress._Buy);

        Assert.Equal("Pello's gifts", rig.Shop._BuyOutfit!.Caption().Value);
        rig.Press(rig.Shop._BuyOutfit);
        Assert.Equal(1, asked);
        Assert.True(rig.Shop.SceneObject.ActiveSelf); // nothing was opened, so the closet stays
        Assert.DoesNotContain(rig.Piece("o_pastel_cherry_dress").Id, rig.Profile._ItemsOwned);
    }
}
