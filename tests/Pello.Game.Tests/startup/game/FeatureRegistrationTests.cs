/*
 * Proves that a game can be added through FeatureRegistration alone, by registering a made-up one
 * and playing it in the whole headless game. The card's press asks for the word scene, the
 * word-game entry answers with an asset key, and the template under that key builds PebbleBoard,
 * which wins by itself and opens the shared result screen. The registered callbacks only count
 * into static fields, which the test clears first and checks at the end. A second registration
 * holds just a card, to cover a game that cannot be played yet.
 */
using Pello.Platform.Core;
using Pello.Platform.UI;
using WordConnect;

namespace Pello.Game.Tests.Startup.Game;

/// <summary>A made-up game that exists only through what it registers, played from its card to Next.</summary>
public class FeatureRegistrationTests
{
    // A main-game value no built game plays yet; the made-up game takes it.
    private const Enums.MainGames Pebbles = Enums.MainGames.LilypadJump;
    /// <summary>
    /// Joins two registrations: the template is stored under this key and the word-game entry
    /// refers to it, so both must use the same text.
    /// </summary>
    private const string BoardKey = "tests/pebble_board";

    /// <summary>
    /// Static because the static Register method's callbacks write to them; they outlive a test, so
    /// the test that reads them sets them back first.
    /// </summary>
    private static int nexts, wins, resets;
    private static ReferenceHolder? filledRegistry;

    private static void Register(FeatureRegistration registration) => registration
        .Template(BoardKey, PebbleBoard.Build)
        .SelectorCard(new SelectorCard(Enums.GameCategories.WordGames, 3, "Pebbles", "art/hub/games/word_search", "main_game_word_search_title")
        {
            Press = () => UIController.GotoWordScene(Pebbles),
        })
        .WordGame(new WordGameEntry(Pebbles, "main_game_word_search_title", () => true, _ => new AssetReference(BoardKey)))
        .LevelComplete(Pebbles, () => nexts++)
        .CountsWin(Pebbles, _ => wins++)
        .RegistrySlots(registry => filledRegistry = registry)
        .Statics(() => resets++);

    [Fact]
    public void A_game_registered_through_FeatureRegistration_alone_plays_from_its_card_to_the_level_complete_screen_and_Next()
    {
        (nexts, wins, resets, filledRegistry) = (0, 0, 0, null);
        // A block instead of a using declaration, because the last assert needs the game already
        // disposed.
        using (var game = new HeadlessGame(features: Register).Boot())
        {
            Assert.True(game.PlayToHubAs("Reader42"), game.Host.DumpUi());
            Assert.Same(ReferenceHolder.Instance, filledRegistry);
            // Drops the resets counted while booting, so the final check sees only those that came
            // later.
            resets = 0;
            NewPlayerRoad.OpenGameSelector(game);
            Assert.True(game.RunUntil(() => game.Host.Find("WordTab") is not null, 2f), game.Host.DumpUi());
            Assert.True(game.Host.Click("WordTab"));
            Assert.True(game.RunUntil(() => game.Host.Find("PebblesPlay") is not null, 2f), game.Host.DumpUi());
            Assert.True(game.Host.Click("PebblesPlay"));

            ReferenceHolder registry = ReferenceHolder.Instance!;
            // The board needs no input: it wins one frame after its start, so the test only waits
            // for the result screen.
            Assert.True(game.RunUntil(() => registry._LevelCompletePopupObj is { ActiveInHierarchy: true }, 15f), game.Host.DumpUi());
            var screen = registry._LevelCompletePopupObj!.GetComponent<LevelCompletePopup>()!;
            Assert.Equal(Pebbles, screen.gameType);
            Assert.Equal(1, wins);
            // The first bonus spin is free; Next comes once the wheel has stopped.
            Assert.True(game.RunUntil(() => game.Host.Find("BonusSpin") is not null, 10f), game.Host.DumpUi());
            Assert.True(game.Host.Click("BonusSpin"));
            Assert.True(game.RunUntil(() => game.Host.Find("Next") is not null, 15f), game.Host.DumpUi());
            Assert.True(game.Host.Click("Next"));
            // Gives the press two frames to reach the registered next action before it is counted.
            game.Host.Step(2);

            Assert.Equal(1, nexts);
            Assert.DoesNotContain(game.Logs.Lines, l => l.Contains("No next-level action", StringComparison.Ordinal));
        }
        Assert.True(resets > 0); // the game's statics went back with the others
    }

    // A game not in yet: a card without a press says "soon" and its play button tells the player so.
    private static void RegisterSoon(FeatureRegistration registration) => registration
        .SelectorCard(new SelectorCard(Enums.GameCategories.WordGames, 3, "Pebbles", "art/hub/games/word_search", "main_game_word_search_title")
        {
            SoonGame = "pebbles",
        });

    [Fact]
    public void A_card_registered_without_a_press_says_soon_and_its_play_opens_the_coming_soon_message()
    {
        using var game = new HeadlessGame(features: RegisterSoon).Boot();
        Assert.True(game.PlayToHubAs("Reader43"), game.Host.DumpUi());
        NewPlayerRoad.OpenGameSelector(game);
        Assert.True(game.RunUntil(() => game.Host.Find("WordTab") is not null, 2f), game.Host.DumpUi());
        Assert.True(game.Host.Click("WordTab"));
        Assert.True(game.RunUntil(() => game.Host.Find("PebblesPlay") is not null, 2f), game.Host.DumpUi());
        Assert.True(game.Host.Click("PebblesPlay"));
        Assert.True(game.RunUntil(() => game.Host.Find("GenericPopup") is { ActiveInHierarchy: true }, 3f), game.Host.DumpUi());
        // No level-complete screen was ever made, so the press led to the message and not into a
        // game.
        Assert.Null(ReferenceHolder.Instance!._LevelCompletePopupObj);
    }

    // The made-up board: it wins a frame after it starts and asks for the shared result screen.
    private sealed class PebbleBoard : Component
    {
        /// <summary>
        /// Only puts the object together; play begins in Start, once the board is running in a
        /// scene.
        /// </summary>
        public static SceneObject Build()
        {
            var root = new SceneObject("PebbleBoard");
            root.AddComponent<RectTransform>().Stretch();
            root.AddComponent<PebbleBoard>();
            return root;
        }

        protected override void Start() => Play().Forget(this);

        private async Task Play()
        {
            // The order follows a real round: started, won, then completed. The result screen is
            // opened from the callback given to UserCompletedGame, so it waits until that call
            // lets it through.
            UserFunctions.UserStartedGame();
            await NextFrame();
            UserFunctions.UserWonGame();
            UserFunctions.UserCompletedGame(Pebbles, () => ShowResult().Forget(this));
        }

        private async Task ShowResult()
        {
            // Without a registry or a parent there is nowhere to put the screen, so nothing opens.
            // The screen goes under the board's parent, not under the board itself.
            if (ReferenceHolder.Instance is { } registry && SceneObject.Parent is { } parent) await registry.OpenLevelComplete(parent, 1, Pebbles);
        }
    }
}
