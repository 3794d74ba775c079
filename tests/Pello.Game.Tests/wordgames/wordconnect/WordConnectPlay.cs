using System.Numerics;
using Pello.Game.Tests.Startup.Game;
using Pello.Platform.Core;
using Pello.Platform.Hosting;
using WordConnect;

namespace Pello.Game.Tests.WordGames.WordConnect;

/// <summary>Plays word connect through the hub as a player does: into the word scene, then words dragged across the wheel.</summary>
internal static class WordConnectPlay
{
    /// <summary>
    /// A fresh game played to the hub as a returning (named) player and into word connect with
    /// <paramref name="counter"/> levels done.
    /// </summary>
    public static HeadlessGame Start(int counter)
    {
        var game = new HeadlessGame().Boot();
        try
        {
            Assert.True(game.PlayToHubAs("Reader42"), game.Host.DumpUi());
            if (counter > 0) GameLevelController.SetLevel(Enums.MainGames.WordPuzzles, counter);
            Assert.True(Enter(game.Host), game.Host.DumpUi());
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    /// <summary>From the hub into word connect; false when the game did not come up.</summary>
    public static bool Enter(HeadlessHost host)
    {
        ReferenceHolder.Instance!.OpenMainUIInstant();
        UIController.GotoWordScene(Enums.MainGames.WordPuzzles);
        bool up = host.StepUntil(() => GameController.Instance?.Game.CurrentActiveLevel is not null && host.Find("Letter0") is not null, 10f);
        // The cover lifts and the letters take their places.
        host.StepSeconds(2f);
        return up;
    }

    /// <summary>Drags across the wheel's letters that spell <paramref name="word"/>, a few frames per letter.</summary>
    public static void Spell(HeadlessHost host, string word)
    {
        LetterWheelView wheel = GameController.Instance!.letterWheel!;
        var used = new HashSet<int>();
        var points = new List<Vector2>();
        foreach (char c in word)
        {
            int i = Enumerable.Range(0, wheel.Selection.Letters.Length).First(k => !used.Contains(k) && wheel.Selection.Letters[k] == c);
            used.Add(i);
            points.Add(host.ScreenPositionOf(wheel.Letters[i].SceneObject)!.Value);
        }
        DragThrough(host, points);
    }

    public static void DragThrough(HeadlessHost host, IReadOnlyList<Vector2> points, int framesPerLeg = 4)
    {
        host.PointerDown(points[0]);
        host.Step();
        for (int p = 1; p < points.Count; p++)
            for (int f = 1; f <= framesPerLeg; f++)
            {
                host.PointerMove(Vector2.Lerp(points[p - 1], points[p], f / (float)framesPerLeg));
                host.Step();
            }
        host.PointerUp(points[^1]);
        host.Step();
    }

    /// <summary>
    /// After a solved level, on the level-complete screen: the free bonus spin when it is offered, then Next, then the
    /// next level is on the board.
    /// </summary>
    public static bool PlayNext(HeadlessHost host, int level) =>
        PressLevelCompleteNext(host) && host.StepUntil(() => GameController.Instance?.Game.CurrentActiveLevel?.levelData.GameLevelNumber == level + 1, 5f);

    /// <summary>On the level-complete screen: Next once it shows, spinning the bonus wheel first when that is offered.
    /// The screen's own buttons are pressed, so a game's button of the same name underneath is never hit;
    /// <paramref name="beforeNext"/> runs once the wheel has paid, just before the press.</summary>
    public static bool PressLevelCompleteNext(HeadlessHost host, Action? beforeNext = null)
    {
        LevelCompletePopup? popup = null;
        if (!host.StepUntil(() => (popup = host.Engine.FindObjectByType<LevelCompletePopup>()) is not null
            && (Active(popup.nextLevelButton) || Active(popup._RV?.SceneObject)), 20f)) return false;
        if (!Active(popup!.nextLevelButton))
        {
            host.StepSeconds(0.5f);
            if (!ClickOn(host, popup._RV?.SceneObject) || !host.StepUntil(() => Active(popup.nextLevelButton), 15f)) return false;
        }
        host.StepSeconds(0.5f);
        beforeNext?.Invoke();
        return ClickOn(host, popup.nextLevelButton);
    }

    private static bool Active(SceneObject? obj) => obj is { ActiveInHierarchy: true };

    private static bool ClickOn(HeadlessHost host, SceneObject? obj)
    {
        if (obj is null || host.ScreenPositionOf(obj) is not { } at) return false;
        host.Click(at);
        return true;
    }

    /// <summary>The answer the player would find next: the tutorial's word on the first level, else any not yet found.</summary>
    public static WordData? NextAnswer()
    {
        GameModel game = GameController.Instance!.Game;
        if (game.RequiredTutorialWord() is { } required) return required;
        ActiveLevel active = game.CurrentActiveLevel!;
        return active.levelData.Words.FirstOrDefault(w => !active.levelSaveData.foundWords.Contains(w.Word));
    }

    /// <summary>Spells the level's answers in a player's order until the level counts as won.</summary>
    public static void Solve(HeadlessGame game)
    {
        int level = GameController.Instance!.Game.CurrentActiveLevel!.levelData.GameLevelNumber;
        // Bounded: a spelling that never lands (a popup over the board) fails the level check instead of hanging.
        for (int tries = 0; tries < 30 && GameController.Instance!.Game.CurrentActiveLevel!.levelData.GameLevelNumber == level
            && NextAnswer() is { } w && GameModel.LevelCounter < level; tries++)
        {
            Spell(game.Host, w.Word);
            game.Host.Step(3);
        }
    }
}
