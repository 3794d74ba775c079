using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

/// <summary>Grows with its fitted child: its size is the first child's plus an excess, after every fit.</summary>
public class MatchChildSize : Component
{
    public Vector2 _Excess;

    private CustomContentSizeFitter? _fitter;

    protected override void Awake()
    {
        _fitter = GetComponentInChildren<CustomContentSizeFitter>(includeInactive: true);
        _fitter?.onFitComplete.AddListener(SetSize);
    }

    protected override void OnDestroy() => _fitter?.onFitComplete.RemoveListener(SetSize);

    public void SetSize()
    {
        if (SceneObject.ChildCount == 0 || GetComponent<RectTransform>() is not { } own) return;
        if (SceneObject.GetChild(0).GetComponent<RectTransform>() is not { } child) return;
        own.SizeDelta = child.Size + _Excess;
    }
}
