using System.Globalization;
using System.Xml;

namespace Pello.Platform.Assets;

/// <summary>Loads "KEY.svg" and reads the size its root element declares (width, height, viewBox).</summary>
public sealed class SpriteAssetLoader : IAssetLoader<SpriteAsset>
{
    public SpriteAsset Load(AssetRequest request)
    {
        string path = request.RequireFile(".svg");
        string svg = File.ReadAllText(path);
        return Parse(request.Key, svg) ?? throw new InvalidDataException($"{path} is not an SVG with a usable size");
    }

    /// <summary>Null when the text is not SVG or declares no positive size.</summary>
    public static SpriteAsset? Parse(string key, string svg)
    {
        // No DTDs and no resolver: a sprite file must not make us read other files or the network.
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null, IgnoreComments = true };
        try
        {
            using var reader = XmlReader.Create(new StringReader(svg), settings);
            if (reader.MoveToContent() != XmlNodeType.Element || reader.LocalName != "svg") return null;
            float? width = Length(reader.GetAttribute("width"));
            float? height = Length(reader.GetAttribute("height"));
            SvgViewBox? box = ViewBox(reader.GetAttribute("viewBox"));

            float w = width ?? box?.Width ?? 0f;
            float h = height ?? box?.Height ?? 0f;
            if (!(w > 0f) || !(h > 0f)) return null;
            return new SpriteAsset(key, svg, w, h, box ?? new SvgViewBox(0f, 0f, w, h));
        }
        catch (XmlException)
        {
            return null;
        }
    }

    // Pixels or plain numbers only; percentages and physical units leave the size to the viewBox.
    private static float? Length(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        string t = text.Trim();
        if (t.EndsWith("px", StringComparison.OrdinalIgnoreCase)) t = t[..^2];
        return float.TryParse(t, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) && float.IsFinite(v) && v > 0f ? v : null;
    }

    private static SvgViewBox? ViewBox(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        string[] parts = text.Split(new[] { ' ', ',', '\t', '\n', '\r' }, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 4) return null;
        var v = new float[4];
        for (int i = 0; i < 4; i++)
        {
            if (!float.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out v[i]) || !float.IsFinite(v[i])) return null;
        }
        return v[2] > 0f && v[3] > 0f ? new SvgViewBox(v[0], v[1], v[2], v[3]) : null;
    }
}
