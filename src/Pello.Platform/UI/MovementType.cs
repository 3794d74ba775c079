namespace Pello.Platform.UI;

/// <summary>What a <see cref="ScrollRect"/> does when the content is pulled past its edges.</summary>
public enum MovementType
{
    /// <summary>The content can move anywhere.</summary>
    Unrestricted,

    /// <summary>It can be pulled past the edges, with resistance, and springs back.</summary>
    Elastic,

    /// <summary>It stops at the edges.</summary>
    Clamped,
}
