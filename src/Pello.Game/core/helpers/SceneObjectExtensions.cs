using System.Collections;
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// Small operations on scene objects, transforms and vectors that nearly every screen uses: showing and hiding,
/// scaling, placing, listing children, shuffling. Getting or adding a component is the engine's own
/// <c>GetOrAddComponent</c>, which already treats a destroyed component as missing.
/// </summary>
/// <remarks>Stateless; main thread. The first argument always exists.</remarks>
public static class SceneObjectExtensions
{
    private const float RadToDeg = 57.29578f;

    /// <summary>The own active flag of the component's object; its parents are not considered.</summary>
    public static bool IsGOActiveSelf(this Component component) => component.SceneObject.ActiveSelf;

    public static void SetGOActive(this Component component, bool active) => component.SceneObject.SetActive(active);

    /// <summary>Sets the own active flag of the object's parent (callers only use it on objects with one).</summary>
    public static void SetParentGOActive(this Component component, bool active) => component.SceneObject.Parent?.SetActive(active);

    /// <summary>True when the parameterless method behind the callback returns the plain enumerator type, so that it is
    /// run as a routine; false for a method that returns nothing.</summary>
    public static bool IsResumableCallback(this Delegate callback) => callback.Method.ReturnType == typeof(IEnumerator);

    /// <summary>
    /// How many of the siblings before <paramref name="child"/> are active themselves; -1 when it is no direct child.
    /// </summary>
    public static int GetIndexOfChildConsideringActiveSiblings(this Transform parent, Transform child)
    {
        int active = 0;
        foreach (SceneObject sibling in parent.SceneObject.Children)
        {
            if (ReferenceEquals(sibling, child.SceneObject)) return active;
            if (sibling.ActiveSelf) active++;
        }
        return -1;
    }

    /// <summary>Every descendant, active or not, depth first in sibling order; the transform itself excluded.</summary>
    public static List<Transform> GetAllChildrenRecursive(this Transform root)
    {
        var list = new List<Transform>();
        Collect(root.SceneObject, list);
        return list;
    }

    /// <summary>The descendants of every root, concatenated in array order.</summary>
    public static List<Transform> GetAllChildrenRecursiveFromArray(this Transform[] roots)
    {
        var list = new List<Transform>();
        foreach (Transform root in roots) Collect(root.SceneObject, list);
        return list;
    }

    /// <summary>
    /// Lays out now every layout group on <paramref name="root"/> and below, inactive ones included, root first and
    /// depth first; then the root's own group once more, so it sees its children's new sizes.
    /// </summary>
    public static void RefreshLayoutGroupsImmediateAndRecursive(this LayoutGroup? unused, SceneObject root)
    {
        var groups = root.GetComponentsInChildren<LayoutGroup>(includeInactive: true);
        foreach (var group in groups) Rebuild(group);
        if (root.GetComponent<LayoutGroup>() is { } own) Rebuild(own);
    }

    /// <summary>Pivot and both anchors at the centre, anchored position zero; the size stays.</summary>
    public static void SetCenter(this RectTransform rect)
    {
        var centre = new Vector2(0.5f, 0.5f);
        rect.Pivot = centre;
        rect.AnchorMin = centre;
        rect.AnchorMax = centre;
        rect.AnchoredPosition = Vector2.Zero;
    }

    // The engine's pass skips inactive objects; an inactive group is asked to lay its children out directly.
    private static void Rebuild(LayoutGroup group)
    {
        if (group.IsActiveAndEnabled)
        {
            LayoutRebuilder.ForceRebuildLayoutImmediate(group.GetOrAddComponent<RectTransform>());
            return;
        }
        group.CalculateLayoutInputHorizontal();
        group.SetLayoutHorizontal();
        group.CalculateLayoutInputVertical();
        group.SetLayoutVertical();
    }

    public static void SetLocalPosXY(this Transform t, Vector2 xy) => t.LocalPosition2D = xy;

    public static void SetLocalPosXY(this Transform t, float x, float y) => t.LocalPosition2D = new Vector2(x, y);

    /// <summary>The world rotation about z in [0, 360) degrees (not the local one).</summary>
    public static float GetLocalAngle(this Transform t) => AngleHelper.WrapDeg(t.Rotation);

    /// <summary>The local rotation about z, degrees.</summary>
    public static void SetLocalAngle(this Transform t, float angle) => t.LocalRotation = angle;

    public static void SetLocalScaleX(this Transform t, float x) => t.LocalScale = t.LocalScale with { X = x };

    public static void SetLocalScaleY(this Transform t, float y) => t.LocalScale = t.LocalScale with { Y = y };

    public static void SetLocalScale(this Transform t, float v) => t.LocalScale = new Vector2(v, v);

    public static void SetLocalScale(this Transform t, Vector2 scale) => t.LocalScale = scale;

    public static void SetLocalScale0(this Transform t) => t.LocalScale = Vector2.Zero;

    public static void SetLocalScale1(this Transform t) => t.LocalScale = Vector2.One;

    public static Vector3 To3(this Vector2 v, float z) => new(v.X, v.Y, z);

    /// <summary>The vector turned a quarter counter-clockwise.</summary>
    public static Vector2 Perpendicular(this Vector2 v) => new(-v.Y, v.X);

    public static float EularAngleAsRad(this Vector2 v) => MathF.Atan2(v.Y, v.X);

    public static float EularAngleAsDeg(this Vector2 v) => MathF.Atan2(v.Y, v.X) * RadToDeg;

    /// <summary>True when the offset point lies strictly within the half width of <paramref name="q"/> on both axes.</summary>
    public static bool InsideSquare(this Vector2 p, Vector2 q, float halfWidth, float offsetX, float offsetY) =>
        MathF.Abs(p.X + offsetX - q.X) < halfWidth && MathF.Abs(p.Y + offsetY - q.Y) < halfWidth;

    /// <summary>Fisher-Yates in place with the shared generator: n - 1 draws for n elements, none for 0 or 1.</summary>
    public static void Shuffle<T>(this IList<T> list)
    {
        int n = list.Count;
        for (int i = 0; i < n - 1; i++)
        {
            int j = GameRandom.Shared.Range(i, n);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    private static void Collect(SceneObject parent, List<Transform> into)
    {
        foreach (SceneObject child in parent.Children)
        {
            into.Add(child.Transform);
            Collect(child, into);
        }
    }
}
