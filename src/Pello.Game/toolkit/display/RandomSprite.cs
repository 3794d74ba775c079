using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>Shows a sprite drawn at random from a list each time it is enabled.</summary>
public class RandomSprite : Component
{
    public string[] _Sprs = Array.Empty<string>();

    protected override void OnEnable()
    {
        if (_Sprs.Length == 0) return;
        string sprite = _Sprs[GameRandom.Shared.Range(0, _Sprs.Length)];
        if (GetComponent<SpriteRenderer>() is { } renderer) renderer.SpriteKey = sprite;
        else if (GetComponent<Image>() is { } image) image.Sprite = sprite;
    }
}
