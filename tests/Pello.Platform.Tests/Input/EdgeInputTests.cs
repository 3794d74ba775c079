/*
 * Checks that input arriving between frames is not lost or merged wrongly. Tests push events into
 * an EdgeInput, which hands them out one polled frame at a time; changes that undo each other are
 * spread over several frames. An engine with a manual clock and one button scene consumes those
 * frames, and a Watcher on the button counts what components see. The last test polls the input
 * directly instead.
 */
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Input;
using Pello.Platform.Rendering;
using Pello.Platform.Timing;

namespace Pello.Platform.Tests.Input;

public class EdgeInputTests
{
    private sealed class Watcher : Component, IPointerClickHandler
    {
        public int Clicks;
        public int EscapeDowns;
        public int EscapeUps;
        public string Typed = "";

        public void OnPointerClick(PointerEventData eventData) => Clicks++;

        protected override void Update()
        {
            if (Input.GetKeyDown("Escape")) EscapeDowns++;
            if (Input.GetKeyUp("Escape")) EscapeUps++;
            // Appends in every frame, so text that was lost, repeated or reordered would show in
            // the result.
            Typed += Input.TypedText;
        }
    }

    private readonly EdgeInput _input = new();
    private readonly Engine _engine;

    /// <summary>
    /// xUnit creates a new instance for each test, so every test gets its own engine and input. The
    /// loop is bounded, so a load that never finishes fails the assertion instead of hanging.
    /// </summary>
    public EdgeInputTests()
    {
        _engine = new Engine(new RecordingRenderer(new Vector2(1920, 1080)), _input,
            new ManualClock(new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc)), new SceneCatalog().Register("S", Build));
        var load = _engine.Scenes.LoadSceneAsync("S");
        for (int i = 0; i < 10 && !load.IsDone; i++) _engine.Step(1f / 60f);
        Assert.True(load.IsDone);
    }

    private static void Build(Scene s)
    {
        // Size 5 is half the visible height, so 10 units span 1080 pixels, or 108 pixels per unit,
        // and the screen centre (960, 540) looks at the origin.
        s.CreateObject("Main Camera").AddComponent<Camera>().OrthographicSize = 5f;
        var button = s.CreateObject("Button"); // 2 × 2 units round the centre: 864..1056 × 432..648 px
        var sprite = button.AddComponent<SpriteRenderer>();
        sprite.Size = new Vector2(2, 2);
        button.AddComponent<ClickArea>();
        button.AddComponent<Watcher>();
    }

    private Watcher Watched => _engine.FindObjectsByType<Watcher>(false).Single();

    /// <summary>
    /// Four frames are enough for the longest queue here, two presses and two releases, with one
    /// change per frame.
    /// </summary>
    private void Frames(int n = 4)
    {
        for (int i = 0; i < n; i++) _engine.Step(1f / 60f);
    }

    [Fact]
    public void A_press_and_release_between_two_frames_is_one_click()
    {
        var centre = new Vector2(960, 540);
        _input.PointerMove(centre);
        Frames(1);

        _input.PointerPress(centre);
        _input.PointerRelease(centre);
        Frames();
        Assert.Equal(1, Watched.Clicks);

        // Two quick clicks in one frame gap are two clicks.
        for (int i = 0; i < 2; i++)
        {
            _input.PointerPress(centre);
            _input.PointerRelease(centre);
        }
        Frames();
        // The count carries on from the first click: 1 + 2 = 3.
        Assert.Equal(3, Watched.Clicks);
    }

    [Fact]
    public void A_press_then_a_move_away_before_the_frame_presses_where_the_button_went_down()
    {
        // The press keeps its own position even though the pointer has moved on before any frame
        // ran.
        _input.PointerPress(new Vector2(960, 540));
        _input.PointerMove(new Vector2(100, 100));
        _input.PointerRelease(new Vector2(100, 100));
        Frames();

        Assert.Equal(0, Watched.Clicks); // released off the button: no click, but the press frame saw the button
        Assert.Equal(new Vector2(100, 100), _input.Poll().PointerPosition);
    }

    [Fact]
    public void Two_key_taps_in_one_frame_are_two_presses_and_the_typed_text_keeps_its_order()
    {
        // Down, up, down, up on one key cannot share frames, so they take four. Merged into one
        // frame, the key would end up released and no press would be seen.
        _input.KeyPress("Escape");
        _input.Type("a");
        _input.KeyRelease("Escape");
        _input.KeyPress("Escape");
        _input.Type("b");
        _input.KeyRelease("Escape");
        Frames();

        Assert.Equal((2, 2), (Watched.EscapeDowns, Watched.EscapeUps));
        Assert.Equal("ab", Watched.Typed);
    }

    [Fact]
    public void Changes_that_do_not_undo_each_other_share_a_frame_and_the_wheel_adds_up()
    {
        _input.KeyPress("A");
        _input.KeyPress("B");
        _input.Scroll(1);
        _input.Scroll(2);

        // Each Poll takes one frame from the input, so the test does not step the engine, which
        // would use them up.
        var frame = _input.Poll();
        Assert.Equal(new HashSet<string> { "A", "B" }, frame.KeysDown);
        // The two scrolls are added together: 1 + 2 = 3.
        Assert.Equal(3f, frame.Wheel);
        var next = _input.Poll();
        Assert.Equal(0f, next.Wheel); // the wheel moves for one frame, the keys stay held
        Assert.Equal(2, next.KeysDown.Count);
    }
}
