using Pello.Platform.Core;
using Pello.Platform.UI;

/// <summary>
/// Fills its object's text from the language tables while the object is enabled, and again after each language
/// change. A hidden text is refreshed when it shows again, not while hidden.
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

    /// <summary>Refills the text now.</summary>
    public virtual void UpdateText()
    {
        if (key is not null && textComponent is not null) textComponent.SetLocalizedText(key);
    }
}
