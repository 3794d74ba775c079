using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Particles;
using Pello.Platform.Rendering;
using Pello.Platform.UI;
using static Pello.Desktop.Tests.UiGalleryWidgets;

namespace Pello.Desktop.Tests;

/// <summary>The gallery's moving parts: text bent round a circle, a typed line and coins flying to a counter.
/// Main thread only.</summary>
internal static class UiGalleryEffects
{
    /// <summary>Bends a one-line text once round a circle through its before-draw hook, the line's middle at the top.</summary>
    public static Text CircularText(SceneObject parent, string name, string value, float fontSize)
    {
        var text = Label(parent, name, value, fontSize, TextAnchor.MiddleCenter, TitleFont, Brown);
        text.WordWrap = false;
        text.OnPreRenderText += (_, layout) =>
        {
            if (layout.Lines.Count == 0) return;
            var line = layout.Lines[0];
            var box = text.RectTransform.Rect.Size;
            var centre = box / 2f;
            float middle = line.X + line.Width / 2f;
            float radius = MathF.Max(1f, (line.Width + fontSize * 0.5f) / (2f * MathF.PI)); // the ends meet, a space apart
            for (int i = 0; i < layout.Quads.Length; i++)
            {
                ref var q = ref layout.Quads[i];
                var pen = new Vector2((q.TopLeft.X + q.TopRight.X) / 2f, q.Baseline);
                float angle = (pen.X - middle) / radius; // arc length along the circle = distance along the line
                var at = centre + radius * new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
                q.Transform(Matrix3x2.CreateTranslation(-pen) * Matrix3x2.CreateRotation(angle) * Matrix3x2.CreateTranslation(at));
            }
            layout.MarkQuadsChanged();
        };
        return text;
    }

    /// <summary>A line that types itself out.</summary>
    public static Typewriter TypedLine(SceneObject parent, string name, string value, float fontSize)
    {
        var text = Label(parent, name, "", fontSize, color: Brown);
        var writer = text.SceneObject.AddComponent<Typewriter>();
        writer.CharactersPerSecond = 24;
        writer.Type(value);
        return writer;
    }

    /// <summary>Coins bursting out of <paramref name="parent"/> and flying to <paramref name="target"/>, which counts them in.</summary>
    public static UiParticleEmitter CoinBurst(SceneObject parent, string name, RectTransform target, Text counter)
    {
        var emitter = Ui.CreateChild(parent, name, new Vector2(10, 10)).SceneObject.AddComponent<UiParticleEmitter>();
        emitter.Seed = 5;
        var s = emitter.Settings;
        s.Texture = "art/ui/icon_coin";
        s.Duration = 1.2f;
        s.Loop = true;
        s.Bursts.Add(new ParticleBurst(0f, 8, 3, 0.35f));
        s.StartSize = new(36f, 56f);
        s.StartSpeed = new(250f, 450f);
        s.StartRotation = new(-30f, 30f);
        s.StartColor = ColorGradient.Between(Color.White, Palette.Glow);
        s.Gravity = new Vector2(0, -700);
        s.AttractDelay = 0.35f;
        s.AttractDuration = 0.7f;
        emitter.AttractTarget = target;
        int coins = 120;
        emitter.ParticleFinished += _ => counter.Value = "× " + ++coins;
        return emitter;
    }
}
