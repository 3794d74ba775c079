namespace Pello.Platform.Core;

/// <summary>
/// The frame clock of one <see cref="Engine"/>. Game time is real time times <see cref="TimeScale"/>; a time scale of 0
/// freezes game time, fixed steps, game-time waits and invokes, while real (unscaled) time keeps running.
/// </summary>
/// <remarks>Main thread only. Advanced once at the start of each <see cref="Engine.Step"/>.</remarks>
public sealed class Time
{
    private float _timeScale = 1f;
    private float _fixedDeltaTime = 0.02f;
    private float _delta;
    private double _fixedAccumulator;

    /// <summary>Game seconds since the previous frame (scaled, capped by <see cref="MaximumDeltaTime"/>);
    /// inside <c>FixedUpdate</c> it is <see cref="FixedDeltaTime"/>.</summary>
    public float DeltaTime => InFixedStep ? _fixedDeltaTime : _delta;

    /// <summary>Real seconds since the previous frame, ignoring the time scale.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Game seconds since the engine started.</summary>
    public float TotalTime => (float)TotalTimeAsDouble;

    public double TotalTimeAsDouble { get; private set; }

    /// <summary>Real seconds since the engine started.</summary>
    public float UnscaledTotalTime => (float)UnscaledTotalTimeAsDouble;

    public double UnscaledTotalTimeAsDouble { get; private set; }

    /// <summary>Game time of the current fixed step.</summary>
    public double FixedTime { get; private set; }

    /// <summary>Multiplier from real to game time; 0 pauses game time. Negative or non-finite values are ignored.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set { if (float.IsFinite(value) && value >= 0f) _timeScale = value; }
    }

    /// <summary>Length of one fixed step in game seconds (default 0.02). Values not above zero are ignored.</summary>
    public float FixedDeltaTime
    {
        get => _fixedDeltaTime;
        set { if (float.IsFinite(value) && value > 0f) _fixedDeltaTime = value; }
    }

    /// <summary>Upper bound of one frame's game delta, so a long stall does not run hundreds of fixed steps.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    /// <summary>Frames started so far; 1 during the first frame.</summary>
    public int FrameCount { get; private set; }

    /// <summary>True while fixed steps run.</summary>
    public bool InFixedStep { get; private set; }

    internal void BeginFrame(float realDelta)
    {
        if (!float.IsFinite(realDelta) || realDelta < 0f) realDelta = 0f;
        FrameCount++;
        UnscaledDeltaTime = realDelta;
        UnscaledTotalTimeAsDouble += realDelta;
        _delta = MathF.Min(realDelta, MaximumDeltaTime) * _timeScale;
        TotalTimeAsDouble += _delta;
        _fixedAccumulator += _delta;
    }

    /// <summary>Takes one fixed step off the accumulator if a whole one is due.</summary>
    internal bool TryBeginFixedStep()
    {
        // A tiny tolerance so 50 frames of 0.02 s give exactly 50 steps despite float rounding.
        if (_fixedAccumulator + 1e-7 < _fixedDeltaTime) { InFixedStep = false; return false; }
        _fixedAccumulator -= _fixedDeltaTime;
        FixedTime += _fixedDeltaTime;
        InFixedStep = true;
        return true;
    }

    internal void EndFixedSteps() => InFixedStep = false;
}
