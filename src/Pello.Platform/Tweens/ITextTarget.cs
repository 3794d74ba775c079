namespace Pello.Platform.Tweens;

/// <summary>A text component's string, rich-text tags included.</summary>
public interface ITextTarget
{
    string Text { get; set; }
}
