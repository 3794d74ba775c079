using Pello.Platform.Tweens;

namespace Pello.Platform.Core;

public sealed partial class Engine
{
    /// <summary>
    /// Runs one frame of <paramref name="realDeltaSeconds"/> real seconds. Main thread only. The order is fixed:
    /// <list type="number">
    /// <item>time advances; input is read and <see cref="EventSystem"/> routes pointer events (UI graphics and click areas);</item>
    /// <item>pending Starts; fixed steps for the accumulated game time: FixedUpdate, then <see cref="FrameStage.Physics"/>;</item>
    /// <item>pending Starts (also of components enabled during fixed steps); Update;</item>
    /// <item>routines resume, then due invokes run;</item>
    /// <item>this engine's <see cref="Tweens"/>, then the <see cref="FrameStage.Tweens"/> steps;</item>
    /// <item>due frame delays complete and the main-thread queue runs (await continuations, posted work);</item>
    /// <item>LateUpdate;</item>
    /// <item><see cref="FrameStage.Layout"/>, then <see cref="FrameStage.PreRender"/>;</item>
    /// <item>the draw list is built from cameras and sprites and handed to the renderer;</item>
    /// <item>routines waiting for the end of the frame resume;</item>
    /// <item>deferred destroys are carried out (OnDisable, OnDestroy);</item>
    /// <item>queued scene loads and unloads are carried out.</item>
    /// </list>
    /// Work added in a pass joins from the next pass: a component enabled during Update starts next frame; a
    /// routine never resumes in the frame it yielded (except end-of-frame waits); queued work posted while the
    /// queue runs waits a frame.
    /// </summary>
    // Static lambdas with the frame length passed through: a capturing one would allocate on every frame.
    public void Step(float realDeltaSeconds) => Inside(nameof(Step), realDeltaSeconds, static (e, delta) => e.RunFrame(delta));

    /// <summary>
    /// Lays out and draws the loaded scenes as they stand, without a frame: no input, no starts, no updates, and
    /// no time passes. A window shows this before the first frame, so the first scene is on screen while its
    /// components still start up. Main thread, outside a frame.
    /// </summary>
    public void Present() => Inside(nameof(Present), 0f, static (e, _) =>
    {
        e._layout.Run(0f, 0f);
        e._preRender.Run(0f, 0f);
        e.Draw.Build(e, e._drawList);
        e.Renderer.Render(e._drawList);
    });

    private void Inside(string what, float delta, Action<Engine, float> run)
    {
        if (Environment.CurrentManagedThreadId != MainThreadId)
            throw new InvalidOperationException($"Engine.{what} must be called on the thread that created the engine");
        if (_stepping) throw new InvalidOperationException($"Engine.{what} cannot be called from inside a frame");
        _stepping = true;
        var previousContext = SynchronizationContext.Current;
        var previousEngine = _current;
        SynchronizationContext.SetSynchronizationContext(_context);
        _current = this;
        var previousTweens = TweenEngine.Current;
        TweenEngine.Current = Tweens;
        try
        {
            run(this, delta);
        }
        finally
        {
            _stepping = false;
            SynchronizationContext.SetSynchronizationContext(previousContext);
            _current = previousEngine ?? this;
            TweenEngine.Current = previousTweens;
        }
    }

    private bool _stepping;

    private void RunFrame(float realDelta)
    {
        Time.BeginFrame(realDelta);

        Input.Update(InputSource.Poll());
        EventSystem.Route();

        RunStarts();
        while (Time.TryBeginFixedStep())
        {
            _fixedUpdates.Run();
            _physics.Run(Time.FixedDeltaTime, Time.FixedDeltaTime);
        }
        Time.EndFixedSteps();

        RunStarts();
        _updates.Run();

        Routines.Tick();
        Invokes.Tick();

        Tweens.Tick(Time.DeltaTime, Time.UnscaledDeltaTime);
        _tweens.Run(Time.DeltaTime, Time.UnscaledDeltaTime);

        Delays.Tick();
        MainThread.Pump();

        _lateUpdates.Run();

        _layout.Run(Time.DeltaTime, Time.UnscaledDeltaTime);
        _preRender.Run(Time.DeltaTime, Time.UnscaledDeltaTime);

        Draw.Build(this, _drawList);
        Renderer.Render(_drawList);

        Routines.TickEndOfFrame();

        Destroys.Flush();

        Scenes.Process();
    }

    /// <summary>Start for every queued component that is still live; those enabled meanwhile start in this pass too.</summary>
    private void RunStarts()
    {
        if (_startQueue.Count == 0) return;
        for (int i = 0; i < _startQueue.Count; i++)
        {
            var c = _startQueue[i];
            c.StartQueued = false;
            if (c.Started || !c.Live) continue; // a disabled one is queued again when next enabled
            c.Started = true;
            try { c.CallStart(); }
            catch (Exception e) { Lifecycle.Report(c, "Start", e); }
        }
        _startQueue.Clear();
    }
}
