using Pello.Platform.Core;
using Pello.Platform.Tweens;
using Pello.Platform.UI;

/// <summary>Shows an outfit set's icon on its image, fading it in; can give the atlas back whenever it is hidden.</summary>
/// <remarks>Main thread. The image starts transparent in its template.</remarks>
public class LoadOutfitSetIcon : Component
{
    public const float FadeSeconds = 0.1f;

    public AtlasItem? _Outfit;
    public bool _ReleaseAtlasOnDisable;

    protected override void Awake() => Show().Forget(this);

    protected override void OnDisable()
    {
        if (_ReleaseAtlasOnDisable && _Outfit is { } outfit) AtlasManager.Instance.ReleaseAtlas(outfit.AtlasAddress, this);
    }

    private async Task Show()
    {
        if (_Outfit is null || GetComponent<Image>() is not { } image) return;
        var icon = await _Outfit.LoadIconAsync(this);
        if (image.IsDestroyed) return;
        image.Sprite = icon?.Key;
        image.TweenFade(1f, FadeSeconds).SetLink(this);
    }
}
