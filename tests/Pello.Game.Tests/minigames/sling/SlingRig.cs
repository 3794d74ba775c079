using System.Numerics;
using Games.Sling;
using Pello.BonusGame.Sling;
using Pello.Platform.Core;

namespace Pello.Game.Tests.Minigames.Sling;

/// <summary>The real "Sling" scene on its own, on a fresh profile at a chosen frog-sling level, played by the pointer.</summary>
internal sealed class SlingRig : RunnerRig
{
    public SlingRig(int level = 1, Action<Scene>? extra = null, Action<SegmentManager>? before = null)
        : base(Enums.MainGames.FrogSling, level, SlingScene.Key, scene =>
        {
            SlingScene.Build(scene);
            if (before is not null) before(scene.RootObjects.First(o => o.Name == "SlingGame").GetComponent<SegmentManager>()!);
            extra?.Invoke(scene);
        })
    {
    }

    public SegmentManager Level => Host.Engine.FindObjectByType<SegmentManager>()!;

    public SlingController Frog => Host.Engine.FindObjectByType<SlingController>(includeInactive: true)!;

    /// <summary>Presses on the frog and drags it <paramref name="pull"/> world units away along <paramref name="direction"/>; releases unless told not to.</summary>
    public void Pull(float pull, Vector2? direction = null, bool release = true)
    {
        Vector2 from = Frog.Transform.Position2D;
        Vector2 to = from + Vector2.Normalize(direction ?? -Vector2.UnitY) * pull;
        Host.PointerDown(Screen(from));
        Host.Step();
        for (int i = 1; i <= 6; i++)
        {
            Host.PointerMove(Screen(Vector2.Lerp(from, to, i / 6f)));
            Host.Step();
        }
        if (!release) return;
        Host.PointerUp(Screen(to));
        Host.Step();
    }

    /// <summary>Steps until the frog hangs still from a flower.</summary>
    public bool Hanging(float seconds = 6f) => Host.StepUntil(() => Frog.attached && Frog._Target is not null && !Frog.jump, seconds);
}
