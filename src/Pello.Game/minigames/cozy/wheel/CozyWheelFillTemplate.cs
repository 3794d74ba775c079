/*
 * Builds the object tree of the first-run progress wheel and hands its pieces to the CozyWheelFill
 * on the root, which decides at its start what shows. Build works from back to front, because
 * later siblings draw over earlier ones. Wedges, glows and sparkles sit in three arrays that share
 * one index, as long as SegmentDegrees, and the glows and sparkles get their places from Along.
 * CozyWheelFill turns on the first wedges up to the count done, then the glow and sparkles at
 * index done - 1.
 */
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Particles;
using Pello.Platform.Rendering;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// The template "cozy/wheel_fill": over a soft fade, the round plate with one coloured wedge per first-run moment,
/// the newest wedge's glow and sparkles, the count under it and the continue button.
/// </summary>
/// <remarks>Main thread; built by the template registry.</remarks>
public static class CozyWheelFillTemplate
{
    public const string Key = "cozy/wheel_fill";
    private const float WheelSize = 500f;

    // Each wedge's middle direction (clockwise from the top), where its glow and sparkles come from.
    private static readonly float[] SegmentDegrees = [60f, 180f, 300f];

    public static SceneObject Build()
    {
        var root = new SceneObject("CozyWheelFill");
        root.AddComponent<RectTransform>().Stretch();
        // Takes the pointer across the whole screen, so touches don't reach the finished moment
        // underneath.
        SceneArt.FullScreen(root, "Fade", PopupArt.FadeSprite).RaycastTarget = true;
        // CozyWheelFill null-checks these references, so one left unset here drops its piece
        // silently instead of failing.
        var wheel = root.AddComponent<CozyWheelFill>();

        // A paper card over the finished moment, as the level-complete screen that follows it.
        Image panel = SceneArt.Picture(root, "Panel", "art/ui/panel", new Vector2(900, 960), new Vector2(0.5f), new Vector2(0, -20));
        panel.Type = ImageType.Sliced;
        panel.RaycastTarget = true;
        wheel.titleText = PopupArt.RibbonTitle(panel.SceneObject, 820);

        RectTransform big = Ui.CreateChild(panel.SceneObject, "BigWheel").Place(new Vector2(0.5f), new Vector2(0, 50), new Vector2(WheelSize, WheelSize));
        wheel.bigWheel = big.SceneObject;
        // Punch and shrink both scale this one object. The punch runs from 0.05 s to 0.65 s and
        // the shrink waits until 1 s, so they don't overlap.
        wheel.wheelAnimation = big.SceneObject;
        int count = SegmentDegrees.Length;
        wheel.segmentEffects = new SceneObject?[count];
        // Made before the plate, so the plate covers their inner part.
        for (int i = 0; i < count; i++) wheel.segmentEffects[i] = Glow(big.SceneObject, i);
        SceneArt.Picture(big.SceneObject, "Plate", CozyArt.Folder + "wheel_plate", new Vector2(WheelSize, WheelSize));
        wheel.segments = new SceneObject?[count];
        for (int i = 0; i < count; i++)
        {
            // Names and sprites count from 1, the arrays from 0: index 0 shows wheel_segment_1.
            wheel.segments[i] = SceneArt.Picture(big.SceneObject, "Segment" + (i + 1), CozyArt.Folder + "wheel_segment_" + (i + 1),
                new Vector2(WheelSize, WheelSize)).SceneObject;
        }
        SceneArt.Picture(big.SceneObject, "Hub", CozyArt.Folder + "wheel_hub", new Vector2(160, 160));
        wheel.particleEffects = new SceneObject?[count];
        for (int i = 0; i < count; i++) wheel.particleEffects[i] = Sparkles(big.SceneObject, i);

        Image pill = SceneArt.Picture(panel.SceneObject, "CountPlate", "art/ui/counter_pill", new Vector2(260, 96), new Vector2(0.5f, 0f), new Vector2(0, 215));
        pill.Type = ImageType.Sliced;
        wheel.winningText = SceneArt.Label(pill.SceneObject, "Count", "", 56, new Vector2(0.5f), new Vector2(0, 2), new Vector2(230, 84),
            SceneArt.TitleFont, SceneArt.Brown);

        Button next = SceneArt.PrimaryButton(panel.SceneObject, "Continue", "", new Vector2(0.5f, 0f), new Vector2(0, 95));
        next.SceneObject.GetComponent<RectTransform>()!.SizeDelta = new Vector2(420, 120);
        PopupArt.Shrink(next.Caption().Localize("generic_continue"), 26, 46);
        wheel.continueButton = next;
        return root;
    }

    /// <summary>
    /// Sine gives x and cosine y because the angles run clockwise from the top: at radius 160,
    /// segment 1 (180°) lands at (0, -160).
    /// </summary>
    private static Vector2 Along(int segment, float radius)
    {
        float a = SegmentDegrees[segment] * MathF.PI / 180f;
        return new Vector2(MathF.Sin(a), MathF.Cos(a)) * radius;
    }

    // A warm halo behind the plate's rim on the wedge's side; it pops and fades on its own.
    private static SceneObject Glow(SceneObject wheel, int segment)
    {
        // At 160 out with a half size of 180, the picture reaches 340 from the centre, past the
        // plate picture's 250.
        var glow = SceneArt.Picture(wheel, "Glow" + (segment + 1), CozyArt.Folder + "wheel_glow", new Vector2(360, 360), null, Along(segment, 160));
        var pop = glow.SceneObject.AddComponent<ScaleAnimation>();
        (pop.scaleInDuration, pop.attentionDuration, pop.scaleOutDuration, pop.bounceScaleMultiplier) = (0.45f, 1.2f, 0.6f, 1.12f);
        glow.SceneObject.SetActive(false);
        return glow.SceneObject;
    }

    private static SceneObject Sparkles(SceneObject wheel, int segment)
    {
        var emitter = Ui.CreateChild(wheel, "Sparkles" + (segment + 1), new Vector2(10, 10)).Place(new Vector2(0.5f), Along(segment, 110), new Vector2(10, 10))
            .SceneObject.AddComponent<UiParticleEmitter>();
        var s = emitter.Settings;
        s.Duration = 0.8f;
        s.Bursts.Add(new ParticleBurst(0f, 16));
        s.Lifetime = new ParticleRange(0.6f, 1.1f);
        s.StartSize = new ParticleRange(28f, 54f);
        s.StartSpeed = new ParticleRange(180f, 420f);
        // Pulls the sparks back down: one launched straight up at 180 turns after about 0.7 s,
        // within the longest lifetime.
        s.Gravity = new Vector2(0, -260f);
        s.Direction = 90f;
        s.Spread = 360f;
        s.StartColor = ColorGradient.Between(Color.White, Color.White);
        // Fades alpha to zero over each spark's life, so none vanishes abruptly.
        s.ColorOverLifetime = ColorGradient.Between(Color.White, new Color(1f, 1f, 1f, 0f));
        s.Texture = CozyArt.Folder + "sparkle";
        emitter.SceneObject.SetActive(false);
        return emitter.SceneObject;
    }
}
