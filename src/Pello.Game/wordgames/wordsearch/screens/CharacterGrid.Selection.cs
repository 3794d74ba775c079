using System.Numerics;
using Pello;
using Pello.Platform.Core;
using Pello.Platform.Rendering;
using Pello.Platform.Tweens;
using Pello.Platform.UI;

namespace WGK.WordSearch;

// One pointer's press, drag and lift, and the capsule that follows it.
public partial class CharacterGrid
{
    private bool Active => currentBoard is not null && (BoardActive?.Invoke() ?? true);

    private Cell? Hit(PointerEventData e) => ToContainer(e.Position) is { } p ? Layout?.HitTest(p) : null;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!selection.PointerDown(eventData.PointerId, Hit(eventData), Active) || selectingHighlight is null) return;
        selectingHighlight.Color = palette.Selection();
        selectingHighlight.SceneObject.SetActive(true);
        selectingHighlight.SceneObject.SetAsLastSibling();
        ShowLine(null);
        OnSelectedLettersUpdatedEvent?.Invoke();
    }

    public void OnDrag(PointerEventData eventData)
    {
        Cell? before = selection.LastEnd;
        if (!selection.Drag(eventData.PointerId, Hit(eventData), Active)) return;
        ShowLine(before);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        Cell? start = selection.Start;
        Cell? end = selection.LastEnd;
        if (selection.PointerUp(eventData.PointerId, out bool owned) is not { } line)
        {
            if (owned) EndSelection(start, end, false);
            return;
        }
        SelectionResult result = new(SelectionVerdict.Wrong);
        bool found = false, judged = false;
        if (currentBoard is { } board && Active)
        {
            result = Judge?.Invoke(GridSelection.GetWord(board, line.Start, line.End)) ?? result;
            found = Show(result, line.Start, line.End);
            judged = true;
        }
        bool animated = result.Verdict == SelectionVerdict.Wrong || result is { Verdict: SelectionVerdict.Extra, CountedOnBoard: true };
        EndSelection(line.Start, line.End, found, judged && animated);
    }

    private bool Show(SelectionResult result, Cell start, Cell end)
    {
        switch (result.Verdict)
        {
            case SelectionVerdict.Found:
                ShowWord(start, end, useSelectionColour: true, result.Reversed, animated: true, hint: false);
                Sound(Enums.SoundEffects.WordCorrect);
                return true;
            case SelectionVerdict.AlreadyFound:
                extraWords?.Shake();
                Sound(Enums.SoundEffects.WordAlreadyFound);
                return false;
            case SelectionVerdict.Extra:
                if (result.CountedOnBoard && currentBoard is { } board)
                {
                    extraWords?.SetNumExtraWordsFound(board.extraWords.Count);
                    selectedWord?.FlyToExtraWords(() => ExtraWordPayout.Landed(extraWords));
                }
                Sound(Enums.SoundEffects.WordExtra);
                return false;
            default:
                selectedWord?.Shake();
                Sound(Enums.SoundEffects.WordInvalid);
                return false;
        }
    }

    private void EndSelection(Cell? start, Cell? end, bool found, bool pillAnimates = false)
    {
        if (start is { } s && end is { } e) Colour(s, e, letterColor);
        OnWordSelectedEvent?.Invoke(found);
        selectingHighlight?.SceneObject.SetActive(false);
        // A wrong or counted extra word's pill clears itself once its animation ends.
        if (!pillAnimates) selectedWord?.Clear();
    }

    // The old line's letters rest, the capsule moves, the new line's letters light up, the pill shows the text.
    private void ShowLine(Cell? previousEnd)
    {
        if (selection.Start is not { } start || selection.LastEnd is not { } end || selectingHighlight is null) return;
        if (previousEnd is { } before) Colour(start, before, letterColor);
        PlaceCapsule(selectingHighlight, start, end);
        Colour(start, end, letterHighlightedColor);
        if (currentBoard is { } board) selectedWord?.SetSelectedLetters(GridSelection.GetWord(board, start, end), selectingHighlight.Color);
    }

    private void Colour(Cell a, Cell b, Color colour)
    {
        foreach (Cell c in GridSelection.Line(a, b))
            if (CellText(c) is { } text) text.Color = colour;
    }

    private static void Sound(Enums.SoundEffects effect) => MusicController.Instance?.PlaySoundEffect(effect);

    /// <summary>
    /// Highlights a line: when animated its letters pop one after another (from the end when reversed); the marks of
    /// letter hints whose word is now found go; the capsule takes the selection's colour at the player's opacity.
    /// </summary>
    public Image ShowWord(Cell start, Cell end, bool useSelectionColour, bool reversed, bool animated, bool hint)
    {
        if (animated && GridSelection.IsStraight(start, end))
        {
            List<Cell> line = GridSelection.Line(start, end).ToList();
            if (reversed) line.Reverse();
            for (int k = 0; k < line.Count; k++)
                if (CellText(line[k]) is { } text) Pop(text, 0.1f * k);
        }
        if (currentBoard is { } board)
            foreach (var (_, data) in LetterHints.OfFoundWords(board))
                if (data.Obj is SceneObject mark && !mark.IsDestroyed) mark.Destroy();
        return HighlightWord(start, end, useSelectionColour, hint);
    }

    private void Pop(Text text, float delay)
    {
        var rt = text.GetComponent<RectTransform>()!;
        rt.Transform.LocalScale = Vector2.One;
        rt.Transform.TweenPunchScale(new Vector3(0.25f, 0.25f, 0.25f), 1f, 1, 1f).SetDelay(delay).SetLink(SceneObject);
        text.Color = letterHighlightedColor;
        text.TweenColor(letterColor, 1f).SetDelay(delay).SetLink(SceneObject);
    }

    /// <summary>A new highlight from one cell to another, kept until the next board.</summary>
    public Image HighlightWord(Cell start, Cell end, bool useSelectionColour, bool hint)
    {
        Image image = NewCapsule("highlight_" + highlights.Count);
        image.Color = useSelectionColour && selectingHighlight is { } sel ? palette.Found(sel.Color) : palette.Assign(HighlightPalette.FoundOpacity, hint);
        PlaceCapsule(image, start, end);
        // Found words follow the highlight-strength slider while they are shown.
        image.SceneObject.AddComponent<HighlightOpacity>();
        highlights.Add(image);
        selectingHighlight?.SceneObject.SetAsLastSibling();
        return image;
    }

    /// <summary>A found word's highlight without animation (set-up of a board in progress).</summary>
    public Image? SetWordFound(string word) =>
        currentBoard?.PlacementOf(word) is { } p ? HighlightWord(p.startingPosition, p.EndCell, useSelectionColour: false, hint: false) : null;

    /// <summary>A word found by a hint: the same line with the letter animation.</summary>
    public Image? ShowWordHint(string word) =>
        currentBoard?.PlacementOf(word) is { } p ? ShowWord(p.startingPosition, p.EndCell, false, false, animated: true, hint: false) : null;

    /// <summary>A letter hint's one-cell mark, recorded as the hint's object.</summary>
    public Image ShowLetterMark(Cell cell)
    {
        Image mark = ShowWord(cell, cell, useSelectionColour: false, reversed: false, animated: false, hint: true);
        if (currentBoard?.highlightedLetters.GetValueOrDefault(cell) is { } data) data.Obj = mark.SceneObject;
        return mark;
    }

    private Image NewCapsule(string name)
    {
        var rt = Ui.CreateChild(HighlightParent.SceneObject, name);
        var image = rt.SceneObject.AddComponent<Image>();
        image.Sprite = SearchArt.HighlightCapsule;
        image.Type = ImageType.Sliced;
        image.RaycastTarget = false;
        return image;
    }

    private void PlaceCapsule(Image image, Cell a, Cell b)
    {
        if (Layout is null) return;
        HighlightPlacement p = Layout.Capsule(a, b);
        float h = image.NativeSize?.Y ?? 96f;
        var rt = image.GetComponent<RectTransform>()!;
        Place(rt, p.Centre, new Vector2(p.SpriteWidth(h), h));
        float k = p.SpriteScale(h);
        rt.Transform.LocalScale = new Vector2(k, k);
        // The placement turns clockwise on screen; the interface turns counter-clockwise with y up.
        rt.Transform.LocalRotation = -p.AngleDegrees;
    }
}
