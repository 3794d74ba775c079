using System.Globalization;
using Pello.Platform.Logging;

/// <summary>Localized texts with their placeholders filled, as the text components show them.</summary>
/// <remarks>Main thread.</remarks>
public static class LocalizationExtensions
{
    /// <summary>The key's text with {0}, {1}, ... filled; "Not found" with a warning for a missing key.</summary>
    public static string GetLocalizedText(string key, params object?[] parameters)
    {
        LocalizationManager manager = LocalizationManager.Instance;
        if (!manager.TryGetLocalizedValue(key, out string text))
        {
            Log.Warning(string.Format(CultureInfo.InvariantCulture, "Missing localization key: {0} for language: {1}", key,
                manager.currentLanguage));
            return "Not found";
        }
        if (parameters.Length == 0) return text;
        try { return string.Format(CultureInfo.CurrentCulture, text, parameters); }
        catch (FormatException)
        {
            // A translation with a broken placeholder still shows its text rather than failing the screen.
            PPLogger.Error("[LocalizationExtensions] Bad placeholder in " + key);
            return text;
        }
    }

    /// <summary>Sets the text component to the key's text with the parameters filled.</summary>
    public static void SetLocalizedText(this Pello.Platform.UI.Text text, string key, params object?[] parameters)
    {
        ArgumentNullException.ThrowIfNull(text);
        text.Value = GetLocalizedText(key, parameters);
    }
}
