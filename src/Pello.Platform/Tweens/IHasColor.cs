using Pello.Platform.Rendering;

namespace Pello.Platform.Tweens;

/// <summary>Something tinted (image, text, sprite renderer).</summary>
public interface IHasColor
{
    Color Color { get; set; }
}
