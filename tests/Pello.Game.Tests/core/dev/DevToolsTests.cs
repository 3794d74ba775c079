/*
 * Covers the developer helpers: duplicate removal, angle normalising, the level summary, the
 * gachapon stress run, scene objects that remove themselves and the developer menu. The text and
 * angle helpers are called directly and the summary is written to a temporary folder. Components
 * are added to a ToolkitHost, where Step advances the run, while the menu needs a booted
 * HeadlessGame that has reached the hub.
 */
using Pello.Game.Tests.Startup.Game;
using Pello.Game.Tests.Toolkit;
using Pello.Platform.Core;

namespace Pello.Game.Tests.Core.Dev;

public class DevToolsTests
{
    /// <summary>
    /// The first occurrence of a character is kept in place, so "banana" becomes "ban". Case makes
    /// characters different, and null comes back as null.
    /// </summary>
    [Theory]
    [InlineData("banana", "ban")]
    [InlineData("Aa", "Aa")]
    [InlineData("", "")]
    [InlineData(null, null)]
    public void RepeatedCharacters_AreDropped_CaseSensitively(string? text, string? expected) =>
        Assert.Equal(expected, DuplicateCharacterRemover.RemoveDuplicateCharacters(text));

    /// <summary>
    /// Whole turns are added or removed: 190 - 360 = -170 and -190 + 360 = 170. Both ends are
    /// allowed, so 540 ends at 180 while -180 stays as it is.
    /// </summary>
    [Theory]
    [InlineData(190f, -170f)]
    [InlineData(540f, 180f)]
    [InlineData(-190f, 170f)]
    [InlineData(-180f, -180f)]
    public void Angles_AreBroughtIntoTheHalfTurns(float degrees, float expected) => Assert.Equal(expected, legtest.NormalizeAngle(degrees));

    [Fact]
    public void TheLevelSummary_HoldsLettersWordsAndABlankLinePerLevel()
    {
        string folder = Directory.CreateTempSubdirectory("pello-letters-").FullName;
        try
        {
            var extractor = new LetterExtractor
            {
                textAssets = ["""{"letters":"ABC","words":[{"word":"CAB"},{"word":"BAC"}]}"""],
                outputFileName = "summary",
            };
            Assert.Equal("Level 1 : ABC\nLevel 1 : CAB, BAC\n\n", File.ReadAllText(extractor.Write(folder)));
            // The second write uses the same folder and file name, so an empty result shows that
            // the old summary is replaced, not appended to.
            extractor.textAssets = [];
            Assert.Equal("", File.ReadAllText(extractor.Write(folder)));
        }
        finally { HeadlessGame.DeleteFolder(folder); }
    }

    [Theory]
    [InlineData(0, false, "Stress test completed with 0 attempts without encountering an exception.")]
    [InlineData(3, false, "Stress test completed with 3 attempts without encountering an exception.")]
    [InlineData(3, true, "Exception caught on attempt 1: ")]
    public void TheStressRun_EndsWithItsCompletionOrTheFirstFailure(int attempts, bool fails, string last)
    {
        using var host = new ToolkitHost();
        var stress = host.Add<StressTest>("Stress", s =>
        {
            s.maxAttempts = attempts;
            s.gameManager = fails ? new FailingGachapon() : new GachaponGameManager.NoMachine();
        });
        stress.go();
        // With no attempts to make, the run is already complete when go returns, before any step
        // of the host.
        if (attempts == 0) Assert.True(stress.Run!.IsCompleted); // at once
        // Two steps more than attempts leave room for the run to finish: 3 attempts get 5 steps.
        host.Host.Step(attempts + 2);
        Assert.True(stress.Run!.IsCompleted);
        IReadOnlyList<string> lines = fails ? host.Logs.Lines : host.Logs.Warnings;
        Assert.StartsWith(last, lines[^1]);
        // Each successful attempt logs one warning. In the failing case there are none, because
        // the run ends at its first exception.
        Assert.Equal(fails ? 0 : attempts, host.Logs.Warnings.Count(w => w.EndsWith("Prize obtained successfully")));
    }

    [Fact]
    public void ADeveloperOnlyObject_TurnsItselfOff_InTheSameStep_AndAStagingObjectIsGone()
    {
        using var host = new ToolkitHost();
        var dev = host.Add<DevSceneObject>("Dev");
        Assert.False(dev.SceneObject.ActiveSelf);
        // Switching it on again must switch it off within the same call; the check below runs
        // without a step in between.
        dev.SceneObject.SetActive(true);
        Assert.False(dev.SceneObject.ActiveSelf);
        var staging = host.Add<StagingDestroy>("Staging");
        // Destruction is checked only after a step, unlike the switching off above, which needs
        // none.
        host.Host.Step();
        Assert.True(staging.SceneObject.IsDestroyed);
    }

    [Fact]
    public void TheKey_OpensTheDeveloperMenu_WithTheFourGifts_AndClosesIt()
    {
        using var game = new HeadlessGame(offline: true).Boot();
        Assert.True(game.PlayToHubAs("Mo"));
        // Read beforehand because the gift is checked as a difference, whatever the new player
        // starts with.
        int notes = EconomyFunctionsLocal.GetCurrency(Enums.Currency.GOLD_NOTES);

        game.Host.PressKey(DeveloperMenu.Key);
        SceneObject panel = game.Host.Find("DeveloperMenuPanel")!;
        Assert.Equal(["+1000 gold notes", "+1000 clovers", "+10 stars", "+10 tickets"],
            Enumerable.Range(0, 4).Select(i => game.Host.Find("Entry" + i)!.GetComponentInChildren<Pello.Platform.UI.Text>()!.Value));
        // The features' entries follow the gifts: the ads page and the activity debugger's two.
        Assert.Equal(["Activities: advance a step", "Activities: reset all", "Ads"],
            Enumerable.Range(4, 3).Select(i => game.Host.Find("Entry" + i)!.GetComponentInChildren<Pello.Platform.UI.Text>()!.Value).Order());
        // The feature labels were compared sorted, so their order among entries 4 to 6 is free.
        // That no Entry7 exists shows the menu ends there.
        Assert.Null(game.Host.Find("Entry7"));
        game.Host.StepSeconds(1.2f);
        Assert.True(game.Host.Click("Entry0"));
        Assert.Equal(notes + 1000, EconomyFunctionsLocal.GetCurrency(Enums.Currency.GOLD_NOTES));

        // The same key closes the menu. The panel found earlier must be destroyed, not merely
        // hidden.
        game.Host.PressKey(DeveloperMenu.Key);
        Assert.True(panel.IsDestroyed);
    }

    /// <summary>
    /// Throws on the draw itself, so the failing case of the stress run stops at attempt 1.
    /// </summary>
    private sealed class FailingGachapon : IGachaponService
    {
        public bool PassedFute() => true;

        public void OpenMachine() { }

        public Structs.Prize GetMultiPrize(IReadOnlyDictionary<Type, int> weights, int amountOfPrizes) => throw new InvalidOperationException("no prizes");
    }
}
