using Pello.Platform.Core;

namespace Pello.Platform.Tweens;

/// <summary>
/// An authored animation on an object, played on demand: the template gives it the sequence to build, and each
/// <see cref="Play"/> builds it afresh from where the object stands. The sequence is linked to this component, so it
/// dies with its object.
/// </summary>
/// <remarks>Main thread.</remarks>
public sealed class Timeline : Component
{
    /// <summary>Builds the sequence to play; set by the template.</summary>
    public Func<Sequence>? Build;

    /// <summary>Play in real time, so a paused game still shows it.</summary>
    public bool UnscaledTime = true;

    private Sequence? _playing;

    /// <summary>True while a played sequence runs.</summary>
    public bool IsPlaying => _playing is { IsActive: true, IsComplete: false };

    /// <summary>Plays the sequence from its start; one still running is stopped first. Nothing without a sequence.</summary>
    public void Play()
    {
        Stop();
        if (Build is null || IsDestroyed) return;
        _playing = Build().SetUpdate(UnscaledTime).SetLink(this);
    }

    /// <summary>Stops the sequence where it is.</summary>
    public void Stop()
    {
        if (_playing is { IsActive: true } running) running.Kill();
        _playing = null;
    }

    protected override void OnDestroy() => Stop();
}
