using System.Numerics;
using Pello.Platform.Core;

/// <summary>Scales a one-unit sprite to fill the main camera's view.</summary>
public class FullScreenSpriteStretch : Component
{
    public void Stretch() => Transform.LocalScale = new Vector2(ScreenSize.GetScreenToWorldWidth(), ScreenSize.GetScreenToWorldHeight());
}
