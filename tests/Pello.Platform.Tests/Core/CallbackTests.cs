/*
 * Checks how the engine calls into game code: application notifications, component updates that
 * throw, and steps hooked into stages of the frame. Small private components record the calls they
 * get, and the tests compare those records after notifying or stepping a headless host. The frame
 * step test sets its time values so that one frame holds exactly one fixed step.
 */
using Pello.Platform.Core;

namespace Pello.Platform.Tests.Core;

/// <summary>
/// xUnit runs the classes of one collection one after another, so their log captures do not
/// overlap.
/// </summary>
[Collection(LogCapture.Collection)]
public class CallbackTests
{
    private sealed class AppListener : Component
    {
        public readonly List<string> Calls = new();

        protected override void OnApplicationPause(bool paused) => Calls.Add($"pause {paused}");
        protected override void OnApplicationFocus(bool focused) => Calls.Add($"focus {focused}");
        protected override void OnApplicationQuit() => Calls.Add("quit");
    }

    [Fact]
    public void ApplicationCallbacks_ReachAwokenComponentsOfActiveObjects()
    {
        var host = TestHost.Create();
        var on = host.MainScene().CreateObject("On").AddComponent<AppListener>();
        var off = host.MainScene().CreateObject("Off").AddComponent<AppListener>();
        off.SceneObject.SetActive(false);
        host.Engine.NotifyApplicationPause(true);
        host.Engine.NotifyApplicationFocus(false);
        host.Engine.NotifyApplicationQuit();
        // The repeated quit must not reach the component again, as the expected list holds one
        // "quit".
        host.Engine.NotifyApplicationQuit();
        Assert.Equal(new[] { "pause True", "focus False", "quit" }, on.Calls);
        Assert.Empty(off.Calls);
    }

    private sealed class Thrower : Component
    {
        protected override void Update() => throw new InvalidOperationException("ThrowerUpdateFault");
    }

    private sealed class Ticker : Component
    {
        public int Ticks;

        protected override void Update() => Ticks++;
    }

    [Fact]
    public void AThrowingCallback_IsLogged_AndTheFrameGoesOn()
    {
        var host = TestHost.Create();
        using var log = new LogCapture();
        host.MainScene().CreateObject("Bad").AddComponent<Thrower>();
        var ticker = host.MainScene().CreateObject("Good").AddComponent<Ticker>();
        // One object throws in each of these frames, and the ticker must still get all three
        // updates.
        host.Step(3);
        Assert.Equal(3, ticker.Ticks);
        Assert.True(log.Has("ThrowerUpdateFault"));
    }

    [Fact]
    public void FrameSteps_RunAtTheirPoint_WithScaledAndUnscaledTime()
    {
        var host = TestHost.Create();
        var order = new List<string>();
        host.Engine.Time.TimeScale = 0.5f;
        // A 1/60 s frame at half speed is 1/120 s, about 0.0083, which matches the fixed step.
        host.Engine.Time.FixedDeltaTime = 1f / 120f; // one fixed step a frame at half speed
        host.Engine.AddStep(FrameStage.Layout, (s, u) => order.Add("layout"));
        // The returned value is kept because RemoveStep needs it later.
        var tween = host.Engine.AddStep(FrameStage.Tweens, (s, u) => order.Add($"tweens {s:F4} {u:F4}"));
        host.Engine.AddStep(FrameStage.Physics, (s, u) => order.Add($"physics {s:F4}"));
        host.Step(); // uses up what the boot frame left in the fixed-step accumulator
        order.Clear();
        host.Step();
        // The stage decides the order, not registration: layout was added first and runs last.
        Assert.Equal(new[] { "physics 0.0083", "tweens 0.0083 0.0167", "layout" }, order);
        host.Engine.RemoveStep(FrameStage.Tweens, tween);
        order.Clear();
        host.Step();
        Assert.DoesNotContain(order, o => o.StartsWith("tweens"));
    }
}
