using Pello.Platform.UI;

/// <summary>Fills text components from the language tables.</summary>
/// <remarks>Main thread.</remarks>
public static class LocalizationExtensions
{
    /// <summary>Sets the text to the key's value.</summary>
    public static void SetLocalizedText(this Text text, string key)
    {
        ArgumentNullException.ThrowIfNull(text);
        text.Value = LocalizationManager.Instance.GetLocalizedValue(key);
    }

    /// <summary>Sets the text to the key's value with {0}, {1}, ... filled from the texts.</summary>
    public static void SetLocalizedText(this Text text, string key, params IReadOnlyList<string?> parameters)
    {
        ArgumentNullException.ThrowIfNull(text);
        text.Value = LocalizationManager.Instance.GetLocalizedValue(key, parameters);
    }

    /// <summary>Sets the text to the key's value followed directly by the addition.</summary>
    public static void SetLocalizedTextAddition(this Text text, string key, string? addition)
    {
        ArgumentNullException.ThrowIfNull(text);
        text.Value = LocalizationManager.Instance.GetLocalizedValue(key) + addition;
    }

    /// <summary>The key's value with its placeholders filled, for texts set by code rather than on a component.</summary>
    public static string GetLocalizedText(string key, params IReadOnlyList<string?> parameters) =>
        parameters.Count == 0 ? LocalizationManager.Instance.GetLocalizedValue(key) : LocalizationManager.Instance.GetLocalizedValue(key, parameters);
}
