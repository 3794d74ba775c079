/// <summary>A <see cref="LocalizedText"/> whose value is followed directly by a fixed addition.</summary>
/// <remarks>Main thread.</remarks>
public class LocalizedTextAddition : LocalizedText
{
    /// <summary>Appended to the value as it stands, without a separator.</summary>
    public string addition = string.Empty;

    public override void UpdateText()
    {
        if (key is not null && textComponent is not null) textComponent.SetLocalizedTextAddition(key, addition);
    }
}
