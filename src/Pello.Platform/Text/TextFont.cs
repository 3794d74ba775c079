namespace Pello.Platform.Text;

/// <summary>
/// Which font a run is measured and drawn with: a font-theme key ("en", "ja", …; see assets/fonts/themes.json) whose
/// faces are tried in order for every character, and whether it is bold.
/// </summary>
public readonly record struct TextFont(string Theme, bool Bold = false)
{
    public TextFont WithBold(bool bold) => this with { Bold = Bold || bold };
}
