/*
 * Checks the shipped outfit records against what has to show and name them: the rig's skins, the
 * sprite atlas, the English text and the ids other code refers to. The first two tests load the
 * real catalogue through CharacterRig.Store, so a change of data can fail them as well as a change
 * of code. The last one writes a small records file to a temporary folder and checks which records
 * OutfitCatalogueReader leaves out and how it reports them. Each test opens a CoreScope before
 * loading, and the last also reads its log lines.
 */
using Pello.Game.Tests.Core;
using Pello.Platform.Skeletal;

namespace Pello.Game.Tests.Character;

/// <summary>The outfit catalogue that ships, against the rig that shows it.</summary>
public sealed class ShippedCatalogueTests
{
    [Fact]
    public void Every_record_loads_and_every_piece_has_its_skin_on_the_rig()
    {
        using var scope = new CoreScope();
        var catalogue = OutfitCatalogueReader.Load(CharacterRig.Store);
        var rig = CharacterRig.Store.Load<RigData>(PelloFigure.RigKey).Result!;

        // The reader leaves a bad record out instead of throwing, so without this check a shipped
        // piece could vanish while the checks below still passed on the rest.
        Assert.Empty(catalogue.Errors);
        var pieces = catalogue.Items.OfType<OutfitSkeletal>().ToList();
        Assert.All(pieces, p => Assert.NotNull(rig.FindSkin(p.SkinPath)));
        // The starting look, the two onboarding pieces, and a piece for every slot.
        Assert.Superset(new HashSet<string> { "o_pellos_outfit", "h_pigtails", "s_pellos_boots", "o_linen_teddy_overalls", "o_floral_sleeveless_dress" },
            pieces.Select(p => p.SkinName).ToHashSet());
        Assert.Superset(Enum.GetValues<Enums.OutfitCategory>().Except([Enums.OutfitCategory.None, Enums.OutfitCategory.Accessories]).ToHashSet(),
            pieces.Select(p => p.Category).ToHashSet());
        Assert.All(catalogue.Sets, s => Assert.NotEmpty(s.ItemsInSet));
        Assert.All(catalogue.Items.Cast<OutfitBase>().Concat(catalogue.Sets), i => Assert.Equal(OutfitBase.DefaultAtlas, i.AtlasAddress));
        // A key is the text before a line's first comma. A line with no comma, even a blank one,
        // gives an index of -1 and makes the slice throw.
        var english = File.ReadAllLines(Path.Combine(CharacterRig.Store.RootPath, "localization", "en.csv")).Select(l => l[..l.IndexOf(',')]).ToHashSet();
        Assert.All(catalogue.Items.Concat(catalogue.Sets), i => Assert.Contains(i.LocalizationNameKey, english));
        // Pieces and sets share one id space: a set that reuses a piece's id makes the distinct
        // count smaller than the sum.
        Assert.Equal(catalogue.Items.Count + catalogue.Sets.Count, catalogue.Items.Select(i => i.Id).Concat(catalogue.Sets.Select(s => s.Id)).Distinct().Count());
    }

    [Fact]
    public void The_closet_has_every_list_filled_and_nothing_it_cannot_sell_or_show()
    {
        using var scope = new CoreScope();
        var catalogue = OutfitCatalogueReader.Load(CharacterRig.Store);
        var pieces = catalogue.Items.OfType<OutfitSkeletal>().ToList();
        // The atlas comes through a store of its own on the same root, with its loader registered
        // before the load.
        var store = new Pello.Platform.Assets.AssetStore(CharacterRig.Store.RootPath, loadInBackground: false);
        store.RegisterLoader(new SpriteAtlasLoader());
        SpriteAtlas atlas = store.Load<SpriteAtlas>(OutfitBase.DefaultAtlas).Result!;

        foreach (var slot in new[] { Enums.OutfitCategory.Outfit, Enums.OutfitCategory.Hair, Enums.OutfitCategory.Shoes, Enums.OutfitCategory.Head, Enums.OutfitCategory.Hand, Enums.OutfitCategory.Bag })
            Assert.True(pieces.Count(p => p.Category == slot) >= 4, slot + " has fewer than four pieces");
        // An exact count, unlike the minimum of four above, so adding or removing an accessory
        // means changing this number too.
        Assert.Equal(2, pieces.Count(p => p.Category == Enums.OutfitCategory.Accessories));
        // No list holds a piece without a slot, and nothing is sold for an ad (the closet has no way to earn one).
        Assert.DoesNotContain(pieces, p => p.Category == Enums.OutfitCategory.None);
        Assert.DoesNotContain(catalogue.Items.Cast<OutfitBase>().Concat(catalogue.Sets), i => i.PurchaseType == Enums.ItemPurchaseType.RV);
        Assert.All(catalogue.Items.Cast<OutfitBase>().Concat(catalogue.Sets), i => Assert.NotNull(atlas.GetSprite(i.SpriteNameInAtlas)));
        Assert.Contains(pieces, p => p.Price >= 1000);
        Assert.Contains(pieces, p => !p.Visible);
        Assert.Contains(pieces, p => p.StarAmount > 0);
        // The starting look is what a new player owns; the daily gift's two pieces are in the catalogue.
        Assert.Equal(PlayerProfile.StarterItems, pieces.Where(p => p.SkinName is "o_pellos_outfit" or "h_pigtails" or "s_pellos_boots").Select(p => p.Id));
        Assert.Contains(pieces, p => p.Id == DailyGiftLadder.OutfitDay3);
        Assert.Contains(pieces, p => p.Id == DailyGiftLadder.OutfitDay4);
        Assert.Contains(catalogue.Sets, s => s.PurchaseType == Enums.ItemPurchaseType.PellosGifts);
        Assert.Contains(catalogue.Sets, s => s.PurchaseType == Enums.ItemPurchaseType.BuyGoldNote);
        // ClosetPurchaseTests takes this same set for nothing, so its price type matters there
        // too. Single also fails if the id is missing or repeated.
        Assert.Equal(Enums.ItemPurchaseType.Free, catalogue.Sets.Single(s => s.Id == "98b5eb3e-a34d-4dc0-a6c1-ee1411f0b11c").PurchaseType);
    }

    [Fact]
    public void A_broken_record_is_left_out_with_a_message_naming_it()
    {
        using var scope = new CoreScope();
        var folder = Directory.CreateTempSubdirectory("pello-outfits-");
        try
        {
            Directory.CreateDirectory(Path.Combine(folder.FullName, "definitions"));
            // Records count from 0. Record 1 has no slot, 2 names an unknown skin, 3 repeats the
            // id "ok", and 4 is a set naming "later" before that piece has been read. Record 6
            // lists the same pieces after both are known and is kept, so order in the file
            // matters.
            File.WriteAllText(Path.Combine(folder.FullName, "definitions", "outfits.json"), """
            { "records": [
              { "id": "ok", "kind": "piece", "category": "Hair", "skin": "h_bun", "price": 10 },
              { "id": "noslot", "kind": "piece", "category": "None", "skin": "h_bun" },
              { "id": "badskin", "kind": "piece", "category": "Hair", "skin": "h_nothing" },
              { "id": "ok", "kind": "piece", "category": "Hair", "skin": "h_short_hair" },
              { "id": "early", "kind": "set", "items": ["ok", "later"] },
              { "id": "later", "kind": "piece", "category": "Bag", "skin": "b_bunny_bag" },
              { "id": "set", "kind": "set", "items": ["ok", "later"] }
            ] }
            """);

            var catalogue = OutfitCatalogueReader.Load(new Pello.Platform.Assets.AssetStore(folder.FullName, loadInBackground: false));

            Assert.Equal(["ok", "later"], catalogue.Items.Select(i => i.Id));
            var first = (OutfitSkeletal)catalogue.Items[0];
            // The first "ok" wins: h_bun stays and the repeat's h_short_hair is dropped.
            Assert.Equal((OutfitSkins.Skins.h_bun, "hair_h_bun_title"), (first.Skin, first.LocalizationNameKey));
            Assert.Equal(["ok", "later"], catalogue.Sets.Single().ItemsInSet.Select(p => p.Id));
            Assert.Equal(4, catalogue.Errors.Count);
            Assert.Contains(catalogue.Errors, e => e.Contains("record 2 (badskin)"));
            // One line for the file, with the count and the first reasons.
            string line = Assert.Single(scope.Logs.Lines);
            Assert.StartsWith($"[Definitions] {OutfitCatalogueReader.Key}: 4 of 7 records were left out; the first: ", line);
            Assert.Contains("record 1 (noslot)", line);
        }
        finally { folder.Delete(recursive: true); }
    }
}
