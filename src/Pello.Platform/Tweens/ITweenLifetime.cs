namespace Pello.Platform.Tweens;

/// <summary>
/// An owner whose tweens die with it. Tweens linked to an owner that is no longer alive are killed at the start of
/// the next tick, without any callback, so a destroyed object is never written to.
/// </summary>
public interface ITweenLifetime
{
    /// <summary>False once the owner is destroyed. Read on the main thread, once per tick per linked tween.</summary>
    bool IsAlive { get; }
}
