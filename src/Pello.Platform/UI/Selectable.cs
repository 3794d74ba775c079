using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Rendering;

namespace Pello.Platform.UI;

/// <summary>
/// Base of the controls: interactable flag (also switched off by a canvas group above), the state under the pointer,
/// and the colour or scale transition that shows it. Main thread only.
/// </summary>
public abstract class Selectable : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    private bool _interactable = true;
    private bool _hovered, _pressed;
    private SelectionState _shown = (SelectionState)(-1);
    private Vector2? _baseScale;

    public bool Interactable
    {
        get => _interactable;
        set { _interactable = value; Refresh(); }
    }

    /// <summary>True when this control and every canvas group above allow interaction.</summary>
    public bool IsInteractable => _interactable && CanvasGroup.AllowsInteraction(SceneObject);

    public Transition Transition { get; set; } = Transition.ColorTint;

    /// <summary>The graphic tinted by <see cref="Transition.ColorTint"/> (the image on the object by default).</summary>
    public Graphic? TargetGraphic { get; set; }

    public Color NormalColor { get; set; } = Color.White;

    public Color HighlightedColor { get; set; } = new(0.96f, 0.96f, 0.96f);

    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);

    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    public float HighlightedScale { get; set; } = 1.03f;

    public float PressedScale { get; set; } = 0.95f;

    public float DisabledScale { get; set; } = 1f;

    public SelectionState State => !IsInteractable ? SelectionState.Disabled
        : _pressed ? SelectionState.Pressed : _hovered ? SelectionState.Highlighted : SelectionState.Normal;

    public virtual void OnPointerEnter(PointerEventData eventData) { _hovered = true; Refresh(); }

    public virtual void OnPointerExit(PointerEventData eventData) { _hovered = false; Refresh(); }

    public virtual void OnPointerDown(PointerEventData eventData) { _pressed = IsInteractable; Refresh(); }

    public virtual void OnPointerUp(PointerEventData eventData) { _pressed = false; Refresh(); }

    protected override void Awake()
    {
        TargetGraphic ??= GetComponent<Graphic>();
        GetOrAddComponent<RectTransform>();
    }

    protected override void OnEnable()
    {
        _shown = (SelectionState)(-1); // the target may have been set since the last refresh
        Refresh();
    }

    protected override void OnDisable()
    {
        _hovered = _pressed = false;
        Refresh();
    }

    // Groups above can change without telling us, so the state is checked every frame.
    protected override void LateUpdate() => Refresh();

    /// <summary>Shows the current state through the transition.</summary>
    protected void Refresh()
    {
        var state = State;
        if (state == _shown) return;
        _shown = state;
        switch (Transition)
        {
            case Transition.ColorTint when TargetGraphic is { } g:
                g.Color = state switch
                {
                    SelectionState.Highlighted => HighlightedColor,
                    SelectionState.Pressed => PressedColor,
                    SelectionState.Disabled => DisabledColor,
                    _ => NormalColor,
                };
                break;
            case Transition.Scale:
                _baseScale ??= Transform.LocalScale;
                float k = state switch
                {
                    SelectionState.Highlighted => HighlightedScale,
                    SelectionState.Pressed => PressedScale,
                    SelectionState.Disabled => DisabledScale,
                    _ => 1f,
                };
                Transform.LocalScale = _baseScale.Value * k;
                break;
        }
    }
}
