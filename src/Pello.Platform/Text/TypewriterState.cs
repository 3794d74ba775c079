namespace Pello.Platform.Text;

/// <summary>
/// Types a text out character by character, or erases it the same way, at a rate in characters per second. It counts
/// laid-out characters (set the count on <see cref="TextLayoutResult.VisibleCharacters"/>), so a tag is never cut
/// in half and an inline sprite appears as one character. Driven by <see cref="Tick"/> once a frame; main thread only.
/// </summary>
public sealed class TypewriterState
{
    private double _elapsed;
    private int _from;

    public TypewriterState(float charactersPerSecond = 30f) => CharactersPerSecond = charactersPerSecond;

    /// <summary>Characters per second; zero or less shows (or hides) everything on the next tick.</summary>
    public float CharactersPerSecond { get; set; }

    public TypewriterPhase Phase { get; private set; } = TypewriterPhase.Idle;

    /// <summary>Characters in the text being typed.</summary>
    public int Total { get; private set; }

    /// <summary>Characters showing now.</summary>
    public int Visible { get; private set; }

    /// <summary>True while typing or erasing.</summary>
    public bool IsRunning => Phase is TypewriterPhase.Typing or TypewriterPhase.Erasing;

    public event Action? TypingStarted;

    public event Action? TypingFinished;

    public event Action? ErasingStarted;

    public event Action? ErasingFinished;

    /// <summary>Starts typing a text of <paramref name="total"/> characters from none.</summary>
    public void Type(int total)
    {
        Total = Math.Max(0, total);
        Begin(TypewriterPhase.Typing, 0);
        TypingStarted?.Invoke();
        if (Total == 0) Finish();
    }

    /// <summary>Starts erasing from what shows now; a typewriter that never started erases the whole text of <paramref name="total"/>.</summary>
    public void Erase(int? total = null)
    {
        if (total is { } t) Total = Math.Max(0, t);
        var from = Phase switch { TypewriterPhase.Idle or TypewriterPhase.Shown => Total, TypewriterPhase.Hidden => 0, _ => Visible };
        Begin(TypewriterPhase.Erasing, from);
        ErasingStarted?.Invoke();
        if (from == 0) Finish();
    }

    /// <summary>Jumps to the end of the running effect (the whole text, or nothing) and raises its finished event.</summary>
    public void Skip()
    {
        if (IsRunning) Finish();
    }

    /// <summary>Advances by <paramref name="deltaSeconds"/>; returns the characters showing.</summary>
    public int Tick(float deltaSeconds)
    {
        if (!IsRunning) return Visible;
        if (deltaSeconds > 0) _elapsed += deltaSeconds;
        if (CharactersPerSecond <= 0)
        {
            Finish();
            return Visible;
        }
        // A hair of tolerance, so 0.1 s at 10 per second is one character despite float sums.
        var steps = (long)Math.Floor(_elapsed * CharactersPerSecond + 1e-6);
        if (Phase == TypewriterPhase.Typing)
        {
            Visible = (int)Math.Min(Total, _from + steps);
            if (Visible >= Total) Finish();
        }
        else
        {
            Visible = (int)Math.Max(0, _from - steps);
            if (Visible <= 0) Finish();
        }
        return Visible;
    }

    private void Begin(TypewriterPhase phase, int from)
    {
        Phase = phase;
        _from = from;
        _elapsed = 0;
        Visible = from;
    }

    private void Finish()
    {
        if (Phase == TypewriterPhase.Typing)
        {
            Visible = Total;
            Phase = TypewriterPhase.Shown;
            TypingFinished?.Invoke();
        }
        else if (Phase == TypewriterPhase.Erasing)
        {
            Visible = 0;
            Phase = TypewriterPhase.Hidden;
            ErasingFinished?.Invoke();
        }
    }
}
