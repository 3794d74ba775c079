/*
 * Checks Word Connect's screens in a headless game: the dictionary, extra words, the pill of
 * selected letters, hint buttons, level completion and the title. Each test starts its own game
 * through WordConnectPlay.Start, whose counter is the number of completed levels, so counter 2
 * opens level 3. Input goes in as clicks, drags and spelled words, and frames or seconds are then
 * stepped because the views change over time. Results are read both from the views and from shared
 * static state such as GameController.Instance, the currency and the dictionary's completed words.
 */
using Pello.Game.Tests.Startup.Game;
using Pello.Platform.Core;
using Pello.Platform.UI;
using WordConnect;

namespace Pello.Game.Tests.WordGames.WordConnect;

public class WordConnectScreensTests
{
    [Fact]
    public void TheDictionary_ListsTheWordsOfCompletedLevels_AndSaysDefinitionsAreUnavailableWithoutAnAddress()
    {
        // Two completed levels give the dictionary something to list; CAT is one of the first
        // level's words.
        using var game = WordConnectPlay.Start(counter: 2);

        Assert.True(game.Host.Click("WordDictionary"), game.Host.DumpUi());
        Assert.True(game.RunUntil(() => game.Host.Find("Word0") is not null, 2f), game.Host.DumpUi());
        var screen = game.Host.Find("Dictionary")!.GetComponent<Pello.Dictionary>()!;
        Assert.Contains("CAT", screen.Words);
        // Comparing the counts catches a word that is dropped or listed twice, which Contains
        // alone would let through.
        Assert.Equal(screen.Words.Count, Config.Dictionary.completedWords.Count);

        Assert.True(game.Host.Click("Word0"));
        // The text is polled because it may change some frames after the click; on a timeout the
        // message shows what stood there instead.
        Assert.True(game.RunUntil(() => screen._LoadingText!.Value == "Definitions are unavailable.", 2f), screen._LoadingText!.Value);
        Assert.True(game.Host.Click("DefinitionBack"));
        Assert.True(screen._WordList!.ActiveSelf);
    }

    [Fact]
    public void TheDictionary_PagesBySwipe_AndItsOrderCheckmarkSlides()
    {
        using var game = WordConnectPlay.Start(counter: 2);
        // Added before the screen opens, so that the list needs more than one page. The total
        // stays open, which is why the checks below match only the start of the page text.
        Config.Dictionary.completedWords.AddRange(["ALPHA", "BRAVO", "CHARLIE", "DELTA", "ECHO", "FOXTROT", "GOLF"]);
        Assert.True(game.Host.Click("WordDictionary"), game.Host.DumpUi());
        Assert.True(game.RunUntil(() => game.Host.Find("Word0") is not null, 2f), game.Host.DumpUi());
        var screen = game.Host.Find("Dictionary")!.GetComponent<Pello.Dictionary>()!;
        System.Numerics.Vector2 middle = game.Host.ScreenPositionOf(screen.SceneObject.FindChild("Panel")!)!.Value;
        System.Numerics.Vector2 side = new(300, 0);

        // A drag from right to left, 600 units long and centred on the panel, turns to the next
        // page; the reverse drag further down turns back.
        game.Host.Drag(middle + side, middle - side);
        game.Host.Step(2);
        Assert.StartsWith("2 / ", screen._Page!.Value);
        // Only 2 units long and in the direction of the previous page, so if length were ignored
        // the page would fall back to 1.
        game.Host.Drag(middle - new System.Numerics.Vector2(1, 0), middle + new System.Numerics.Vector2(1, 0));
        game.Host.Step(2);
        Assert.StartsWith("2 / ", screen._Page.Value); // too short to be a swipe
        game.Host.Drag(middle - side, middle + side);
        game.Host.Step(2);
        Assert.StartsWith("1 / ", screen._Page.Value);

        var mark = screen._OrderCheckmark!;
        var rt = mark.GetComponent<RectTransform>()!;
        // The starting order is read rather than assumed, so the test holds whichever way the
        // toggle begins.
        bool alphabetical = screen._WordsOrder!.IsOn;
        Assert.Equal(mark.Target(alphabetical), rt.AnchoredPosition.X, 2);
        Assert.True(game.Host.Click("Order"));
        game.Host.StepSeconds(0.1f);
        // The slide is bounded from both sides: it must not have arrived after 0.1 seconds and
        // must have arrived after 0.4 in total.
        Assert.NotEqual(mark.Target(!alphabetical), rt.AnchoredPosition.X, 2); // on its way
        game.Host.StepSeconds(0.3f);
        Assert.Equal(mark.Target(!alphabetical), rt.AnchoredPosition.X, 2);
        // The two resting places lie twice Offset apart. Abs leaves open which order is the one on
        // the left.
        Assert.Equal(2 * OrderCheckmark.Offset, Math.Abs(mark.Target(true) - mark.Target(false)), 2);
    }

    [Fact]
    public void AnExtraWord_FliesToItsCounterAndPaysFiveClovers_OnceOnly_AndIsListed()
    {
        using var game = WordConnectPlay.Start(counter: 2);
        // allWords can still be null after Start, and an extra word spelled before then would have
        // no list to be found in.
        Assert.True(game.RunUntil(() => WordManager.allWords is not null, 10f), "the extra words never loaded");
        GameController controller = GameController.Instance!;
        // Pins the level because WON has to be spellable on this wheel without being one of the
        // level's own answers.
        Assert.Equal(3, controller.Game.CurrentActiveLevel!.levelData.GameLevelNumber);
        // Read rather than assumed, so the payment is checked as a difference of 5 from whatever
        // the profile starts with.
        int clovers = EconomyFunctionsLocal.GetCurrency(Enums.Currency.CLOVER);

        WordConnectPlay.Spell(game.Host, "WON");
        // The clovers fly from the button into the top bar's balance, which counts up to the new one.
        Assert.True(game.RunUntil(() => game.Host.FindAll<UiParticleEmitter>().Count > 0, 1f), "no clovers flew");
        Text balance = game.Host.Find("CLOVERCounter")!.FindChild("Amount")!.GetComponent<Text>()!;
        game.Host.StepSeconds(2f);
        Assert.Equal(clovers + 5, EconomyFunctionsLocal.GetCurrency(Enums.Currency.CLOVER));
        // The balance is shown with the current culture's digit grouping, so 1005 reads 1,005 in
        // US English. The expected text is built the same way to hold on other machines.
        Assert.Equal((clovers + 5).ToString("N0", System.Globalization.CultureInfo.CurrentCulture), balance.Value);
        Assert.Empty(game.Host.FindAll<UiParticleEmitter>());
        Assert.Equal("1", controller.extraWords!.extraWordsText!.Value);

        // A repeat of a word already counted must change neither the balance nor the counter.
        WordConnectPlay.Spell(game.Host, "WON");
        game.Host.StepSeconds(1f);
        Assert.Equal(clovers + 5, EconomyFunctionsLocal.GetCurrency(Enums.Currency.CLOVER));
        Assert.Equal("1", controller.extraWords.extraWordsText.Value);

        Assert.True(game.Host.Click("ExtraWords"));
        Assert.True(game.RunUntil(() => game.Host.Find("ExtraWordsUI") is not null, 2f));
        // An exact list, so the second spelling of WON must not have added a second entry.
        Assert.Equal(["WON"], game.Host.Find("ExtraWordsUI")!.GetComponent<ExtraWordsUI>()!.Shown);
    }

    [Fact]
    public void AWrongWord_ShakesThePillAndFadesIt_AndANewDragCutsTheShakeShort()
    {
        using var game = WordConnectPlay.Start(counter: 2);
        SelectedLettersView pill = GameController.Instance!.selectedLetters!;
        var rt = pill.GetComponent<RectTransform>()!;

        // The letters of WON in an order that makes no word, so the pill turns it down.
        WordConnectPlay.Spell(game.Host, "WNO");
        // Short enough to land inside the shake, when the pill is away from its home position.
        game.Host.StepSeconds(0.08f);
        Assert.NotEqual(pill.home, rt.AnchoredPosition); // shaking
        LetterWheelView wheel = GameController.Instance.letterWheel!;
        // Pressing a letter starts a new selection while the old shake and fade are still running.
        // The pill must at once be visible, opaque and back at home, or the new letters would show
        // on a moving, fading pill.
        game.Host.PointerDown(game.Host.ScreenPositionOf(wheel.Letters[0].SceneObject)!.Value);
        game.Host.Step(2);
        Assert.True(pill.SceneObject.ActiveSelf);
        // A pill without a CanvasGroup counts as fully opaque.
        Assert.Equal(1f, pill.GetComponent<CanvasGroup>()?.Alpha ?? 1f);
        Assert.Equal(pill.home, rt.AnchoredPosition);
        game.Host.StepSeconds(0.5f);
        Assert.Equal(pill.home, rt.AnchoredPosition); // the old shake stays stopped
        // Ends the one-letter selection, so that the next word starts from a released wheel.
        game.Host.PointerUp(game.Host.ScreenPositionOf(wheel.Letters[0].SceneObject)!.Value);
        game.Host.Step();

        WordConnectPlay.Spell(game.Host, "WNO");
        // The fade, five shake steps and 0.05 seconds of margin. Using the view's own constants
        // keeps the wait right when its timing is changed.
        game.Host.StepSeconds(SelectedLettersView.FadeSeconds + 5 * SelectedLettersView.ShakeStep + 0.05f);
        Assert.False(pill.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheFirstHintLesson_PulsesItsButtonUntilTapped_AndALockedHintSaysWhenItOpens()
    {
        using var game = WordConnectPlay.Start(counter: 1);
        global::WordConnect.UIController hud = global::WordConnect.UIController.Instance!;
        HintButtonView single = hud.LessonTarget!;
        Assert.Equal(Enums.Hint.Single, single.hint);
        Assert.True(hud._LessonBubble!.ActiveSelf);
        game.Host.StepSeconds(0.25f);
        // Compared with 1.001 and not 1, so that a rounding error does not pass for a pulse.
        Assert.True(single.Transform.LocalScale.X > 1.001f, "the lesson's button does not pulse");

        Assert.True(game.Host.Click("Hint"));
        game.Host.Step(2);
        Assert.Null(hud.LessonTarget);
        Assert.False(hud._LessonBubble.ActiveSelf);
        // The scale must return to exactly 1, or the button would keep whatever size the pulse had
        // when it was tapped.
        Assert.Equal(1f, single.Transform.LocalScale.X);
        Assert.Contains(GameController.Instance!.Board!.ActiveCells, t => t.State == TileState.Hint); // the gifted clovers paid

        // This hint is still locked at level 2, so the tap opens a popup with the unlock level.
        Assert.True(game.Host.Click("MultiHint"));
        Assert.True(game.RunUntil(() => game.Host.Find("GenericPopup") is { ActiveInHierarchy: true }, 2f), game.Host.DumpUi());
        // An active popup does not yet prove that its texts are filled in, so a few more frames
        // run before they are read.
        game.Host.Step(5);
        var texts = game.Host.Find("GenericPopup")!.GetComponentsInChildren<Text>().Select(t => t.Value).ToList();
        Assert.Contains("Reveals 3 letters at once. Unlocks at level 49.", texts);
    }

    [Fact]
    public void WhileTheBullseyeWaitsForATile_TheOtherHintsCannotBeUsed_UntilATileIsTapped()
    {
        using var game = WordConnectPlay.Start(counter: 21);
        // Plenty of clovers, so that the price cannot be what keeps a hint from being used.
        EconomyFunctionsLocal.SetPlayerCurrency(Enums.Currency.CLOVER, 1000);
        Button single = game.Host.Find("Hint")!.GetComponent<Button>()!;

        // The first tap only enters the choosing state; the hint takes effect on the tile tapped
        // next. Meanwhile the single hint's button is disabled.
        Assert.True(game.Host.Click("Bullseye"));
        Assert.True(GameController.Instance!.Hints.PlayerSelectingHint);
        Assert.False(single.Interactable);
        // A blank tile is needed because the check is that it turns from Blank to Hint. Its row
        // and column make up the object's name.
        BoardTile blank = GameController.Instance.Board!.ActiveCells.First(t => t.State == TileState.Blank);
        Assert.True(game.Host.Click($"Tile{blank.Row}_{blank.Col}"));
        game.Host.Step();
        Assert.False(GameController.Instance.Hints.PlayerSelectingHint);
        Assert.Equal(TileState.Hint, blank.State);
        Assert.True(single.Interactable);
    }

    [Fact]
    public void ASolvedLevel_OpensTheLevelCompleteScreen_AndItsNextPlaysTheNextLevel()
    {
        using var game = WordConnectPlay.Start(counter: 0);
        // Bounded: a spelling that never lands (a popup over the board) fails here instead of hanging.
        for (int tries = 0; tries < 30 && WordConnectPlay.NextAnswer() is { } w && GameModel.LevelCounter == 0; tries++)
            WordConnectPlay.Spell(game.Host, w.Word);
        Assert.Equal(1, GameModel.LevelCounter);

        game.Host.StepSeconds(0.5f);
        // The counter already says one level is completed while the solved level stays active;
        // moving on to level 2 is left to Next.
        Assert.Equal(1, GameController.Instance!.Game.CurrentActiveLevel!.levelData.GameLevelNumber);
        Assert.True(WordConnectPlay.PlayNext(game.Host, 1), game.Host.DumpUi());
    }

    /// <summary>
    /// Counter 0 covers the level with the tutorial and counter 1 an ordinary start.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void TheTitle_NamesTheGameAndTheLevel_OnEntryAndAfterNext(int counter)
    {
        using var game = WordConnectPlay.Start(counter);
        Text title = game.Host.Engine.FindObjectByType<WordSceneTitle>()!.GetComponent<Text>()!;
        // The title counts from 1: counter 0 shows Level 1 on entry and Level 2 after Next.
        Assert.Equal("Word Connect\n<size=80%>Level " + (counter + 1) + "</size>", title.Value);

        // Stops after 30 words, when no answer is left, or when the counter leaves its starting
        // value, whichever comes first. The last check keeps it from spelling on once the level is
        // solved.
        for (int tries = 0; tries < 30 && WordConnectPlay.NextAnswer() is { } w && GameModel.LevelCounter == counter; tries++)
            WordConnectPlay.Spell(game.Host, w.Word);
        Assert.True(WordConnectPlay.PlayNext(game.Host, counter + 1), game.Host.DumpUi());
        game.Host.StepSeconds(1f);
        // Reads the same Text object as before, so the title has to be updated in place.
        Assert.Equal("Word Connect\n<size=80%>Level " + (counter + 2) + "</size>", title.Value);
    }
}
