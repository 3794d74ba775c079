using Pello.Platform.Core;
using Pello.Platform.UI;

/// <summary>
/// Fills its object's text from a value with fixed parameters ({0}, {1}, ...). It listens from its first frame until it
/// is destroyed, so it is refreshed by a language change even while hidden.
/// </summary>
/// <remarks>Main thread.</remarks>
public class LocalizedTextParameter : Component
{
    public string? key;

    public List<string> param = new();

    protected override void Start()
    {
        UpdateText();
        LocalizationManager.Instance.OnLanguageChanged += UpdateText;
    }

    protected override void OnDestroy() => LocalizationManager.Instance.OnLanguageChanged -= UpdateText;

    /// <summary>Refills the text now (its text component is looked up anew each time).</summary>
    public void UpdateText()
    {
        if (key is not null && LocalizationManager.Instance.HasTable && GetComponent<Text>() is { } text) text.SetLocalizedText(key, param);
    }
}
