/*
 * Turns one frame's keyboard input into edits of the field's string, then mirrors the result onto
 * the text, placeholder, caret and highlight objects. While the field is focused, Update runs
 * HandleKeys, which routes to Move, Insert or Erase; ShowText follows every frame, focused or not.
 * They share _caret and _anchor, indices into _text that are equal when nothing is selected.
 * Insert and Erase set both before calling SetText, so OnValueChanged listeners see the new caret
 * and a listener that shortens the text still gets it clamped.
 */
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Rendering;

namespace Pello.Platform.UI;

public sealed partial class InputField
{
    private void HandleKeys()
    {
        var input = Input;
        bool ctrl = input.GetKey("LeftControl") || input.GetKey("RightControl");
        if (ctrl && input.GetKeyDown("A")) { SelectAll(); return; }
        if (input.GetKeyDown("Enter") || input.GetKeyDown("KpEnter"))
        {
            // Submit comes before the end of the edit, so OnEndEdit follows OnSubmit and reports
            // any text a submit listener put in.
            OnSubmit.Invoke(_text);
            DeactivateInputField();
            return;
        }
        if (input.GetKeyDown("Escape")) { DeactivateInputField(); return; }
        if (input.GetKeyDown("Backspace")) Erase(-1);
        else if (input.GetKeyDown("Delete")) Erase(1);
        else if (input.GetKeyDown("Left")) Move(_caret - 1);
        else if (input.GetKeyDown("Right")) Move(_caret + 1);
        else if (input.GetKeyDown("Home")) Move(0);
        else if (input.GetKeyDown("End")) Move(_text.Length);
        var typed = input.TypedText;
        // Runs after the editing keys, so characters typed in the same frame land at the caret
        // they left; Ctrl held discards them.
        if (typed.Length > 0 && !ctrl) Insert(typed);
    }

    private void Move(int to)
    {
        // Collapses any selection, counting from the caret end: after SelectAll on five
        // characters, Left gives 4.
        _caret = _anchor = Math.Clamp(to, 0, _text.Length);
        _blink = 0f;
    }

    private void Insert(string typed)
    {
        var clean = new System.Text.StringBuilder(typed.Length);
        foreach (var ch in typed) if (!char.IsControl(ch)) clean.Append(ch);
        if (clean.Length == 0) return;
        var (start, length) = Selection;
        var next = _text.Remove(start, length).Insert(start, clean.ToString());
        // All or nothing: with a limit of 5, typing "xy" after "abcd" changes nothing, whereas
        // SetText would cut the end of the string.
        if (CharacterLimit > 0 && next.Length > CharacterLimit) return;
        _caret = _anchor = start + clean.Length;
        SetText(next, true);
        _blink = 0f;
    }

    /// <summary>
    /// A selection is removed whole, whatever the direction. Otherwise -1 on "abc" with the caret
    /// at 2 removes index 1 and leaves the caret there.
    /// </summary>
    private void Erase(int direction)
    {
        var (start, length) = Selection;
        if (length == 0)
        {
            if (direction < 0 && start > 0) { start--; length = 1; }
            else if (direction > 0 && start < _text.Length) length = 1;
            else return;
            // Keep surrogate pairs together.
            if (length == 1 && char.IsSurrogate(_text[start]))
            {
                if (direction < 0 && start > 0 && char.IsHighSurrogate(_text[start - 1])) { start--; length = 2; }
                else if (direction > 0 && start + 1 < _text.Length && char.IsLowSurrogate(_text[start + 1])) length = 2;
            }
        }
        var next = _text.Remove(start, length);
        _caret = _anchor = start;
        SetText(next, true);
        _blink = 0f;
    }

    private void ShowText()
    {
        if (TextComponent is { } text)
        {
            text.RichText = false;
            text.Value = _text;
        }
        if (Placeholder is { } ph) ph.Enabled = _text.Length == 0 && !IsFocused;
        var caret = Caret ??= MakeBar("Caret", new Color(0.2f, 0.2f, 0.2f));
        var highlight = SelectionHighlight ??= MakeBar("Selection", new Color(0.55f, 0.75f, 1f, 0.5f));
        var (start, length) = Selection;
        // Visible for the first half of each second; edits and moves zero _blink so the caret
        // shows at once.
        caret.Enabled = IsFocused && length == 0 && (_blink % 1f) < 0.5f;
        highlight.Enabled = IsFocused && length > 0;
        float x0 = TextX(start), x1 = TextX(start + length);
        Place(caret.RectTransform, IsFocused && length == 0 ? TextX(_caret) : x0, CaretSize.X);
        Place(highlight.RectTransform, x0, MathF.Max(1f, x1 - x0));
    }

    /// <summary>X of the gap before character <paramref name="index"/>, in this field's local space (left-aligned text).</summary>
    private float TextX(int index)
    {
        if (TextComponent is not { } text) return 0f;
        var rt = text.RectTransform;
        float left = rt.Transform.LocalPosition.X + rt.Rect.X + text.Margins.X;
        var prefix = _text[..Math.Clamp(index, 0, _text.Length)];
        return left + text.PrefixWidth(prefix);
    }

    private void Place(RectTransform rt, float x, float width)
    {
        // Anchored at the field's left edge, so the anchored x is the local x minus that edge.
        rt.AnchorMin = rt.AnchorMax = new Vector2(0f, 0.5f);
        rt.Pivot = new Vector2(0f, 0.5f);
        rt.SizeDelta = new Vector2(width, CaretSize.Y);
        // With the field's left edge at -100, a local x of -40 becomes 60.
        rt.AnchoredPosition = new Vector2(x - GetComponent<RectTransform>()!.Rect.X, 0f);
    }

    private Image MakeBar(string name, Color color)
    {
        var rt = Ui.CreateChild(SceneObject, name);
        var image = rt.SceneObject.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }
}
