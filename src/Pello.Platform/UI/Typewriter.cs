using Pello.Platform.Core;
using Pello.Platform.Text;

namespace Pello.Platform.UI;

/// <summary>
/// Types the <see cref="UI.Text"/> on its object out letter by letter, or makes it disappear the same way, in game
/// time (or real time with <see cref="IgnoreTimeScale"/>). Counts laid-out characters, so tags are never cut and an
/// inline sprite is one letter. Main thread only.
/// </summary>
public sealed class Typewriter : Component
{
    private readonly TypewriterState _state = new();
    private Text? _text;

    public Typewriter()
    {
        _state.TypingStarted += () => TypingStarted?.Invoke();
        _state.TypingFinished += () => TypingFinished?.Invoke();
        _state.ErasingStarted += () => DisappearStarted?.Invoke();
        _state.ErasingFinished += () => DisappearFinished?.Invoke();
    }

    /// <summary>Letters per second; zero or less shows (or hides) everything on the next frame.</summary>
    public float CharactersPerSecond { get => _state.CharactersPerSecond; set => _state.CharactersPerSecond = value; }

    /// <summary>Run on unscaled time, so a paused game still types.</summary>
    public bool IgnoreTimeScale { get; set; }

    public TypewriterPhase Phase => _state.Phase;

    /// <summary>True while typing or disappearing.</summary>
    public bool IsRunning => _state.IsRunning;

    public event Action? TypingStarted;

    public event Action? TypingFinished;

    public event Action? DisappearStarted;

    public event Action? DisappearFinished;

    private Text Text => _text ??= GetOrAddComponent<Text>();

    /// <summary>Starts typing <paramref name="value"/> (or the text's current string) from no letters.</summary>
    public void Type(string? value = null)
    {
        if (value is not null) Text.Value = value;
        Text.MaxVisibleCharacters = 0;
        _state.Type(Text.CharacterCount);
        Apply();
    }

    /// <summary>Makes the text disappear letter by letter from what shows now.</summary>
    public void Disappear()
    {
        _state.Erase(Text.CharacterCount);
        Apply();
    }

    /// <summary>Jumps to the end of what is running (the whole text, or none) and raises its finished event.</summary>
    public void Skip()
    {
        _state.Skip();
        Apply();
    }

    protected override void Update()
    {
        if (!_state.IsRunning) return;
        _state.Tick(IgnoreTimeScale ? Time.UnscaledDeltaTime : Time.DeltaTime);
        Apply();
    }

    private void Apply() => Text.MaxVisibleCharacters = _state.Phase switch
    {
        TypewriterPhase.Idle or TypewriterPhase.Shown => -1,
        _ => _state.Visible,
    };
}
