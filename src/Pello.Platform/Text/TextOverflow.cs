namespace Pello.Platform.Text;

/// <summary>What happens to lines that do not fit the box's height.</summary>
public enum TextOverflow
{
    /// <summary>They are laid out past the box (a mask may clip them).</summary>
    Overflow,

    /// <summary>They are dropped; the lines that fit stay.</summary>
    Truncate,
}
