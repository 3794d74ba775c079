/*
 * Drives a TypewriterState by hand through typing, erasing and skipping, and checks the visible
 * count, the phase and the events. Type or Erase starts a run, Tick moves it by seconds and
 * returns the new count, and Skip ends it at once. No clock is involved, so the outcome depends
 * only on the ticks passed in.
 */
using Pello.Platform.Text;

namespace Pello.Platform.Tests.Text;

public class TypewriterStateTests
{
    // Ticks of 0.1 s at 10 characters per second, typing 5: the count after each tick, then the phase.
    [Theory]
    [InlineData(10f, 5, new[] { 0.1f, 0.1f, 0.1f, 0.1f, 0.1f, 0.1f }, new[] { 1, 2, 3, 4, 5, 5 })]
    [InlineData(10f, 5, new[] { 0.05f, 0.05f, 0.25f }, new[] { 0, 1, 3 })]
    [InlineData(10f, 5, new[] { 2f }, new[] { 5 })]
    [InlineData(30f, 3, new[] { 1f / 30, 1f / 30, 1f / 30 }, new[] { 1, 2, 3 })]
    [InlineData(0f, 4, new[] { 0f }, new[] { 4 })]
    [InlineData(10f, 5, new[] { -1f, 0.1f }, new[] { 0, 1 })]
    public void Types_out_at_its_rate(float rate, int total, float[] ticks, int[] expected)
    {
        var t = new TypewriterState(rate);
        t.Type(total);

        // Part characters carry over between ticks: 0.05 + 0.05 + 0.25 s at rate 10 is 3.5, which
        // shows 3. Thirtieths at rate 30 must give one each in spite of float rounding. Rate 0
        // shows everything at once, and a negative tick counts as no time instead of a debt.
        Assert.Equal(expected, ticks.Select(t.Tick));
    }

    [Fact]
    public void Events_fire_once_at_start_and_end_of_typing_and_erasing()
    {
        var t = new TypewriterState(10);
        var log = new List<string>();
        t.TypingStarted += () => log.Add("type");
        // The handler reads Visible, so the count must be up to date before the event is raised.
        t.TypingFinished += () => log.Add($"typed {t.Visible}");
        t.ErasingStarted += () => log.Add("erase");
        t.ErasingFinished += () => log.Add($"erased {t.Visible}");

        t.Type(3);
        // Three ticks finish the text; the two extra ones must not raise TypingFinished again.
        for (var i = 0; i < 5; i++) t.Tick(0.1f);
        t.Erase();
        Assert.Equal([2, 1, 0, 0], new[] { 0.1f, 0.1f, 0.1f, 0.1f }.Select(t.Tick));

        Assert.Equal(["type", "typed 3", "erase", "erased 0"], log);
        Assert.Equal(TypewriterPhase.Hidden, t.Phase);
    }

    [Fact]
    public void Skip_shows_everything_and_finishes_erasing_from_where_it_stood()
    {
        var t = new TypewriterState(10);
        var finished = 0;
        t.TypingFinished += () => finished++;

        t.Type(20);
        t.Tick(0.35f);
        t.Skip();
        // A second Skip on a finished text changes nothing, so finished stays at 1.
        t.Skip();
        Assert.Equal((20, TypewriterPhase.Shown, 1), (t.Visible, t.Phase, finished));

        t.Type(20);
        t.Tick(0.5f);
        t.Erase(); // erases from the 5 showing, not from 20
        Assert.Equal(4, t.Tick(0.1f));
        t.Skip();
        Assert.Equal((0, TypewriterPhase.Hidden), (t.Visible, t.Phase));
    }

    [Fact]
    public void Empty_text_finishes_at_once_and_an_idle_typewriter_erases_the_whole_text()
    {
        var t = new TypewriterState(10);
        var log = new List<string>();
        t.TypingFinished += () => log.Add("typed");
        t.Type(0);
        Assert.Equal(["typed"], log);

        var idle = new TypewriterState(10);
        // Nothing was typed here, so the count to erase from has to be passed in.
        idle.Erase(4);
        Assert.Equal(3, idle.Tick(0.1f));
    }
}
