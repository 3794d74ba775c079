using Pello.Platform.Assets;

namespace Pello.Collections;

/// <summary>
/// One authored collection of the sketch book: its cover and the atlas of its pages. Page n (from 1) is drawn by the
/// atlas sprite "s{n}" and painted by "r{n}". The cover and the atlas are cached once loaded, until released.
/// </summary>
/// <remarks>Main thread; the loads continue on the main thread.</remarks>
public sealed class Collection : BaseScriptableObject
{
    /// <summary>The cover's title as written, not localized; each "\\n" (two backslashes and n) stands for a line break.</summary>
    public string Title = string.Empty;
    public Enums.CollectionName CollectionName;
    public AssetReference? CoverSprite;
    public AssetReference? AtlasReference;

    /// <summary>The page the book shows, 0 being the cover; run-time only.</summary>
    public int CurrentPage;
    public int TotalPages;

    private SpriteAsset? cachedCover;
    private SpriteAtlas? cachedAtlas;

    /// <summary>The title with its line breaks.</summary>
    public string DisplayTitle => Title.Replace(@"\\n", "\n", StringComparison.Ordinal);

    /// <summary>The drawing's sprite name of the page at that index (from 0).</summary>
    public static string SketchSpriteName(int pageIndex) => "s" + (pageIndex + 1);

    /// <summary>The painted picture's sprite name of the page at that index (from 0).</summary>
    public static string RenderSpriteName(int pageIndex) => "r" + (pageIndex + 1);

    public async Task<SpriteAsset?> LoadCoverSpriteAsync()
    {
        if (cachedCover is not null) return cachedCover;
        if (CoverSprite is null) return null;
        SpriteAsset? cover = await CoverSprite.LoadAssetAsync<SpriteAsset>();
        if (cover is null)
        {
            CoverSprite.ReleaseAsset();
            PPLogger.Error("Failed to load CoverSprite.");
            return null;
        }
        return cachedCover = cover;
    }

    /// <summary>The page atlas, not cached here (the sketch and render loads cache it).</summary>
    public async Task<SpriteAtlas?> LoadAtlasAsync()
    {
        if (AtlasReference is null) return null;
        SpriteAtlas? atlas = await AtlasReference.LoadAssetAsync<SpriteAtlas>();
        if (atlas is null)
        {
            AtlasReference.ReleaseAsset();
            PPLogger.Error("Failed to load atlas for " + CollectionName);
        }
        return atlas;
    }

    public Task<SpriteAsset?> LoadSketchAsync(int pageIndex) => LoadPageAsync(SketchSpriteName(pageIndex));

    public Task<SpriteAsset?> LoadRenderAsync(int pageIndex) => LoadPageAsync(RenderSpriteName(pageIndex));

    public void ReleaseCoverSprite()
    {
        if (cachedCover is null) return;
        CoverSprite?.ReleaseAsset();
        cachedCover = null;
    }

    public void ReleaseAtlas()
    {
        if (cachedAtlas is null) return;
        AtlasReference?.ReleaseAsset();
        cachedAtlas = null;
    }

    public void ReleaseAllCachedAssets()
    {
        ReleaseCoverSprite();
        ReleaseAtlas();
    }

    private async Task<SpriteAsset?> LoadPageAsync(string spriteName)
    {
        cachedAtlas ??= await LoadAtlasAsync();
        return cachedAtlas?.GetSprite(spriteName);
    }
}
