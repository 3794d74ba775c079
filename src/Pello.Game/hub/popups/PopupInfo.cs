using Pello.Platform.Core;

/// <summary>
/// One popup request as the queue keeps it. Two requests are equal when every field is: objects and references by
/// identity, the floats approximately, the callback as the same method on the same target.
/// </summary>
public struct PopupInfo : IEquatable<PopupInfo>
{
    /// <summary>The scene object to show, or the template object to copy; null for requests by reference.</summary>
    public SceneObject? Popup;

    /// <summary>The template to load by reference.</summary>
    public AssetReference? AssetReference;

    public bool ShowFade;

    /// <summary>Target alpha of the shared fade, 0 to 1.</summary>
    public float FadeAmount;

    /// <summary>The popup object is only deactivated when it closes.</summary>
    public bool WasTemplate;

    /// <summary>Canvas scaler match while the popup shows; -0.9 or less leaves the scaler alone.</summary>
    public float UIScaler;

    /// <summary>Called with the popup object once it is active, or with null when it could not be made.</summary>
    public Action<SceneObject?>? OnPopupCreated;

    /// <summary>The popup object was created directly by reference and is released as an instance.</summary>
    public bool WasInstantiatedByReference;

    /// <summary>Tween the fade in over half a second rather than setting it at once.</summary>
    public bool SmoothFade;

    public PopupInfo(SceneObject? popup, AssetReference? assetReference, bool showFade, float fadeAmount, bool wasTemplate,
        float uiScaler, Action<SceneObject?>? onPopupCreated, bool wasInstantiatedByReference, bool smoothFade)
    {
        Popup = popup;
        AssetReference = assetReference;
        ShowFade = showFade;
        FadeAmount = fadeAmount;
        WasTemplate = wasTemplate;
        UIScaler = uiScaler;
        OnPopupCreated = onPopupCreated;
        WasInstantiatedByReference = wasInstantiatedByReference;
        SmoothFade = smoothFade;
    }

    public readonly bool Equals(PopupInfo other) =>
        ReferenceEquals(Popup, other.Popup)
        && ReferenceEquals(AssetReference, other.AssetReference)
        && ShowFade == other.ShowFade
        && Approximately(FadeAmount, other.FadeAmount)
        && WasTemplate == other.WasTemplate
        && Approximately(UIScaler, other.UIScaler)
        && Equals(OnPopupCreated, other.OnPopupCreated)
        && WasInstantiatedByReference == other.WasInstantiatedByReference
        && SmoothFade == other.SmoothFade;

    public override readonly bool Equals(object? obj) => obj is PopupInfo other && Equals(other);

    // The floats compare approximately, so they stay out of the hash; everything else goes in.
    public override readonly int GetHashCode() => HashCode.Combine(
        Popup is null ? 0 : System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(Popup),
        AssetReference is null ? 0 : System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(AssetReference),
        ShowFade, WasTemplate, OnPopupCreated, WasInstantiatedByReference, SmoothFade);

    public static bool operator ==(PopupInfo left, PopupInfo right) => left.Equals(right);

    public static bool operator !=(PopupInfo left, PopupInfo right) => !left.Equals(right);

    /// <summary>Equal within a millionth of the larger magnitude, or within a few of the smallest single steps.</summary>
    public static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);
}
