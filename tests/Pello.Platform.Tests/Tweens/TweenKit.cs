/*
 * Gives the tween tests an engine they step by hand and a target object to animate. TweenKit
 * installs its engine as the current one, and Step then feeds it equal frames; FakeTarget holds
 * the values the shortcut methods write. A kit must exist before the first Tween call of a test.
 */
using System.Numerics;
using Pello.Platform.Rendering;
using Pello.Platform.Tweens;

namespace Pello.Platform.Tests.Tweens;

/// <summary>A private engine per test, stepped with binary-exact frame times.</summary>
internal sealed class TweenKit
{
    public const float Frame = 1f / 64f;

    public TweenKit()
    {
        Engine = new TweenEngine();
        // Current is static: a new kit takes the place of the one before it.
        TweenEngine.Current = Engine;
    }

    public TweenEngine Engine { get; }

    /// <summary>Seconds of game time stepped so far.</summary>
    public float Time { get; private set; }

    public void Step(float seconds, float timeScale = 1f)
    {
        // Rounds to whole frames, so 0.3 s becomes 19 frames, or 0.297 s.
        int frames = (int)MathF.Round(seconds / Frame);
        for (int i = 0; i < frames; i++)
        {
            Engine.Tick(Frame * timeScale, Frame);
            // Added after the tick, so callbacks see the time at which the frame began. The time
            // scale does not affect it.
            Time += Frame;
        }
    }

    /// <summary>
    /// A negative unscaled value means the same as dt; 0 is passed on as 0.
    /// </summary>
    public void Tick(float dt, float unscaled = -1f) => Engine.Tick(dt, unscaled < 0 ? dt : unscaled);
}

/// <summary>A stand-in for a transform, rect, image and text at once, with a lifetime.</summary>
internal sealed class FakeTarget : IHasPosition, IHasAnchoredPosition, IHasScale, IHasRotation, IHasAlpha, IHasColor,
    ITextTarget, ITweenLifetime
{
    public Vector3 Position { get; set; }
    public Vector3 LocalPosition { get; set; }
    public Vector2 AnchoredPosition { get; set; }
    public Vector3 LocalScale { get; set; } = Vector3.One;
    public Vector3 EulerAngles { get; set; }
    public Vector3 LocalEulerAngles { get; set; }
    public Color Color { get; set; } = Color.White;
    /// <summary>
    /// Kept inside Color, so a fade leaves red, green and blue as they are.
    /// </summary>
    public float Alpha { get => Color.A; set => Color = Color.WithAlpha(value); }
    public string Text { get; set; } = "";
    public bool IsAlive { get; set; } = true;
    public int Writes { get; private set; }

    /// <summary>
    /// Shares its value with LocalPosition, but only writes made through here are counted.
    /// </summary>
    public Vector3 Watched
    {
        get => LocalPosition;
        set { Writes++; LocalPosition = value; }
    }
}
