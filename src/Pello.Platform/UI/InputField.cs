using System.Numerics;
using Pello.Platform.Core;

namespace Pello.Platform.UI;

/// <summary>
/// A one-line text entry: tap to edit, type (characters from the keyboard, Backspace, Delete, Left, Right, Home, End,
/// Ctrl+A selects all), Enter submits and ends the edit, Escape or a tap elsewhere ends it. Shows its string in
/// <see cref="TextComponent"/>, the <see cref="Placeholder"/> while empty, and a blinking caret. Main thread only.
/// </summary>
public sealed partial class InputField : Selectable, IPointerClickHandler, ISelectHandler, IDeselectHandler
{
    private string _text = "";
    private int _caret, _anchor;
    private float _blink;

    public UiEvent<string> OnValueChanged { get; } = new();

    public UiEvent<string> OnSubmit { get; } = new();

    public UiEvent<string> OnEndEdit { get; } = new();

    public Text? TextComponent { get; set; }

    public Graphic? Placeholder { get; set; }

    /// <summary>The caret drawn while editing (a thin image made on first use when unset).</summary>
    public Image? Caret { get; set; }

    /// <summary>The highlight behind selected characters (made on first use when unset).</summary>
    public Image? SelectionHighlight { get; set; }

    /// <summary>Most characters accepted; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public bool IsFocused { get; private set; }

    public string Value
    {
        get => _text;
        set => SetText(value ?? "", true);
    }

    public int CaretPosition => _caret;

    /// <summary>Selected range as (start, length).</summary>
    public (int Start, int Length) Selection => (Math.Min(_caret, _anchor), Math.Abs(_caret - _anchor));

    public void SetTextWithoutNotify(string value) => SetText(value ?? "", false);

    /// <summary>Starts editing (selects this field in the event system); asked before the field is live, it starts
    /// editing once it is.</summary>
    public void ActivateInputField()
    {
        if (!IsActiveAndEnabled) { _activateWhenLive = true; return; }
        if (!IsInteractable) return;
        Engine.EventSystem.SetSelected(SceneObject);
    }

    private bool _activateWhenLive;

    /// <summary>Ends editing (raises <see cref="OnEndEdit"/> when it was editing).</summary>
    public void DeactivateInputField()
    {
        if (ReferenceEquals(Engine.EventSystem.CurrentSelected, SceneObject)) Engine.EventSystem.SetSelected(null);
        else EndEdit();
    }

    public void SelectAll()
    {
        _anchor = 0;
        _caret = _text.Length;
    }

    public void OnPointerClick(PointerEventData eventData) => ActivateInputField();

    public void OnSelect(PointerEventData eventData)
    {
        if (!IsInteractable || IsFocused) return;
        IsFocused = true;
        _caret = _anchor = _text.Length;
        _blink = 0f;
    }

    public void OnDeselect(PointerEventData eventData) => EndEdit();

    private void EndEdit()
    {
        if (!IsFocused) return;
        IsFocused = false;
        _anchor = _caret;
        OnEndEdit.Invoke(_text);
    }

    private void SetText(string value, bool notify)
    {
        if (CharacterLimit > 0 && value.Length > CharacterLimit) value = value[..CharacterLimit];
        if (value == _text) return;
        _text = value;
        _caret = Math.Min(_caret, _text.Length);
        _anchor = Math.Min(_anchor, _text.Length);
        if (notify) OnValueChanged.Invoke(_text);
    }

    protected override void Update()
    {
        if (_activateWhenLive) { _activateWhenLive = false; ActivateInputField(); }
        if (IsFocused) HandleKeys();
        _blink += Time.UnscaledDeltaTime;
        ShowText();
    }

    protected override void OnDisable()
    {
        DeactivateInputField();
        base.OnDisable();
    }

    private Vector2 CaretSize => new(3f, (TextComponent?.FontSize ?? 36f) * 1.1f);
}
