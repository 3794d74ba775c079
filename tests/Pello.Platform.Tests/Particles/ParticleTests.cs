/*
 * Tests particles at two levels: the bare simulation, stepped by hand with a seeded random source,
 * and the UI and world emitters, run by a headless host. The simulation tests look at live
 * particles and at the finish events. The emitter tests configure settings and seed before the
 * first frame, then read the draw commands of the last frame to see what reached the renderer.
 * Fixed seeds keep the random parts repeatable.
 */
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Particles;
using Pello.Platform.Rendering;
using Pello.Platform.Tests.UI;
using Pello.Platform.UI;

namespace Pello.Platform.Tests.Particles;

public class ParticleTests
{
    /// <summary>
    /// Starts from a fixed lifetime of 1 s and a fixed speed of 100, so a test varies only what it
    /// sets. The callback runs before the simulation is built and can override both.
    /// </summary>
    private static ParticleSimulation Sim(Action<ParticleSettings> set, int seed = 7)
    {
        var settings = new ParticleSettings { Lifetime = new(1f, 1f), StartSpeed = new(100f, 100f) };
        set(settings);
        return new ParticleSimulation(settings, new GameRandom(seed));
    }

    [Theory]
    [InlineData(0f, 10, 1, 0f, 0.1f, 10)]
    [InlineData(0.5f, 10, 1, 0f, 0.4f, 0)]
    [InlineData(0f, 5, 3, 0.2f, 0.5f, 15)]
    [InlineData(0f, 5, 3, 0.2f, 0.3f, 10)]
    public void BurstsEmitOnTime(float time, int count, int cycles, float interval, float after, int alive)
    {
        // With three cycles 0.2 s apart, bursts of 5 fall at 0, 0.2 and 0.4 s: 10 particles are
        // alive after 0.3 s and 15 after 0.5 s. No run here reaches the 1 s lifetime, so the count
        // alive equals the count emitted.
        var sim = Sim(s => s.Bursts.Add(new ParticleBurst(time, count, cycles, interval)));
        sim.Play();
        // The small margin keeps rounding in the summed time from adding an extra step: 0.1 s must
        // be two steps of 0.05 s, not three.
        for (float t = 0; t < after - 1e-4f; t += 0.05f) sim.Step(0.05f);
        Assert.Equal(alive, sim.Particles.Length);
    }

    [Fact]
    public void ParticlesFinishAtTheEndOfTheirLivesThenTheLastOneIsReported()
    {
        var sim = Sim(s =>
        {
            s.Bursts.Add(new ParticleBurst(0f, 8));
            s.Lifetime = new(0.5f, 1f);
            // The duration runs out within the first step of 0.25 s while all eight particles are
            // still alive, so the final event has to wait for the particles.
            s.Duration = 0.2f;
            s.Gravity = new Vector2(0, -500);
            s.StartColor = ColorGradient.Between(new Color(1, 0, 0), new Color(0, 0, 1));
            s.ColorOverLifetime = ColorGradient.Between(Color.White, Color.White.WithAlpha(0f));
        });
        var finished = new List<Particle>();
        int last = 0;
        sim.ParticleFinished += finished.Add;
        // The check inside the handler fixes the order: all eight single reports must have come
        // before the final one.
        sim.LastParticleFinished += () => { last++; Assert.Equal(8, finished.Count); };
        sim.Play();
        sim.Step(0.25f);
        // Alpha falls linearly from 1 to 0 over a life, so at 0.25 s it is 1 - 0.25 / 0.5 = 0.5
        // for the shortest life and 1 - 0.25 / 1 = 0.75 for the longest.
        Assert.All(sim.Particles.ToArray(), p => Assert.InRange(p.Color.A, 0.49f, 0.76f)); // 0.25 s into lives of 0.5 to 1 s
        // One more second brings the total to 1.25 s, past the longest possible life of 1 s.
        for (int i = 0; i < 60; i++) sim.Step(1f / 60f);
        Assert.Equal(8, finished.Count);
        // A life ends on a step boundary, so the age may overshoot the lifetime. The upper bound
        // leaves room for the short steps and the long first one.
        Assert.All(finished, p => Assert.InRange(p.Age, p.Lifetime, p.Lifetime + 1f / 60f + 0.26f));
        Assert.All(finished, p => Assert.False(p.ReachedTarget));
        Assert.Equal(1, last);
        for (int i = 0; i < 10; i++) sim.Step(0.1f);
        Assert.Equal(1, last); // once per play
    }

    [Fact]
    public void TheSameSeedGivesTheSameParticles()
    {
        Vector2[] Run(int seed)
        {
            // The speed range and the radius give the random source something to vary, so
            // different seeds can show up in the positions.
            var sim = Sim(s => { s.Bursts.Add(new ParticleBurst(0, 20)); s.StartSpeed = new(50, 300); s.ShapeRadius = 30; }, seed);
            sim.Play();
            sim.Step(0.1f);
            return sim.Particles.ToArray().Select(p => p.Position).ToArray();
        }
        Assert.Equal(Run(3), Run(3));
        Assert.NotEqual(Run(3), Run(4));
    }

    [Fact]
    public void ParticlesStartAroundTheShapesPosition()
    {
        var sim = Sim(s => { s.ShapePosition = new Vector2(40, -10); s.ShapeRadius = 5; }, 1);
        sim.Emit(30);
        // No step has run since the emission, so these are the starting positions. The extra 0.001
        // on the radius of 5 allows for float rounding.
        Assert.All(sim.Particles.ToArray(), p => Assert.True(Vector2.Distance(p.Position, new Vector2(40, -10)) <= 5.001f));
    }

    [Fact]
    public void UiParticlesFlyToTheTargetAndReportEachArrivalAndTheLast()
    {
        var (host, canvas) = UiTestHost.Create();
        var target = Ui.CreateChild(canvas.SceneObject, "Counter", new Vector2(80, 80));
        target.AnchoredPosition = new Vector2(600, 300);
        var emitterRect = Ui.CreateChild(canvas.SceneObject, "Burst", new Vector2(10, 10));
        // From here to the target it is 600 + 400 across and 300 + 200 up, the offset that the
        // arrival check uses.
        emitterRect.AnchoredPosition = new Vector2(-400, -200);
        var emitter = emitterRect.SceneObject.AddComponent<UiParticleEmitter>();
        emitter.Seed = 11;
        emitter.Settings.Bursts.Add(new ParticleBurst(0f, 6));
        emitter.Settings.Lifetime = new(0.1f, 0.1f); // shorter than the flight: attracted particles live until they arrive
        emitter.Settings.Texture = "art/ui/icon_coin";
        // A flight takes 0.3 s of delay plus 0.5 s of attraction, 0.8 s in all. The first frame
        // and 0.7 s stay short of that, and another 0.2 s passes it.
        emitter.Settings.AttractDelay = 0.3f;
        emitter.Settings.AttractDuration = 0.5f;
        emitter.AttractTarget = target;
        var arrivals = new List<(Particle P, float At)>();
        float lastAt = -1;
        emitter.ParticleFinished += p => arrivals.Add((p, host.Engine.Time.TotalTime));
        emitter.LastParticleFinished += () => lastAt = host.Engine.Time.TotalTime;
        host.Step();
        // Each particle is one draw command, tagged with the name of the emitter's object.
        Assert.Equal(6, host.Renderer.LastFrame.Commands.Count(c => c.Source == "Burst" && c.SpriteKey == "art/ui/icon_coin"));

        host.StepSeconds(0.7f);
        Assert.Empty(arrivals);
        host.StepSeconds(0.2f);
        Assert.Equal(6, arrivals.Count);
        Assert.All(arrivals, a => Assert.True(a.P.ReachedTarget));
        // In the emitter's space the target's centre is (1000, 500) away.
        Assert.All(arrivals, a => Assert.True(Vector2.Distance(a.P.Position, new Vector2(1000, 500)) < 0.5f, a.P.Position.ToString()));
        // The final event must come in the same frame as the last arrival, not a frame later.
        Assert.Equal(arrivals[^1].At, lastAt);
        Assert.DoesNotContain(host.Renderer.LastFrame.Commands, c => c.Source == "Burst");
    }

    [Fact]
    public void UiParticlesAreClippedByMasksAndFadedByGroups()
    {
        var (host, canvas) = UiTestHost.Create();
        var box = Ui.CreateChild(canvas.SceneObject, "Box", new Vector2(200, 200));
        box.SceneObject.AddComponent<RectMask2D>();
        box.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var emitter = Ui.CreateChild(box.SceneObject, "Sparks", new Vector2(10, 10)).SceneObject.AddComponent<UiParticleEmitter>();
        emitter.Seed = 1;
        emitter.Settings.Bursts.Add(new ParticleBurst(0, 3));
        host.Step();
        var sparks = host.Renderer.LastFrame.Commands.Where(c => c.Source == "Sparks").ToList();
        Assert.Equal(3, sparks.Count);
        Assert.All(sparks, c => Assert.NotNull(c.Clip));
        // The emitter itself sets no alpha; the 0.5 comes from the group on its parent and must
        // end up in each command's colour.
        Assert.All(sparks, c => Assert.Equal(0.5f, c.Color.A, 3));
    }

    [Fact]
    public void WorldParticlesDrawThroughTheCameraLikeSprites()
    {
        var (host, _) = UiTestHost.Create();
        var scene = host.Engine.Scenes.ActiveScene!;
        scene.CreateObject("Cam").AddComponent<Camera>();
        var obj = scene.CreateObject("Sparks");
        obj.Transform.LocalPosition2D = new Vector2(2, 1);
        var emitter = obj.AddComponent<ParticleEmitter2D>();
        emitter.Seed = 2;
        emitter.SortingOrder = 4;
        emitter.Settings.Bursts.Add(new ParticleBurst(0, 5));
        emitter.Settings.StartSpeed = new(0f, 0f);
        emitter.Settings.Texture = "art/ui/icon_coin";
        int last = 0;
        emitter.LastParticleFinished += () => last++;
        host.Step();
        var sparks = host.Renderer.LastFrame.Commands.Where(c => c.Source == "Sparks").ToList();
        Assert.Equal(5, sparks.Count);
        var cam = host.Engine.FindObjectsByType<Camera>()[0];
        var expected = cam.WorldToScreen(new Vector2(2, 1));
        // Motionless particles sit on the emitter: each quad's centre is the emitter's place on screen.
        Assert.All(sparks, c => Assert.True(Vector2.Distance(expected, Vector2.Transform(c.Size / 2, c.Transform)) < 0.01f));
        // The 4 is the emitter's sorting order; the other parts of the key stay at zero because
        // nothing here sets them.
        Assert.All(sparks, c => Assert.Equal(SortKeys.For(0, 0, 4, 0), c.SortKey));
        // The lifetime is left at its default here, so this check depends on that default ending
        // within the frames run so far.
        host.StepSeconds(1.1f);
        Assert.Equal(1, last);
        Assert.DoesNotContain(host.Renderer.LastFrame.Commands, c => c.Source == "Sparks");
    }
}
