/*
 * Checks the letter wheel without a screen: WheelLayout places, scrambles and sizes the letters,
 * and WheelSelection turns pointer moves into words. A selection needs Setup with letters and
 * their positions before input; PointerDown and Drag then pick the letters within SelectThreshold,
 * and PointerUp returns the word and clears the selection. The last test ties the two together by
 * checking that the default sizes leave letters far enough apart to pick singly.
 */
using System.Numerics;
using Pello.Platform.Core;
using WordConnect;

namespace Pello.Game.Tests.WordGames.WordConnect;

public class WheelTests
{
    [Fact]
    public void Four_letters_stand_top_left_bottom_right()
    {
        // The circle fits the shorter side: 300 by 200 gives a radius of 100. Y points up, so the
        // first slot is at the top.
        Vector2[] p = WheelLayout.Positions(4, 300, 200);
        var expected = new[] { new Vector2(0, 100), new Vector2(-100, 0), new Vector2(0, -100), new Vector2(100, 0) };
        for (int i = 0; i < 4; i++) Assert.True(Vector2.Distance(expected[i], p[i]) < 1e-3f, $"slot {i} at {p[i]}");
    }

    [Fact]
    public void Dragging_back_onto_the_previous_letter_undoes_the_last()
    {
        // Neighbours on this circle of radius 100 are about 141 apart, so the halfway point is
        // about 71 from both, well outside the threshold of 30.
        var wheel = new WheelSelection { SelectThreshold = 30 };
        Vector2[] at = WheelLayout.Positions(4, 200, 200);
        wheel.Setup("CATS", at);
        var updates = new List<string>();
        var words = new List<string>();
        wheel.OnSelectedLettersUpdated += updates.Add;
        wheel.OnWordSelected += words.Add;

        wheel.PointerDown(at[0]);
        wheel.Drag((at[0] + at[1]) / 2); // between letters: nothing
        wheel.Drag(at[1]);
        wheel.Drag(at[2]);
        // A is the letter before the last, so returning to it removes T instead of adding A again.
        wheel.Drag(at[1]);

        Assert.Equal(new[] { "C", "CA", "CAT", "CA" }, updates);
        Assert.Equal("CA", wheel.PointerUp());
        Assert.Equal(new[] { "CA" }, words);
        Assert.Empty(wheel.Selected);
    }

    [Fact]
    public void A_drag_that_touches_no_letter_reports_nothing_and_a_moving_wheel_takes_no_input()
    {
        var wheel = new WheelSelection { SelectThreshold = 10 };
        Vector2[] at = WheelLayout.Positions(3, 200, 200);
        wheel.Setup("CAT", at);
        var words = new List<string>();
        wheel.OnWordSelected += words.Add;

        // The centre is 100 from each letter and the threshold is 10, so nothing is picked: the
        // release returns an empty word and raises no event.
        wheel.PointerDown(Vector2.Zero);
        Assert.Equal("", wheel.PointerUp());
        wheel.IsAnimatingLetters = true;
        wheel.PointerDown(at[0]);
        Assert.Equal("", wheel.PointerUp());
        Assert.Empty(words);
    }

    [Fact]
    public void The_line_runs_through_the_selection_and_to_a_pointer_off_the_last_letter()
    {
        var wheel = new WheelSelection { SelectThreshold = 10 };
        Vector2[] at = WheelLayout.Positions(3, 200, 200);
        wheel.Setup("CAT", at);
        wheel.PointerDown(at[0]);
        // 5 away is within the threshold of 10, so the line gets no tail to the pointer; from the
        // centre it does.
        Assert.Equal(new[] { at[0] }, wheel.LinePoints(at[0] + new Vector2(5, 0)));
        Assert.Equal(new[] { at[0], Vector2.Zero }, wheel.LinePoints(Vector2.Zero));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(7)]
    public void A_scramble_always_moves_the_first_letter_when_there_are_two_or_more(int n)
    {
        Vector2[] slots = WheelLayout.Positions(n, 200, 200);
        for (int seed = 0; seed < 50; seed++)
        {
            Vector2[] next = WheelLayout.Scramble(slots, slots[0], new GameRandom(seed));
            // Sorting both sides shows that the scramble only reorders the slots, with none lost
            // or doubled.
            Assert.Equal(slots.OrderBy(v => v.X).ThenBy(v => v.Y), next.OrderBy(v => v.X).ThenBy(v => v.Y));
            // A single letter has nowhere else to go, so for one letter the check is reversed and
            // it must stay put.
            Assert.Equal(n >= 2, Vector2.Distance(next[0], slots[0]) >= 1f);
        }
    }

    [Fact]
    public void A_letter_count_missing_from_the_size_table_takes_its_last_entry()
    {
        var table = new[] { new WheelScale(3, 1f, 400, 60), new WheelScale(7, 0.7f, 520, 45) };
        Assert.Equal(3, WheelLayout.PickScale(table, 3)!.letterCount);
        Assert.Equal(7, WheelLayout.PickScale(table, 9)!.letterCount);
        Assert.Null(WheelLayout.PickScale(Array.Empty<WheelScale>(), 3));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(7)]
    [InlineData(8)]
    public void Letters_sized_for_their_count_leave_room_between_neighbours_and_pick_one_at_a_time(int n)
    {
        WheelScale scale = WheelLayout.PickScale(LetterWheelView.DefaultScales, n)!;
        float side = scale.wheelSize * LetterWheelView.CircleShare;
        var slots = WheelLayout.Positions(n, side, side);
        float gap = System.Numerics.Vector2.Distance(slots[0], slots[1]);
        float letter = 110f * scale.letterScale;
        Assert.True(gap - letter >= 15f, $"{n} letters of {letter} stand {gap} apart");
        // A pick radius under half the gap means no point can be within reach of two letters at
        // once, and keeping it within half a letter means a pick happens on the letter itself.
        Assert.True(scale.selectThreshold <= letter / 2f && 2 * scale.selectThreshold < gap, $"pick radius {scale.selectThreshold}");
        Assert.True(side / 2f + letter / 2f <= scale.wheelSize / 2f, "letters run off the wheel");
    }
}
