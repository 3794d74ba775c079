using System.Numerics;
using Pello.Platform.Core;

namespace Games.Lilypad;

/// <summary>
/// The least of lilypad jump's player the shared runner parts call: a death, a jump effect and a continue. Lilypad
/// jump replaces it under this name.
/// </summary>
public class Player : Component
{
    public readonly List<bool> deaths = new();
    public readonly List<Vector2> jumpEffects = new();
    public int continues;

    public void Die(bool explode) => deaths.Add(explode);

    public void CreateJumpEffect(Vector2 point) => jumpEffects.Add(point);

    public void Continue() => continues++;
}

/// <summary>The least of lilypad jump's level generator the header and popup use: its reset event and rebuild.</summary>
public class LevelSpawner : Component
{
    public event Action? OnReset;

    public float maxProgress;

    public int Subscribers => OnReset?.GetInvocationList().Length ?? 0;

    public void ResetAndStartNewLevel() => OnReset?.Invoke();
}
