/*
 * Checks the game's small helpers: text and time formatting, JSON emptiness, screen shapes,
 * angles, vectors, shuffling and transform extensions. Most are pure functions checked by value.
 * Those that need scene objects build them in the RuntimeHost callback, which runs while the host
 * is constructed, so the variables it fills are set by the next line. Two tests replace static
 * state: PlatformServices.Device and GameRandom.Shared.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Pello.Platform.Core;
using Pello.Platform.Device;

namespace Pello.Game.Tests.Runtime;

public class HelperTests
{
    /// <summary>
    /// Seconds are cut to whole minutes, never rounded up: 7322 is 2 * 3600 + 2 * 60 + 2 and reads
    /// "2 hrs 2 mins". Anything under a minute, negatives included, reads "0 minutes", and a full
    /// hour leaves the minutes out.
    /// </summary>
    [Theory]
    [InlineData(0, "0 minutes")]
    [InlineData(59, "0 minutes")]
    [InlineData(-400, "0 minutes")]
    [InlineData(60, "1 min")]
    [InlineData(119, "1 min")]
    [InlineData(120, "2 mins")]
    [InlineData(3599, "59 mins")]
    [InlineData(3600, "1 hr")]
    [InlineData(3660, "1 hr 1 min")]
    [InlineData(7199, "1 hr 59 mins")]
    [InlineData(7322, "2 hrs 2 mins")]
    public void Durations_read_in_hours_and_minutes(int seconds, string expected) =>
        Assert.Equal(expected, seconds.ToReadableTimeFormat());

    /// <summary>
    /// ABTest has two capitals in a row, which shows that each capital starts a word of its own.
    /// </summary>
    private enum Sample { WordPuzzles, ABTest }

    [Fact]
    public void Texts_shaped_as_names_and_keys()
    {
        Assert.Equal("Word Puzzles", Sample.WordPuzzles.ToSpacedString());
        Assert.Equal("A B Test", Sample.ABTest.ToSpacedString());
        // A value without a name is turned into its number, which has no capitals to split.
        Assert.Equal("7", ((Sample)7).ToSpacedString());
        Assert.Equal("daily_phrase_won", "Daily Phrase WON".ChangeSpaceToUnderscoreAndLower());
        Assert.Equal("", "   ".ChangeSpaceToUnderscoreAndLower());
        Assert.Equal("", ((string?)null).ChangeSpaceToUnderscoreAndLower());
        Assert.Equal("abc", " a\tb\n c ".RemoveAllWhitespace());
        // Null stays null here, while ChangeSpaceToUnderscoreAndLower above turns null into an
        // empty string.
        Assert.Null(((string?)null).RemoveAllWhitespace());
        // A space becomes %20 and not a plus sign, so a real plus must be escaped as %2B. The é is
        // written as its two UTF-8 bytes.
        Assert.Equal("Hi%20there%2C%20a%2Bb%20%C3%A9", ExtensionMethods.MyEscapeURL("Hi there, a+b é"));
    }

    [Fact]
    public void Only_missing_null_and_blank_json_values_are_empty()
    {
        // JsonNode gives a C# null both for a missing key and for a JSON null, so IsJSONEmpty is
        // called on null in those two cases. Zero, false and empty containers are values and do
        // not count as empty.
        var doc = JsonNode.Parse("{\"n\":null,\"s\":\"  \",\"zero\":0,\"no\":false,\"a\":[],\"o\":{},\"t\":\"x\"}")!.AsObject();
        Assert.True(doc["absent"].IsJSONEmpty());
        Assert.True(doc["n"].IsJSONEmpty());
        Assert.True(doc["s"].IsJSONEmpty());
        foreach (var key in new[] { "zero", "no", "a", "o", "t" }) Assert.False(doc[key].IsJSONEmpty(), key);
    }

    /// <summary>
    /// The shapes do not follow the number in one steady order: 2.3 and 2.4 give ExtraWide with
    /// 2.35 between them giving TwentyOneNine, and 2.5 gives Four3 as 1.5 does. When a range
    /// changes, check its neighbours on both sides. The cutouts flag changes the answer for 2.0.
    /// </summary>
    [Theory]
    [InlineData(1.778f, false, ExtensionMethods.AspectRatios.Sixteen9)]
    [InlineData(2.0f, false, ExtensionMethods.AspectRatios.Thirtyseven18)]
    [InlineData(2.0f, true, ExtensionMethods.AspectRatios.Thirtyseven18SafeAreas)]
    [InlineData(2.25f, false, ExtensionMethods.AspectRatios.ExtraWide)]
    [InlineData(2.3f, false, ExtensionMethods.AspectRatios.ExtraWide)]
    [InlineData(2.4f, false, ExtensionMethods.AspectRatios.ExtraWide)]
    [InlineData(2.35f, false, ExtensionMethods.AspectRatios.TwentyOneNine)]
    [InlineData(2.5f, false, ExtensionMethods.AspectRatios.Four3)]
    [InlineData(2.6f, false, ExtensionMethods.AspectRatios.Foldable)]
    [InlineData(1.5f, false, ExtensionMethods.AspectRatios.Four3)]
    [InlineData(1.333f, false, ExtensionMethods.AspectRatios.Four3)]
    [InlineData(1.44f, false, ExtensionMethods.AspectRatios.FortyOneFiftyNine)]
    [InlineData(1.91f, false, ExtensionMethods.AspectRatios.Sixteen9)]
    [InlineData(1.6f, false, ExtensionMethods.AspectRatios.OnePointSix)]
    [InlineData(1.65f, false, ExtensionMethods.AspectRatios.Five3)]
    public void Screen_shapes(float aspect, bool cutouts, ExtensionMethods.AspectRatios expected) =>
        Assert.Equal(expected, ExtensionMethods.GetAspect(aspect, cutouts));

    [Fact]
    public void A_camera_takes_its_shape_from_the_screen()
    {
        using var h = new RuntimeHost(s => s.CreateObject("Camera").AddComponent<Camera>());
        // The device is static, so it is put back to null in the finally block even when the check
        // fails; otherwise later tests would see this screen.
        PlatformServices.Device = new FakeDeviceInfo();
        try
        {
            Assert.Equal(ExtensionMethods.AspectRatios.Sixteen9, h.Engine.MainCamera!.GetAspect());
        }
        finally { PlatformServices.Device = null; }
    }

    /// <summary>
    /// Angles wrap into 0 up to but not including 360, so -90 becomes 270 and 720 becomes 0.
    /// Straight up at 90 counts as facing right, straight down at 270 does not.
    /// </summary>
    [Theory]
    [InlineData(-90f, 270f, false)]
    [InlineData(720f, 0f, true)]
    [InlineData(90f, 90f, true)]
    [InlineData(270f, 270f, false)]
    [InlineData(-45f, 315f, true)]
    public void Angles_wrap_and_face_right(float deg, float wrapped, bool right)
    {
        Assert.Equal(wrapped, AngleHelper.WrapDeg(deg), 3);
        Assert.Equal(right, AngleHelper.CheckDirectionRightByDeg(deg));
    }

    [Fact]
    public void Vector_helpers()
    {
        Assert.False(new Vector2(1, 0).InsideSquare(new Vector2(0, 0), 1f, 0f, 0f)); // on the edge is outside
        Assert.True(new Vector2(0.5f, 0.5f).InsideSquare(new Vector2(0, 0), 1f, 0f, 0f));
        Assert.False(new Vector2(0.5f, 0f).InsideSquare(new Vector2(0, 0), 1f, 0.5f, 0f));
        // A quarter turn anticlockwise: (x, y) becomes (-y, x).
        Assert.Equal(new Vector2(-2, 1), new Vector2(1, 2).Perpendicular());
        Assert.Equal(90f, new Vector2(0, 3).EularAngleAsDeg(), 3);
        Assert.Equal(new Vector3(1, 2, 5), new Vector2(1, 2).To3(5));
    }

    [Fact]
    public void A_two_element_shuffle_swaps_about_half_the_time_and_a_single_draws_nothing()
    {
        // The fixed seed makes the count below the same on each run. An even swap averages 1000 of
        // 2000, and the range leaves 100 either way.
        GameRandom.Shared = new GameRandom(11);
        int swapped = 0;
        for (int i = 0; i < 2000; i++)
        {
            var pair = new List<int> { 1, 2 };
            pair.Shuffle();
            if (pair[0] == 2) swapped++;
        }
        Assert.InRange(swapped, 900, 1100);

        // An unchanged state proves that lists of one or no items draw no number, so shuffling
        // them does not shift the seeded results that follow.
        var state = GameRandom.Shared.CurrentState;
        new List<int> { 1 }.Shuffle();
        new List<int>().Shuffle();
        Assert.Equal(state, GameRandom.Shared.CurrentState);
    }

    [Fact]
    public void Children_are_counted_and_listed_depth_first()
    {
        SceneObject root = null!, a = null!, a1 = null!, b = null!, c = null!, d = null!, other = null!;
        using var h = new RuntimeHost(s =>
        {
            root = s.CreateObject("Root");
            a = new SceneObject("A", root);
            a1 = new SceneObject("A1", a);
            b = new SceneObject("B", root);
            c = new SceneObject("C", root);
            d = new SceneObject("D", root);
            other = s.CreateObject("Other");
        });
        a.SetActive(false);
        c.SetActive(false);
        var t = root.Transform;

        // The index is the number of active siblings before the child, whether or not the child is
        // active. A is off, so B is 0; only B counts before C and before D, so both are 1.
        // Anything but a direct child gives -1, so A1, a grandchild, does too.
        Assert.Equal(0, t.GetIndexOfChildConsideringActiveSiblings(a.Transform));
        Assert.Equal(0, t.GetIndexOfChildConsideringActiveSiblings(b.Transform));
        Assert.Equal(1, t.GetIndexOfChildConsideringActiveSiblings(c.Transform));
        Assert.Equal(1, t.GetIndexOfChildConsideringActiveSiblings(d.Transform));
        Assert.Equal(-1, t.GetIndexOfChildConsideringActiveSiblings(other.Transform));
        Assert.Equal(-1, t.GetIndexOfChildConsideringActiveSiblings(a1.Transform));

        Assert.Equal(["A", "A1", "B", "C", "D"], t.GetAllChildrenRecursive().Select(x => x.SceneObject.Name));
        Assert.Empty(a1.Transform.GetAllChildrenRecursive());
        // The lists are joined in array order and repeats are kept: A gives A1, then Root gives
        // its whole tree, with A1 in it again.
        Assert.Equal(["A1", "A", "A1", "B", "C", "D"],
            new[] { a.Transform, root.Transform }.GetAllChildrenRecursiveFromArray().Select(x => x.SceneObject.Name));

        root.ChildrenStatus(true);
        Assert.True(a.ActiveSelf && c.ActiveSelf);
    }

    [Fact]
    public void A_gentle_rock_swings_out_back_and_ends_at_rest_after_twice_its_duration()
    {
        SceneObject leaf = null!;
        using var h = new RuntimeHost(s => leaf = s.CreateObject("Leaf"));
        // The swing takes half a second to -10, one second across to +10 and half a second back, 2
        // seconds in all. The steps below add up to 2.1, just past the end.
        leaf.Transform.GentleRotateZ(10f, 1f);

        h.Host.StepSeconds(0.5f);
        Assert.Equal(-10f, leaf.Transform.LocalRotation, 1);
        h.Host.StepSeconds(1f);
        Assert.Equal(10f, leaf.Transform.LocalRotation, 1);
        h.Host.StepSeconds(0.6f);
        Assert.Equal(0f, leaf.Transform.LocalRotation, 3);
    }

    /// <summary>
    /// Never run: only its return type matters, as IsResumableCallback tells it from a plain
    /// Action.
    /// </summary>
    private static System.Collections.IEnumerator Routine()
    {
        yield return null;
    }

    [Fact]
    public void Scale_position_and_angle_setters_keep_what_they_do_not_set()
    {
        SceneObject o = null!;
        using var h = new RuntimeHost(s => o = s.CreateObject("O"));
        var t = o.Transform;
        t.LocalPosition = new Vector3(1, 2, 3);
        t.SetLocalPosXY(4, 5);
        Assert.Equal(new Vector3(4, 5, 3), t.LocalPosition);
        t.SetLocalScale(new Vector2(2, 3));
        t.SetLocalScaleX(7);
        Assert.Equal(new Vector2(7, 3), t.LocalScale);
        t.SetLocalScale0();
        Assert.Equal(Vector2.Zero, t.LocalScale);
        // The angle is read back wrapped, so -30 returns as 330.
        t.SetLocalAngle(-30f);
        Assert.Equal(330f, t.GetLocalAngle(), 3);
        Assert.False(((Action)(() => { })).IsResumableCallback());
        Assert.True(((Func<System.Collections.IEnumerator>)Routine).IsResumableCallback());
    }
}
