using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Pello;
using Pello.Platform.Core;

/// <summary>
/// Helpers many features share: readable durations and key-style texts, the emptiness test of the profile readers, the
/// screen-shape classes of the aspect-fitting components, child toggling, a gentle rocking rotation and the feedback
/// e-mail.
/// </summary>
/// <remarks>Stateless; main thread (the text helpers on any thread).</remarks>
public static partial class ExtensionMethods
{
    /// <summary>Whole hours and minutes, as "1 hr 5 mins"; seconds are dropped and anything under a minute is "0 minutes".</summary>
    public static string ToReadableTimeFormat(this int totalSeconds)
    {
        var text = new StringBuilder();
        int rest = totalSeconds % 3600;
        if (totalSeconds >= 3600)
        {
            text.Append(CultureInfo.InvariantCulture, $"{totalSeconds / 3600} hr{(totalSeconds >= 7200 ? "s" : "")}");
            if (rest >= 60) text.Append(' ');
        }
        if (rest >= 60) text.Append(CultureInfo.InvariantCulture, $"{rest / 60} min{(rest >= 120 ? "s" : "")}");
        return text.Length == 0 ? "0 minutes" : text.ToString();
    }

    /// <summary>The value's name with a space before every upper-case letter but the first: WordPuzzles, Word Puzzles.</summary>
    public static string ToSpacedString(this Enum value)
    {
        string name = value.ToString();
        var text = new StringBuilder(name.Length + 4);
        for (int i = 0; i < name.Length; i++)
        {
            if (i > 0 && char.IsUpper(name[i])) text.Append(' ');
            text.Append(name[i]);
        }
        return text.ToString();
    }

    /// <summary>"" for blank text; otherwise spaces become underscores and the whole is lower-cased.</summary>
    public static string ChangeSpaceToUnderscoreAndLower(this string? text, bool unused = false)
    {
        if (string.IsNullOrWhiteSpace(text)) return "";
        return text.Replace(" ", "_").ToLowerInvariant();
    }

    /// <summary>The text without any white space; null or empty comes back as it was.</summary>
    public static string? RemoveAllWhitespace(this string? text)
    {
        if (string.IsNullOrEmpty(text)) return text;
        var kept = new StringBuilder(text.Length);
        foreach (char c in text)
            if (!char.IsWhiteSpace(c)) kept.Append(c);
        return kept.ToString();
    }

    /// <summary>True for a missing value, a JSON null or a blank string; false for 0, false and empty containers.</summary>
    public static bool IsJSONEmpty(this JsonNode? value) =>
        value switch
        {
            null => true,
            JsonValue v when v.GetValueKind() == JsonValueKind.Null => true,
            JsonValue v when v.GetValueKind() == JsonValueKind.String => string.IsNullOrWhiteSpace(v.GetValue<string>()),
            _ => false,
        };

    /// <summary>Sets the own active flag of every direct child.</summary>
    public static void ChildrenStatus(this SceneObject parent, bool active)
    {
        foreach (SceneObject child in parent.Children.ToArray()) child.SetActive(active);
    }

    /// <summary>Destroys every direct child's object at the end of the frame.</summary>
    public static void DestroyChildren(this Transform parent) => parent.SceneObject.DestroyChildren();

    /// <summary>Opens a mail to the address with the subject and body escaped for a mail program.</summary>
    public static void SendEmail(string address, string subject, string body)
    {
        string url = "mailto:" + address + "?subject=" + MyEscapeURL(subject) + "&body=" + MyEscapeURL(body);
        if (PlatformServices.UrlOpener is { } opener) opener.Open(url);
        else PPLogger.Error("[ExtensionMethods] No link opener is set up; the feedback mail was not opened.");
    }

    /// <summary>
    /// Form-field percent encoding (UTF-8, upper-case hex, a literal plus as %2B), with spaces as %20 instead of "+" so
    /// that mail programs show them as spaces.
    /// </summary>
    public static string MyEscapeURL(string text)
    {
        var escaped = new StringBuilder();
        foreach (byte b in Encoding.UTF8.GetBytes(text ?? ""))
        {
            char c = (char)b;
            if (char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or '.' or '!' or '*' or '(' or ')') escaped.Append(c);
            else escaped.Append('%').Append(b.ToString("X2", CultureInfo.InvariantCulture));
        }
        return escaped.ToString();
    }
}
