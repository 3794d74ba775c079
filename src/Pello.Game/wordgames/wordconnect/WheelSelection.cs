using System.Numerics;
using System.Text;

namespace WordConnect;

/// <summary>
/// The letter wheel's drag, without its views: pressing and dragging over letters selects them, dragging back onto
/// the second-to-last selected letter undoes the last, and lifting reports the spelled word. Positions are
/// wheel-local, as the wheel's view converts the pointer.
/// </summary>
/// <remarks>Main thread.</remarks>
public sealed class WheelSelection
{
    public enum State { Idle, Selecting }

    private readonly List<int> selected = new();
    private string letters = "";
    private Vector2[] positions = Array.Empty<Vector2>();

    /// <summary>The letters changed during a drag (the selected-letters display shows them).</summary>
    public event Action<string>? OnSelectedLettersUpdated;

    /// <summary>A drag that selected something ended, with the word spelled.</summary>
    public event Action<string>? OnWordSelected;

    public State CurrentState { get; private set; }

    /// <summary>Pick radius in wheel-local units (inclusive).</summary>
    public float SelectThreshold { get; set; } = 60f;

    /// <summary>While set (a shuffle is moving the letters) drags are ignored.</summary>
    public bool IsAnimatingLetters { get; set; }

    public string Letters => letters;

    /// <summary>The selected letters' indices (level order), in selection order.</summary>
    public IReadOnlyList<int> Selected => selected;

    public IReadOnlyList<Vector2> Positions => positions;

    /// <summary>A new level's letters and where each stands; any selection ends.</summary>
    public void Setup(string letters, IReadOnlyList<Vector2> letterPositions)
    {
        this.letters = letters ?? "";
        SetPositions(letterPositions);
        selected.Clear();
        CurrentState = State.Idle;
    }

    /// <summary>Letter i now stands at <paramref name="letterPositions"/>[i] (after a shuffle).</summary>
    public void SetPositions(IReadOnlyList<Vector2> letterPositions)
    {
        if (letterPositions.Count != letters.Length)
            throw new ArgumentException($"{letters.Length} letters need as many positions, not {letterPositions.Count}", nameof(letterPositions));
        positions = letterPositions.ToArray();
    }

    public string GetSelectedWord()
    {
        var sb = new StringBuilder(selected.Count);
        foreach (int i in selected) sb.Append(letters[i]);
        return sb.ToString();
    }

    public void PointerDown(Vector2 pointer)
    {
        CurrentState = State.Selecting;
        Drag(pointer);
    }

    public void Drag(Vector2 pointer)
    {
        if (IsAnimatingLetters || CurrentState != State.Selecting) return;
        for (int i = 0; i < positions.Length; i++)
        {
            bool near = Vector2.Distance(positions[i], pointer) <= SelectThreshold;
            if (!near) continue;
            int at = selected.IndexOf(i);
            if (at >= 0 && at == selected.Count - 2) Change(() => selected.RemoveAt(selected.Count - 1));
            else if (at < 0) Change(() => selected.Add(i));
        }
    }

    /// <summary>Ends the drag; the word spelled, or "" when nothing was selected (then nothing is reported).</summary>
    public string PointerUp()
    {
        CurrentState = State.Idle;
        string word = GetSelectedWord();
        selected.Clear();
        if (word.Length > 0) OnWordSelected?.Invoke(word);
        return word;
    }

    /// <summary>The line through the selected letters, then to the pointer when it is off the last letter.</summary>
    public List<Vector2> LinePoints(Vector2? pointer)
    {
        var points = selected.Select(i => positions[i]).ToList();
        if (pointer is { } p && points.Count > 0 && Vector2.Distance(points[^1], p) > SelectThreshold) points.Add(p);
        return points;
    }

    private void Change(Action edit)
    {
        edit();
        OnSelectedLettersUpdated?.Invoke(GetSelectedWord());
    }
}
