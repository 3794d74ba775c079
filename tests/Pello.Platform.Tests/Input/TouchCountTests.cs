/*
 * Checks how the touch count, as a script reads it each frame, combines a held mouse pointer with
 * touches set from code. A component records the count on every update while the test changes the
 * input between single frames of a headless host.
 */
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Hosting;

namespace Pello.Platform.Tests.Input;

public class TouchCountTests
{
    private sealed class Reader : Component
    {
        public readonly List<int> counts = new();

        protected override void Update() => counts.Add(Input.TouchCount);
    }

    [Fact]
    public void The_mouse_is_one_finger_while_held_and_in_the_frame_it_lifts_and_scripts_add_more()
    {
        Reader? reader = null;
        var host = new HeadlessHost(new SceneCatalog().Register("Touch", s => reader = s.CreateObject("Reader").AddComponent<Reader>()));
        host.Boot();
        host.Step();
        host.PointerDown(new Vector2(10, 10));
        host.Step();
        host.PointerMove(new Vector2(20, 10));
        host.Step();
        host.Input.Touches(1);
        host.Step();
        host.Input.Touches(0);
        host.Step();
        host.PointerUp();
        host.Step();
        host.Step();
        // Seven steps, seven counts: idle 0, pressed 1, moved 1, one scripted touch added 2,
        // scripted touch removed 1, the frame of the release still 1, the frame after it 0.
        Assert.Equal([0, 1, 1, 2, 1, 1, 0], reader!.counts.TakeLast(7));
    }
}
