namespace Pello;

/// <summary>
/// The picture a won word-game level leaves for the level-complete screen's Share: taken from the third level on,
/// while sharing the winning moment can still be offered, with the game's own controls hidden first.
/// </summary>
/// <remarks>Main thread.</remarks>
public static class WinningMomentPicture
{
    /// <summary>The lowest level number whose win is photographed.</summary>
    public const int FirstLevel = 3;

    /// <summary>Hides the controls and captures the screen as "gameplay" when the win is due one; true when it was.</summary>
    public static bool TakeIfDue(int levelNumber, Action hideControls)
    {
        if (levelNumber < FirstLevel || !ActivityManager.ShouldShowSharingMoment()) return false;
        hideControls();
        ScreenshotManager.Instance?.TakeScreenshotOfScreen(null, ShareWinningMomemtPopup.Identifier, true);
        return true;
    }
}
