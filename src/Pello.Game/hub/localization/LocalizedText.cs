using Pello.Platform.Core;
using Pello.Platform.UI;

/// <summary>
/// Fills its object's text from the language tables while the object is enabled, and again after each language
/// change. A hidden text is refreshed when it shows again, not while hidden. Nothing is filled before the first table
/// has loaded.
/// </summary>
/// <remarks>Main thread.</remarks>
public class LocalizedText : Component
{
    /// <summary>The text's key; null until one is given (nothing is filled then).</summary>
    public string? key;

    public Text? textComponent;

    protected override void Awake() => textComponent = GetComponent<Text>();

    protected override void OnEnable()
    {
        UpdateText();
        LocalizationManager.Instance.OnLanguageChanged += UpdateText;
    }

    protected override void OnDisable() => LocalizationManager.Instance.OnLanguageChanged -= UpdateText;

    /// <summary>Refills the text now; before the first table has loaded it waits for the load's change event.</summary>
    public void UpdateText()
    {
        // Screens built before the boot loads a table (the title) would otherwise report every key as missing.
        if (key is null || textComponent is null || !LocalizationManager.Instance.HasTable) return;
        Fill(textComponent, key);
    }

    protected virtual void Fill(Text text, string key) => text.SetLocalizedText(key);
}
