using System.Numerics;
using Pello;
using Pello.Platform.Core;
using Pello.Platform.UI;

/// <summary>A pointer label a tutorial pins beside an interface element, on the side the player's hand leaves free.</summary>
public class TutorialTag : Component
{
    public RectTransform? _Overlay;

    /// <summary>Builds the tag (inactive); a template of the tag's screen.</summary>
    public Func<SceneObject>? _TutorialTag;

    /// <summary>The tag currently open.</summary>
    public SceneObject? g;

    public static readonly Vector2 RightHandedPosition = new(-125f, 0f);
    public static readonly Vector2 LeftHandedPosition = new(232.88f, 0f);

    public void Open(RectTransform target, string text)
    {
        if (_TutorialTag is null) return;
        SceneObject tag = _TutorialTag();
        tag.SetParent(target.SceneObject, false);
        g = tag;
        _Overlay?.SceneObject.SetActive(true);
        bool rightHanded = App.m_PlayerProfile?.RightHanded ?? true;
        tag.GetOrAddComponent<RectTransform>().AnchoredPosition = rightHanded ? RightHandedPosition : LeftHandedPosition;
        if (tag.GetComponentInChildren<Text>(includeInactive: true) is { } label) label.Value = text;
        StartRoutine(Lift(tag, target));
        tag.SetActive(true);
    }

    public void Close()
    {
        _Overlay?.SceneObject.SetActive(false);
        if (g is { IsDestroyed: false }) g.Destroy();
        g = null;
    }

    protected override void OnDisable()
    {
        if (g is not null) Close();
    }

    // After a moment the overlay goes under its siblings and the tag above the target's siblings.
    private System.Collections.IEnumerator Lift(SceneObject tag, RectTransform target)
    {
        yield return new WaitForSecondsRealtime(0.15f);
        _Overlay?.SceneObject.SetAsFirstSibling();
        if (tag.IsDestroyed || target.SceneObject.Parent is not { } parent) yield break;
        tag.SetParent(parent, true);
        tag.SetAsLastSibling();
    }
}
