using System.Globalization;

namespace Pello;

/// <summary>
/// The logic of the label that shows the level to play for one game, or that no new levels are left. Its text element
/// comes with the interface; until then the text is <see cref="Text"/>, set each time the owner enables it.
/// </summary>
/// <remarks>Main thread.</remarks>
public class ActiveLevelText
{
    public Enums.MainGames _Game;
    public string _BeginningText = "generic_play_level";
    public bool _AddOne = true;

    public string Text { get; private set; } = string.Empty;

    public void OnEnable()
    {
        if (GameLevelController.IsLastLevelCompleted(_Game))
        {
            Text = LocalizationExtensions.GetLocalizedText("generic_no_new_levels");
            return;
        }
        int level = GameLevelController.GetLevel(_Game) + (_AddOne ? 1 : 0);
        Text = LocalizationExtensions.GetLocalizedText(_BeginningText, level.ToString(CultureInfo.InvariantCulture));
    }
}
