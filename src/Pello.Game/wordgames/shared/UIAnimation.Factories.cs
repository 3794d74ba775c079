/*
 * Sets up animations for callers, who normally still have to call Play on the result. Each factory
 * goes through Get, which takes the object's live animation of that type or adds a component.
 * Current then makes it start from the property's present value, while Ranged and ColorTo fix both
 * ends. The lookups by type or id leave out animations already marked as destroyed.
 */
using Pello.Platform.Core;
using Pello.Platform.Rendering;

namespace WordConnect;

// Factories and lookups: one live animation per property type per object.
public partial class UIAnimation
{
    /// <summary>
    /// Takes no start value: the slide begins wherever the object stands when Play is called.
    /// Turned back halfway, it continues from there without a jump.
    /// </summary>
    public static UIAnimation PositionX(SceneObject obj, float to, float duration) => Current(obj, Type.PositionX, to, duration);

    public static UIAnimation PositionY(SceneObject obj, float to, float duration) => Current(obj, Type.PositionY, to, duration);

    public static UIAnimation ScaleX(SceneObject obj, float from, float to, float duration) => Ranged(obj, Type.ScaleX, from, to, duration);

    public static UIAnimation ScaleY(SceneObject obj, float from, float to, float duration) => Ranged(obj, Type.ScaleY, from, to, duration);

    public static UIAnimation RotationZ(SceneObject obj, float from, float to, float duration) => Ranged(obj, Type.RotationZ, from, to, duration);

    public static UIAnimation Alpha(SceneObject obj, float from, float to, float duration) => Ranged(obj, Type.Alpha, from, to, duration);

    public static UIAnimation Width(SceneObject obj, float from, float to, float duration) => Ranged(obj, Type.Width, from, to, duration);

    /// <summary>
    /// Sets its own fields because colours live in fromColor and toColor, apart from the float pair
    /// that Ranged fills.
    /// </summary>
    public static UIAnimation ColorTo(SceneObject obj, Color from, Color to, float duration)
    {
        UIAnimation a = Get(obj, Type.Color);
        a.fromColor = from;
        a.toColor = to;
        a.duration = duration;
        a.destroyOnFinish = true;
        return a;
    }

    /// <summary>Both scale axes from one value to another, played at once.</summary>
    public static void Scale(SceneObject obj, float from, float to, float duration, float delay = 0f, Style style = Style.EaseOut)
    {
        // The axes are separate types, hence two components that run side by side with the same
        // settings.
        foreach (UIAnimation a in new[] { ScaleX(obj, from, to, duration), ScaleY(obj, from, to, duration) })
        {
            a.startDelay = delay;
            a.style = style;
            // Puts the start scale on at once, so the object does not show its old size during the
            // delay.
            a.startOnFirstFrame = true;
            a.Play();
        }
    }

    /// <summary>
    /// DestroyAnimation sets isDestroyed immediately, so an animation on its way out is not handed
    /// back for reuse.
    /// </summary>
    public static UIAnimation? GetAnimation(SceneObject obj, Type type) =>
        obj.GetComponents<UIAnimation>().FirstOrDefault(a => a.type == type && !a.isDestroyed);

    /// <summary>
    /// Copied to a list, so callers can play or stop the results without depending on the live
    /// component list.
    /// </summary>
    public static IEnumerable<UIAnimation> GetAnimationsById(SceneObject obj, string id) =>
        obj.GetComponents<UIAnimation>().Where(a => a.id == id && !a.isDestroyed).ToList();

    public static void PlayAllById(SceneObject obj, string id)
    {
        foreach (UIAnimation a in GetAnimationsById(obj, id)) a.Play();
    }

    public static void StopAllById(SceneObject obj, string id)
    {
        foreach (UIAnimation a in GetAnimationsById(obj, id)) a.Stop();
    }

    /// <summary>
    /// Objects stay at whatever value the animations last wrote; nothing is moved to its end value.
    /// </summary>
    public static void DestroyAllAnimations(SceneObject obj)
    {
        // Works on a copy, since destroying components can change the list being walked.
        foreach (UIAnimation a in obj.GetComponents<UIAnimation>().ToList()) a.DestroyAnimation();
    }

    /// <summary>
    /// Reusing the live animation keeps two of them from writing the same property in one frame.
    /// Loop, delay and style go back to defaults, so settings for these must be made after the
    /// factory call.
    /// </summary>
    private static UIAnimation Get(SceneObject obj, Type type)
    {
        UIAnimation a = GetAnimation(obj, type) ?? obj.AddComponent<UIAnimation>();
        a.type = type;
        a.loopType = LoopType.None;
        a.startDelay = 0f;
        a.style = Style.Linear;
        return a;
    }

    private static UIAnimation Current(SceneObject obj, Type type, float to, float duration)
    {
        UIAnimation a = Get(obj, type);
        a.useCurrentFrom = true;
        a.toValue = to;
        a.duration = duration;
        // The component removes itself after a run that does not loop, so get a new one from the
        // factory for the next run.
        a.destroyOnFinish = true;
        return a;
    }

    /// <summary>
    /// Writes both ends now and turns off reading the current value, which would otherwise
    /// overwrite fromValue in Play.
    /// </summary>
    private static UIAnimation Ranged(SceneObject obj, Type type, float from, float to, float duration)
    {
        UIAnimation a = Get(obj, type);
        a.useCurrentFrom = false;
        a.fromValue = from;
        a.toValue = to;
        a.duration = duration;
        a.destroyOnFinish = true;
        return a;
    }
}
