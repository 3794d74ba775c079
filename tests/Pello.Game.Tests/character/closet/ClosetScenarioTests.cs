/*
 * Plays one long visit to the closet and then boots a second game on the same data folder to see
 * what was kept. The steps depend on each other: the invitation leads to the onboarding, its
 * try-on to the first purchase, and each balance starts from the one before. Look, owned ids and
 * notes are noted down at the end of the first game and compared after the restart. Waits use
 * RunUntil on a condition, as screens and fades take several frames.
 */
using System.Numerics;
using Pello.Game.Tests.Startup.Game;
using Pello.Platform.Core;

namespace Pello.Game.Tests.Character.Closet;

/// <summary>A returning player's whole visit to the closet, from the map's invitation to a restart that keeps it all.</summary>
public class ClosetScenarioTests
{
    [Fact]
    public void FromTheMapsInvitation_ThroughTheOnboarding_ATryOn_Purchases_AndWearing_ToARestartThatKeepsTheLookTheClothesAndTheNotes()
    {
        string folder = Directory.CreateTempSubdirectory("pello-closet-").FullName;
        try
        {
            // Declared outside the first game's block so the values outlive it.
            string look, owned;
            int gold;
            using (var game = new HeadlessGame(offline: true, folder: folder).Boot())
            {
                Assert.True(game.PlayToHubAs("Mo"));
                PlayerProfile profile = App.m_PlayerProfile!;
                MapController map = MapController.Instance!;
                // The map must be idle first; a tutorial or unlock still running would be mistaken
                // for the invitation awaited below.
                Assert.True(game.RunUntil(() => !map.InMapTutorial && map.Queues.NewlyUnlocked.Count == 0, 5f));
                Item cheapest = OutfitsManager.Instance!.FindCheapestOutfitNotOwned()!;
                profile._GoldNoteTut = false;
                // Exactly the price of the cheapest outfit, so buying it must leave 0.
                profile._PlayerEconomy[Enums.Currency.GOLD_NOTES] = cheapest.Price;

                // The closet building invites the player on the map's next opening, and keeps inviting.
                SceneObject mapRoot = game.Host.Find("HubCanvas/Map")!;
                // Switching the map off and on counts as its next opening, which is when the
                // invitation is checked.
                mapRoot.SetActive(false);
                mapRoot.SetActive(true);
                Assert.True(game.RunUntil(() => map.InMapTutorial, 5f));
                Assert.True(game.RunUntil(() => !map.InMapTutorial, 5f));
                // The invitation alone must not mark the onboarding as done; that happens when the
                // closet's tutorial ends.
                Assert.False(profile._GoldNoteTut);

                Assert.True(game.Host.Click("HubCanvas/MainGroup/MainUI/BottomBar/Closet"));
                OutfitShopManager shop = null!;
                // The condition also fills in shop. The closet is tested first, so the shop is
                // looked up once it is active, and the wait goes on until its setup is done.
                Assert.True(game.RunUntil(() => ReferenceHolder.Instance!._Closet is { ActiveInHierarchy: true } && (shop = OutfitShopManager.Instance!) is { _Setup: true }, 5f));
                // The fade's cover takes taps, so clicking by screen position has to wait until it
                // has gone.
                Assert.True(game.RunUntil(() => TransitionController.Instance is not { SceneObject.ActiveSelf: true }, 5f));

                // The onboarding: the cheapest outfit's try button, then the counter, then a tap.
                GoldNotesTutorial tutorial = game.Host.FindAll<GoldNotesTutorial>().Single();
                Assert.True(game.RunUntil(() => tutorial.index == 0, 2f));
                game.Host.Click(game.Host.ScreenPositionOf(tutorial._Shop!.SceneObject)!.Value);
                // The click on the tutorial's highlighted place must have reached the cheapest
                // outfit and tried it on.
                Assert.Same(cheapest, shop.prevItem);
                Assert.True(game.RunUntil(() => tutorial.index == 1, 1f));
                game.Host.Click(new Vector2(960, 540));
                Assert.True(game.RunUntil(() => tutorial.IsDestroyed, 1f));
                Assert.True(profile._GoldNoteTut);

                // Bought from the try-on's panel: owned, worn, paid, revealed.
                shop._BuyOutfit!.Click();
                Assert.True(cheapest.ItemIsOwned());
                Assert.Equal(0, profile._PlayerEconomy[Enums.Currency.GOLD_NOTES]);
                Assert.Equal(((OutfitSkeletal)cheapest).SkinName, profile._PelloSkins.Outfit);
                Assert.True(game.RunUntil(() => game.Host.FindAll<GotItemAnimation>().Any(r => r.SceneObject.ActiveInHierarchy), 5f));

                // A hat, on and off.
                profile._PlayerEconomy[Enums.Currency.GOLD_NOTES] = 400;
                OutfitSkeletal hat = OutfitsManager.Instance!._AllItems.OfType<OutfitSkeletal>().Single(p => p.SkinName == "a_bow");
                shop._TabController!.ChangeTab(2, true);
                game.Host.Step(2);
                OutfitItem hatTile = shop.FindOutfitItemWithSpecificItem(hat)!;
                hatTile._Buy!.Click();
                shop._BuyOutfit.Click();
                game.Host.Step(2);
                Assert.Equal("a_bow", profile._PelloSkins.Head);
                // The bow is worn from the purchase, so a tap on its toggle takes it off and
                // leaves the head slot at "none".
                hatTile._Select!.OnPointerClick(new PointerEventData());
                Assert.Equal("none", profile._PelloSkins.Head);

                // A set from its popup.
                OutfitSet rainy = OutfitsManager.Instance._AllSets.Single(s => s.Id == "outfit_set_rainy_day");
                shop._TabController.ChangeTab(4, true);
                game.Host.Step(2);
                OutfitItem setTile = shop._AllSets.Single(t => t._Item == rainy);
                setTile._Info!.Click();
                Assert.True(game.RunUntil(() => shop._SetPopup!.SceneObject.ActiveInHierarchy, 2f));
                shop._SetBuyButton!.Click();
                game.Host.Step(5);
                Assert.True(rainy.AllItemsOwned());
                // The bow took 40 of the 400. Each set piece is cut to a whole number after its
                // fifth off, so 33 would count as 26. The sum takes in the whole set, so it holds
                // as long as the cheapest outfit bought earlier is not part of it.
                Assert.Equal(400 - 40 - rainy.ItemsInSet.Sum(p => (int)(p.Price * 0.8f)), profile._PlayerEconomy[Enums.Currency.GOLD_NOTES]);
                Assert.Equal("a_ducky_hat", profile._PelloSkins.Head);

                // Closing writes the new flags; the purchases were saved as they happened.
                ReferenceHolder.Instance!._Closet!.SetActive(false);
                game.Host.Step(3);
                Assert.True(File.Exists(Path.Combine(game.Dirs.DataFolder, OutfitsManager.FlagsFileName)));
                // Read while the first game is still alive; the six slots are joined in the same
                // order as after the restart.
                look = string.Join(",", profile._PelloSkins.Outfit, profile._PelloSkins.Hair, profile._PelloSkins.Shoe, profile._PelloSkins.Head, profile._PelloSkins.Hand, profile._PelloSkins.Bag);
                owned = string.Join(",", profile._ItemsOwned);
                gold = profile._PlayerEconomy[Enums.Currency.GOLD_NOTES];
            }

            // The first game has been disposed by now, so this one has to get the profile from the
            // folder. It is itself disposed at the end of the try block, before the folder is
            // deleted.
            using var again = new HeadlessGame(offline: true, folder: folder).Boot();
            Assert.True(again.PlayToHub());
            PlayerProfile back = App.m_PlayerProfile!;
            Assert.Equal(look, string.Join(",", back._PelloSkins.Outfit, back._PelloSkins.Hair, back._PelloSkins.Shoe, back._PelloSkins.Head, back._PelloSkins.Hand, back._PelloSkins.Bag));
            // Joined as text, so the ids must come back in the same order as well as complete.
            Assert.Equal(owned, string.Join(",", back._ItemsOwned));
            Assert.Equal(gold, back._PlayerEconomy[Enums.Currency.GOLD_NOTES]);
            Assert.True(back._GoldNoteTut);
        }
        finally
        {
            HeadlessGame.DeleteFolder(folder);
        }
    }
}
