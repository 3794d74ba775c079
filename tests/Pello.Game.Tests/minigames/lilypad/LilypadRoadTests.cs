/*
 * Walks one long path through the whole game with the pointer: hub, selector, a won level, the
 * next level, a fall, a continue and the way back. Each stage starts from the state the one before
 * left, so the order of steps matters. Steering does the climbing, while RunUntil waits for scenes
 * and popups and most failures print a dump of the interface. The frog and spawner found in level
 * 1 are used again in level 2, so the level has to be rebuilt around the same objects.
 */
using System.Numerics;
using Games.Lilypad;
using Pello.BonusGame.Lilypad;
using Pello.Game.Tests.Startup.Game;
using Pello.Platform.Core;
using WordConnect;

namespace Pello.Game.Tests.Minigames.Lilypad;

/// <summary>Lilypad jump in the whole game, by the pointer: its card, a won level, Next, a fall, a continue after the ad, the way back.</summary>
public sealed class LilypadRoadTests
{
    /// <summary>
    /// A missing object and one hidden by its parent both count as not shown.
    /// </summary>
    private static bool Shown(HeadlessGame game, string name) => game.Host.Find(name) is { ActiveInHierarchy: true };

    [Fact]
    public void A_player_wins_level_1_by_steering_plays_level_2_falls_continues_after_the_ad_and_goes_back_to_the_selector()
    {
        using var game = new HeadlessGame().Boot();
        Assert.True(game.PlayToHubAs("Froggy42"), game.Host.DumpUi());
        NewPlayerRoad.OpenGameSelector(game);
        Assert.True(game.RunUntil(() => Shown(game, "LilypadJumpPlay"), 2f), game.Host.DumpUi());
        Assert.True(game.Host.Click("LilypadJumpPlay"));
        // Waits for the spawner as well as the scene, because the lookups below need its objects
        // and the hand needs finished pads.
        Assert.True(game.RunUntil(() => game.ActiveScene == LilypadScene.Key && game.Host.Engine.FindObjectByType<LevelSpawner>() is { finishedSpawning: true }, 10f), game.Host.DumpUi());
        Player frog = game.Host.Engine.FindObjectByType<Player>()!;
        LevelSpawner level = game.Host.Engine.FindObjectByType<LevelSpawner>()!;
        Assert.Equal("1", game.Host.Find("CurrentLevel")!.GetComponent<Pello.Platform.UI.Text>()!.Value);
        Assert.True(Shown(game, "LilypadHint"));

        var hand = new Steering(game.Host, frog);
        Assert.True(hand.Until(() => frog.completed, 60f), $"frog at {frog.Transform.Position}, dead {frog.dead}");
        Assert.False(Shown(game, "LilypadHint"));
        // The hand still holds the pointer down after the win; it has to lift before the popup's
        // buttons are clicked.
        hand.Release();
        ReferenceHolder hub = ReferenceHolder.Instance!;
        Assert.True(game.RunUntil(() => hub._LevelCompletePopupObj is { ActiveInHierarchy: true }, 20f), game.Host.DumpUi());
        // The stored level has already moved on to 2 here, while the popup still names level 1 as
        // the one played and 2 as the next.
        Assert.Equal(2, GameLevelController.GetLevel(Enums.MainGames.LilypadJump));
        var screen = hub._LevelCompletePopupObj!.GetComponent<LevelCompletePopup>()!;
        Assert.Equal(Enums.MainGames.LilypadJump, screen.gameType);
        Assert.Contains("1", screen.levelText!.Value);
        Assert.Contains("2", screen.nextLevelButtonText!.Value);
        Assert.Equal(1, App.m_PlayerProfile!._TotalLilypadJumpGames);
        // The condition also acts: whenever a bonus spin is up it is clicked, so that the wait can
        // get through to Next.
        Assert.True(game.RunUntil(() =>
        {
            if (game.Host.Find("BonusSpin") is { ActiveInHierarchy: true }) game.Host.Click("BonusSpin");
            return Shown(game, "Next");
        }, 30f), game.Host.DumpUi());
        Assert.True(game.Host.Click("Next"));
        Assert.True(game.RunUntil(() => hub._LevelCompletePopupObj is null && level.finishedSpawning && !frog.completed, 5f), game.Host.DumpUi());
        Assert.Equal("2", game.Host.Find("CurrentLevel")!.GetComponent<Pello.Platform.UI.Text>()!.Value);
        // Only X is compared: nothing has steered the frog since the rebuild, but it may already
        // be moving up or down.
        Assert.Equal(frog.Transform.Position.X, level.initialPlayerPos.X);

        // Level 2: climb past halfway (a continue is offered from there), then steer off to the side into the water.
        hand = new Steering(game.Host, frog);
        Assert.True(hand.Until(() => level.maxProgress > 0.55f, 40f), $"frog at {frog.Transform.Position}, dead {frog.dead}");
        hand.Release();
        // Aims at the side across from the frog: from x = -4 it heads for 25, from x = 4 for -25.
        float side = frog.Transform.Position.X < 0f ? 25f : -25f;
        Camera camera = game.Host.Engine.MainCamera!;
        game.Host.PointerDown(camera.WorldToScreen(frog.Transform.Position2D));
        // The press needs a frame of its own, so that the drag starts on the frog with no offset
        // before the pointer moves away.
        game.Host.Step();
        game.Host.PointerMove(camera.WorldToScreen(new Vector2(side, frog.Transform.Position.Y)));
        Assert.True(game.RunUntil(() => frog.dead, 15f), $"frog at {frog.Transform.Position}");
        game.Host.PointerUp();
        Assert.True(game.RunUntil(() => Shown(game, "SlingLose"), 2f), game.Host.DumpUi());
        Assert.True(game.Host.Click("Continue"), game.Host.DumpUi());
        Assert.True(game.RunUntil(() => !frog.dead && frog.SceneObject.ActiveSelf, 20f), game.Host.DumpUi());
        Assert.True(frog.invincable);
        Assert.False(Shown(game, "SlingLose"));
        // The ad can still be closed after the frog is back, so the reward comes before the close.
        Assert.True(game.Host.Click("AdClose"), game.Host.DumpUi());

        // Another fall, and the popup's close goes back to the selector.
        frog.Die(false);
        Assert.True(game.RunUntil(() => Shown(game, "SlingLose"), 2f));
        Assert.True(game.Host.Click("LilypadLoseCanvas/SlingLose/Panel/Close"), game.Host.DumpUi());
        Assert.True(game.RunUntil(() => game.Host.Engine.Scenes.GetSceneByName(LilypadScene.Key) is null && hub.gameSelector is { ActiveInHierarchy: true }, 8f), game.Host.DumpUi());
        Assert.False(LevelCompletePopup.NextLevelActions.ContainsKey(Enums.MainGames.LilypadJump));
        Assert.Equal(new Vector2(0f, -9.81f), game.Host.Engine.Physics.Gravity);
        // Leaving out the first letter matches both "Error" and "error" in an ordinal search.
        Assert.DoesNotContain(game.Logs.Lines, l => l.Contains("rror", StringComparison.Ordinal));
    }
}
