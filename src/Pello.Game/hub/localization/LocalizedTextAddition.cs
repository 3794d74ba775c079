using Pello.Platform.UI;

/// <summary>A <see cref="LocalizedText"/> whose value is followed directly by a fixed addition.</summary>
/// <remarks>Main thread.</remarks>
public class LocalizedTextAddition : LocalizedText
{
    /// <summary>Appended to the value as it stands, without a separator.</summary>
    public string addition = string.Empty;

    protected override void Fill(Text text, string key) => text.SetLocalizedTextAddition(key, addition);
}
