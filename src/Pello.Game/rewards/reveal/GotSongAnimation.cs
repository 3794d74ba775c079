using Pello.Platform.Assets;
using Pello.Platform.Core;
using Pello.Platform.Tweens;
using Pello.Platform.UI;
using Services.Analytics;

namespace Pello;

/// <summary>
/// The new-song reveal: a song (2.5 s) or a whole album (4 s) with its cassette, then it fades away. It only shows:
/// its caller has added the song to the player's songs.
/// </summary>
/// <remarks>Main thread; a popup made from its template by the registry's <c>ShowNewSong</c>.</remarks>
public class GotSongAnimation : AnimationParent
{
    public const string DefaultDescriptionKey = "reveal_new_song_desc";
    public const float SongSeconds = 2.5f;
    public const float AlbumSeconds = 4f;

    public CanvasGroup? _WholeFade;
    public Text? _Title, _ItemDesc, _CasetteName;
    public Image? _ItemIcon;

    /// <summary>The song or album whose icon atlas the screen holds.</summary>
    public AtlasItem? currentAtlasItem;

    private string? _templateIcon;

    protected override void Awake()
    {
        base.Awake();
        _templateIcon = _ItemIcon?.Sprite;
    }

    public void Open(Song song) => OpenAsync(song).Forget(this);

    private async Task OpenAsync(Song song)
    {
        if (_ItemDesc is not null)
            _ItemDesc.Value = LocalizationManager.Instance.GetLocalizedValue(string.IsNullOrEmpty(song.ItemDescription) ? DefaultDescriptionKey : song.LocalizationDescriptionKey);
        if (_CasetteName is not null)
        {
            _CasetteName.Value = song.ItemName;
            _CasetteName.SceneObject.SetActive(true);
        }
        PlaceDescription(RevealArt.TagDescriptionY);
        if (!await ShowIcon(song)) return;
        Analytics.LogEventWithParams("got_song", new Dictionary<string, object?> { ["songName"] = song.ItemName });
        Tween.DelayedCall(SongSeconds, Close, ignoreTimeScale: true).SetLink(this);
    }

    public void Open(SongSet album) => OpenAsync(album).Forget(this);

    private async Task OpenAsync(SongSet album)
    {
        if (_Title is not null)
            _Title.Value = album.LocalizationNameKey.Length > 0 ? LocalizationManager.Instance.GetLocalizedValue(album.LocalizationNameKey) : album.ItemName;
        if (_ItemDesc is not null) _ItemDesc.Value = LocalizationManager.Instance.GetLocalizedValue(album.LocalizationDescriptionKey);
        // The album's title is the heading; the tag carries only its description.
        _CasetteName?.SceneObject.SetActive(false);
        PlaceDescription(0f);
        if (_ItemIcon is not null) _ItemIcon.Sprite = RevealArt.Album;
        _templateIcon = RevealArt.Album;
        if (!await ShowIcon(album)) return;
        Analytics.LogEventWithParams("got_song_pack", new Dictionary<string, object?> { ["packName"] = album.ItemName });
        Tween.DelayedCall(AlbumSeconds, Close, ignoreTimeScale: true).SetLink(this);
    }

    public override void Close() => RevealFadeOut.Out(this, _WholeFade, _ObjToDeactivate, ReleaseIcon);

    protected override void OnDestroy() => ReleaseIcon();

    // A load that gives no sprite leaves the template's cassette. False when the screen went while it loaded.
    private async Task<bool> ShowIcon(AtlasItem item)
    {
        currentAtlasItem = item;
        SpriteAsset? sprite = null;
        try { sprite = await item.LoadIconAsync(this); }
        catch (OperationCanceledException) { return false; }
        if (IsDestroyed) return false;
        if (_ItemIcon is not null)
        {
            if (sprite is not null) _ItemIcon.Sprite = sprite.Key;
            _ItemIcon.SceneObject.SetActive(true);
        }
        if (_WholeFade is not null) _WholeFade.Alpha = 1f;
        _ObjToDeactivate?.SetActive(true);
        return true;
    }

    private void PlaceDescription(float y)
    {
        if (_ItemDesc?.GetComponent<RectTransform>() is { } rect) rect.AnchoredPosition = new System.Numerics.Vector2(0f, y);
    }

    private void ReleaseIcon()
    {
        if (currentAtlasItem is { atlasAddress.Length: > 0 } held) AtlasManager.Instance.ReleaseAtlas(held.atlasAddress, this);
        currentAtlasItem = null;
        if (_ItemIcon is not null) _ItemIcon.Sprite = _templateIcon;
    }
}
