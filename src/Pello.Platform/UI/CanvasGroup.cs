using Pello.Platform.Core;
using Pello.Platform.Tweens;

namespace Pello.Platform.UI;

/// <summary>
/// Fades, disables or makes click-through a whole subtree: <see cref="Alpha"/> multiplies the alpha of every graphic
/// below, <see cref="Interactable"/> false stops the controls below from reacting, <see cref="BlocksRaycasts"/> false
/// lets the pointer pass through them. Nested groups multiply unless <see cref="IgnoreParentGroups"/>. Main thread only.
/// </summary>
public sealed class CanvasGroup : Component, IHasAlpha
{
    private float _alpha = 1f;

    /// <summary>0..1, clamped.</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : _alpha;
    }

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;

    public bool IgnoreParentGroups { get; set; }

    /// <summary>False when a live group on the object or above it (up to one that ignores its parents) is not
    /// interactable.</summary>
    public static bool AllowsInteraction(SceneObject obj) => Walk(obj, static g => g.Interactable);

    /// <summary>False when a live group on the object or above it blocks no raycasts.</summary>
    public static bool AllowsRaycasts(SceneObject obj) => Walk(obj, static g => g.BlocksRaycasts);

    private static bool Walk(SceneObject obj, Func<CanvasGroup, bool> allows)
    {
        for (var o = obj; o is not null; o = o.Parent)
        {
            var comps = o.Components;
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is not CanvasGroup { IsActiveAndEnabled: true } g) continue;
                if (!allows(g)) return false;
                if (g.IgnoreParentGroups) return true;
            }
        }
        return true;
    }
}
