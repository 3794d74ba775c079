using SkiaSharp;

namespace Pello.Platform.Desktop;

/// <summary>
/// Turns a font name into a system typeface through fontconfig. A name is a family with an optional ":bold"
/// ("DejaVu Sans:bold"); null or an unknown family falls back to the first installed default. Main thread only.
/// </summary>
public sealed class FontResolver : IDisposable
{
    private static readonly string[] DefaultFamilies = ["Quicksand", "Comfortaa", "Noto Sans", "DejaVu Sans"];

    private readonly Dictionary<string, SKTypeface> _cache = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>The typeface for a font name; never null (Skia's own default is the last resort).</summary>
    public SKTypeface Resolve(string? font)
    {
        var name = font ?? "";
        if (_cache.TryGetValue(name, out var cached)) return cached;

        var (family, bold) = Split(name);
        var style = bold ? SKFontStyle.Bold : SKFontStyle.Normal;
        var typeface = family.Length > 0 ? Match(family, style) : null;
        foreach (var fallback in DefaultFamilies)
        {
            if (typeface is not null) break;
            typeface = Match(fallback, style);
        }
        typeface ??= SKTypeface.CreateDefault();
        _cache[name] = typeface;
        return typeface;
    }

    internal static (string Family, bool Bold) Split(string name)
    {
        var colon = name.LastIndexOf(':');
        if (colon >= 0 && name.AsSpan(colon + 1).Trim().Equals("bold", StringComparison.OrdinalIgnoreCase))
            return (name[..colon].Trim(), true);
        return (name.Trim(), false);
    }

    // fontconfig answers any family with its best guess; only an exact family match counts here.
    private static SKTypeface? Match(string family, SKFontStyle style)
    {
        var typeface = SKFontManager.Default.MatchFamily(family, style);
        if (typeface is null) return null;
        if (string.Equals(typeface.FamilyName, family, StringComparison.OrdinalIgnoreCase)) return typeface;
        typeface.Dispose();
        return null;
    }

    public void Dispose()
    {
        foreach (var t in _cache.Values.Distinct()) t.Dispose();
        _cache.Clear();
    }
}
