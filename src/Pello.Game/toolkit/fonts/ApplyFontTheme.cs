using Pello.Platform.Core;
using Pello.Platform.UI;

/// <summary>Keeps one text in step with the current language's font theme, also for texts created after a change.</summary>
public class ApplyFontTheme : Component
{
    public Text? textComponent;

    protected override void Awake()
    {
        textComponent = GetComponent<Text>();
        ApplyTheme();
        LocalizationManager.Instance.OnLanguageChanged += ApplyTheme;
    }

    protected override void OnDestroy() => LocalizationManager.Instance.OnLanguageChanged -= ApplyTheme;

    public void ApplyTheme()
    {
        if (LocalizationManager.Instance.GetCurrentFontTheme() is { } theme) theme.ApplyToText(textComponent);
    }
}
