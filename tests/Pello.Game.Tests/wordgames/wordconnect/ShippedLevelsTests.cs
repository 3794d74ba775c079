/*
 * Loads the real level assets and checks that the whole set can be played, and that the first
 * level fits the tutorial. Both tests read through LevelLibrary over a store with background
 * loading switched off.
 */
using Pello.Game.Tests.Core;
using Pello.Platform.Assets;
using WordConnect;

namespace Pello.Game.Tests.WordGames.WordConnect;

public class ShippedLevelsTests
{
    private static AssetStore Store() =>
        new(AssetRoot.Locate() ?? throw new InvalidOperationException("no assets folder"), loadInBackground: false);

    [Fact]
    public void Every_shipped_level_loads_through_the_game_and_is_playable()
    {
        using var scope = new CoreScope();
        var levels = LevelLibrary.FromAssets(Store());
        Assert.Equal(3000, levels.Count);

        var ids = new HashSet<string>();
        // Faults are gathered rather than asserted one by one, so a single run names every bad
        // level. Ids must be unique because save records are keyed by them, and a repeat would
        // make two levels share progress.
        var faults = new List<string>();
        for (int i = 0; i < levels.Count; i++)
        {
            LevelData? level = levels.GetLevel(i);
            if (level is null) { faults.Add($"{LevelLibrary.Key(i)} is missing"); continue; }
            if (level.Problem is { } p) faults.Add($"{LevelLibrary.Key(i)}: {p}");
            if (!ids.Add(level.Id)) faults.Add($"{LevelLibrary.Key(i)} repeats the id {level.Id}");
            Assert.Equal(i + 1, level.GameLevelNumber);
        }
        Assert.Empty(faults);
        // Indices run from 0 to 2999 while level numbers run from 1 to 3000, so 3000 is the first
        // index past the end.
        Assert.Null(levels.GetLevel(3000));
    }

    [Fact]
    public void The_first_level_teaches_two_words_the_second_being_ACT()
    {
        using var scope = new CoreScope();
        LevelData first = LevelLibrary.FromAssets(Store()).GetLevel(0)!;

        Assert.Equal(2, first.Words.Count);
        // The tutorial asks for word 1 first, then word 0, and its text names ACT for the second step.
        Assert.Equal("ACT", first.Words[0].Word);
    }
}
