namespace Pello;

/// <summary>What follows a cozy moment's completion.</summary>
public enum CozyEndKind
{
    /// <summary>The level-complete screen's cozy form.</summary>
    LevelComplete,

    /// <summary>The first-run progress wheel, whose button loads the next moment.</summary>
    Wheel,

    /// <summary>The next first-run moment, loaded at once.</summary>
    NextScene,
}
