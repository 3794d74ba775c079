namespace Pello.Platform.Text;

/// <summary>What a typewriter is doing.</summary>
public enum TypewriterPhase
{
    /// <summary>Not started: the whole text shows.</summary>
    Idle,

    Typing,

    /// <summary>Typed out: the whole text shows.</summary>
    Shown,

    Erasing,

    /// <summary>Erased: nothing shows.</summary>
    Hidden,
}
