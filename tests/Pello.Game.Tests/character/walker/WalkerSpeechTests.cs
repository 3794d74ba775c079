/*
 * Covers when the walker speaks and which line it picks. WalkerSpeech is first driven alone, with
 * the time passed in as a number, to pin the one-minute wait and the use of each line once; then
 * its text keys are checked per scene. The final test runs a whole walker in a rig and watches the
 * bubble appear, hold the walker still and vanish.
 */
using System.Numerics;
using Pello.Platform.Core;

namespace Pello.Game.Tests.Character.Walker;

public sealed class WalkerSpeechTests
{
    [Fact]
    public void Lines_wait_a_minute_each_and_run_out_per_scene()
    {
        var speech = new WalkerSpeech();
        var random = new GameRandom(3);
        Assert.Null(speech.Choose(59.9f, "map_garden", false, random));
        string first = speech.Choose(60f, "map_garden", false, random)!;
        Assert.Matches("^pello_map_garden_([1-9]|[12][0-9]|30)$", first);
        // The last line came at 60, so the next is due at 120.
        Assert.Null(speech.Choose(119.9f, "map_garden", false, random));
        Assert.Null(speech.Choose(200f, "map_garden", true, random)); // the map tutorial keeps it quiet

        // Starts well past the wait and moves on 60 seconds a turn, so the wait cannot refuse a
        // line. Add returns false for a repeat, so 29 successes plus the first line use up all 30
        // numbers.
        float now = 200f;
        var said = new HashSet<string> { first };
        for (int i = 0; i < 29; i++, now += 60f) Assert.True(said.Add(speech.Choose(now, "map_garden", false, random)!));
        // The last line was said at 1880 and now is 1940, so the minute is over and null means
        // that the garden has run out.
        Assert.Null(speech.Choose(now, "map_garden", false, random));
        // Asked at the same moment, the greenhouse still answers: lines are used up per scene, and
        // the refused garden call did not restart the wait.
        Assert.StartsWith("pello_map_greenhouse_", speech.Choose(now, "map_greenhouse", false, random));
    }

    [Theory]
    [InlineData(Enums.WorldScene.Garden, "pello_map_garden_1")]
    [InlineData(Enums.WorldScene.Greenhouse, "pello_map_greenhouse_1")]
    [InlineData(Enums.WorldScene.Treehouse, "pello_map_treehouse_1")]
    [InlineData(Enums.WorldScene.Kitchen, "pello_decorations_1")]
    public void Keys_name_the_scene(Enums.WorldScene scene, string key) =>
        Assert.Equal(key, WalkerSpeech.Key(WalkerSpeech.ScenePart(scene), 1));

    [Theory]
    [InlineData(Enums.WorldScene.Garden)]
    [InlineData(Enums.WorldScene.Kitchen)] // shows the garden, so it speaks of the garden
    public void The_walker_says_nothing_in_its_first_minute_then_a_line_facing_the_waypoint(Enums.WorldScene theme)
    {
        // A loop, so the walk goes on; every waypoint makes it face right to speak, also after walking left.
        using var rig = new WalkerRig(new Vector2(0, 0), new Vector2(-1, 0), new Vector2(-0.5f, 1));
        var (a, b, c) = (rig.Waypoints[0], rig.Waypoints[1], rig.Waypoints[2]);
        Waypoint.Link(a, b);
        Waypoint.Link(b, c);
        Waypoint.Link(c, a);
        foreach (var w in rig.Waypoints) w.direction = Waypoint.DirectionToFace.Right;
        rig.Walker.SceneObject.SetActive(true);
        rig.Walker.SetTheme(theme);

        Assert.False(rig.Host.StepUntil(() => rig.BubbleShown, 59f));
        // The extra time lets the walker reach a waypoint once the first minute has passed.
        Assert.True(rig.Host.StepUntil(() => rig.BubbleShown, 25f));
        Assert.StartsWith("pello_map_garden_", rig.Walker.Speech.Used.Single());
        Assert.True(rig.FacesRight);
        Vector2 at = rig.Position;
        // The bubble is still up after 9 seconds and gone after 10.5, which brackets how long a
        // line stays.
        rig.Host.StepSeconds(9f);
        Assert.True(rig.BubbleShown);
        Assert.Equal(at, rig.Position); // standing still while speaking
        rig.Host.StepSeconds(1.5f);
        Assert.False(rig.BubbleShown);

        rig.Walker.SceneObject.SetActive(false);
        rig.Host.Step();
        Assert.False(rig.BubbleShown);
    }
}
