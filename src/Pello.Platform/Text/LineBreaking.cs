namespace Pello.Platform.Text;

/// <summary>
/// Where a line may break. Latin, Cyrillic, Devanagari, Hangul and Thai break after spaces (and hyphens); Chinese and
/// Japanese between any two characters, except before closing and after opening punctuation. A word wider than
/// the line is cut between clusters by the layout. Pure; any thread.
/// </summary>
public static class LineBreaking
{
    private const string NoBreakBefore = "、。，．,.)]}）」』】〕》〉！？!?:;：；ー〜・ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ%’”…";
    private const string NoBreakAfter = "([{（「『【〔《〈‘“";

    /// <summary>The code point at a UTF-16 index (a lone surrogate reads as itself).</summary>
    public static int CodePointAt(string s, int index) =>
        char.IsSurrogatePair(s, index) ? char.ConvertToUtf32(s[index], s[index + 1]) : s[index];

    /// <summary>Full-width scripts: Han, kana, Hangul, CJK punctuation and full-width forms.</summary>
    public static bool IsWide(int cp) =>
        cp is >= 0x1100 and <= 0x11FF or >= 0x2E80 and <= 0x9FFF or >= 0xAC00 and <= 0xD7AF or >= 0xF900 and <= 0xFAFF
            or >= 0xFF00 and <= 0xFF60 or >= 0xFFE0 and <= 0xFFE6 or >= 0x20000 and <= 0x2FFFF;

    /// <summary>Chinese and Japanese characters, which break between any two of them (Hangul is not among them).</summary>
    public static bool IsIdeographic(int cp) => IsWide(cp) && cp is not (>= 0x1100 and <= 0x11FF or >= 0x3130 and <= 0x318F or >= 0xAC00 and <= 0xD7AF);

    /// <summary>Spaces a line may end in; they take no room at the end of a line.</summary>
    public static bool IsBreakingSpace(int cp) => cp is ' ' or '\t' or 0x3000 or 0x200B or >= 0x2000 and <= 0x2006 or 0x2008 or 0x2009 or 0x200A;

    /// <summary>Whether a line may break between a cluster starting with <paramref name="before"/> and one with <paramref name="after"/>.</summary>
    public static bool CanBreakBetween(int before, int after)
    {
        if (IsBreakingSpace(after)) return false; // spaces stay on the line they end
        if (IsBreakingSpace(before)) return true;
        if (before == '-' && char.IsLetter((char)Math.Min(after, char.MaxValue))) return true;
        if (!IsIdeographic(before) && !IsIdeographic(after)) return false;
        if (after <= char.MaxValue && NoBreakBefore.Contains((char)after)) return false;
        if (before <= char.MaxValue && NoBreakAfter.Contains((char)before)) return false;
        return true;
    }
}
