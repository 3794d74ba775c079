using System.Numerics;
using Games.Lilypad;
using Pello.BonusGame.Lilypad;
using Pello.Game.Tests.Minigames.Sling;
using Pello.Platform.Core;
using Pello.Platform.Hosting;
using Pello.Platform.Physics;

namespace Pello.Game.Tests.Minigames.Lilypad;

/// <summary>The real "Lilypad" scene on its own, on a fresh profile at a chosen lilypad level, steered by the pointer.</summary>
internal sealed class LilypadRig : RunnerRig
{
    public LilypadRig(int level = 1, Action<Scene>? extra = null, Vector2? screen = null)
        : base(Enums.MainGames.LilypadJump, level, LilypadScene.Key, scene =>
        {
            LilypadScene.Build(scene);
            extra?.Invoke(scene);
        }, screen)
    {
    }

    public LevelSpawner Level => Host.Engine.FindObjectByType<LevelSpawner>()!;

    public Player Frog => Host.Engine.FindObjectByType<Player>(includeInactive: true)!;

    /// <summary>Steps until the column is built and its pieces have had their first frame.</summary>
    public bool Built()
    {
        bool built = Host.StepUntil(() => Level.finishedSpawning, 2f);
        Host.Step();
        return built;
    }

    /// <summary>An empty pond: the built column and the starting pad gone, the frog still in the air at <paramref name="frogAt"/>.</summary>
    public void Clear(Vector2 frogAt, float gravityScale = 0f)
    {
        Built();
        Level._LevelContainer!.DestroyChildren();
        Level._StartingPlatform!.SetActive(false);
        Frog.Transform.Position = new Vector3(frogAt, 0f);
        Frog._Rigidbody!.GravityScale = gravityScale;
        Frog._Rigidbody.Velocity = Vector2.Zero;
        Host.Step();
    }

    /// <summary>A plain pad of the game's at <paramref name="at"/>, under the level.</summary>
    public SceneObject PadAt(Vector2 at)
    {
        SceneObject pad = LilypadPieces.Pad("art/lilypad/pad1")();
        pad.SetParent(Level._LevelContainer, false);
        pad.Transform.Position = new Vector3(at, 0f);
        pad.SetActive(true);
        return pad;
    }
}

/// <summary>A player's hand: held down on the frog, it slides toward the pad above the one last landed on.</summary>
internal sealed class Steering
{
    private readonly HeadlessHost host;
    private readonly Player frog;
    private bool held;

    public Steering(HeadlessHost host, Player frog) => (this.host, this.frog) = (host, frog);

    /// <summary>The lowest pad (or the barrel) higher than the one the frog last left.</summary>
    public SceneObject? NextPad()
    {
        float from = frog.lastTargetTouched is { IsAlive: true } last ? last.Transform.Position.Y : float.NegativeInfinity;
        if (frog.lastTargetTouched is null || frog.lastTargetTouched.IsDestroyed) from = frog.Transform.Position.Y - 3f;
        return host.FindAll<Collider2D>()
            .Where(c => c.Enabled && c.SceneObject.ActiveInHierarchy && c.SceneObject.Tag is "Platform" or "Finish" && c.Transform.Position.Y > from + 1f)
            .OrderBy(c => c.Transform.Position.Y).Select(c => c.SceneObject).FirstOrDefault();
    }

    /// <summary>Steps a frame with the pointer moved toward the next pad; the first call presses on the frog.</summary>
    public void Step()
    {
        Camera camera = host.Engine.MainCamera!;
        if (!held)
        {
            host.PointerDown(camera.WorldToScreen(frog.Transform.Position2D));
            host.Step();
            held = true;
        }
        if (NextPad() is { } pad)
        {
            Vector2 at = camera.WorldToScreen(new Vector2(pad.Transform.Position.X, frog.Transform.Position.Y));
            host.PointerMove(at);
        }
        host.Step();
    }

    public void Release()
    {
        if (!held) return;
        host.PointerUp();
        host.Step();
        held = false;
    }

    /// <summary>Steers until <paramref name="done"/> or the time runs out.</summary>
    public bool Until(Func<bool> done, float seconds)
    {
        for (int i = 0; i < seconds * 60f; i++)
        {
            if (done()) return true;
            Step();
        }
        return done();
    }
}
