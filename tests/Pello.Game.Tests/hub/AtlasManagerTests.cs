/*
 * Checks how atlases are loaded, shared between holders and given back, against real SVG files in
 * a temporary folder. Each test builds its own HubHost, writes sprites with WriteSprite, then asks
 * for them through AtlasManager.Instance, an item's LoadIconAsync or a LoadOutfitSetIcon
 * component. Loads finish only as frames are stepped, by hub.Run or by hand. CountingLoader
 * replaces the store's atlas loader where the number of loads matters and the load must be held
 * open.
 */
using Pello.Platform.Assets;

namespace Pello.Game.Tests.Hub;

public class AtlasManagerTests
{
    /// <summary>
    /// A minimal concrete AtlasItem: the constructor fills the inherited atlas address and sprite
    /// name, which is all a lookup needs.
    /// </summary>
    private sealed class Icon : AtlasItem
    {
        public Icon(string atlas, string sprite)
        {
            atlasAddress = atlas;
            spriteNameInAtlas = sprite;
        }
    }

    // Runs on a worker thread and waits for the gate, so requests made before it opens find the load still running
    // however fast the disk is.
    private sealed class CountingLoader : IAssetLoader<SpriteAtlas>
    {
        /// <summary>
        /// Raised through Interlocked because Load runs on worker threads, and read only after the
        /// requests have finished.
        /// </summary>
        public int Loads;
        public readonly ManualResetEventSlim Gate = new(false);

        public SpriteAtlas Load(AssetRequest request)
        {
            Interlocked.Increment(ref Loads);
            // The ten-second limit lets the load go on even if the gate is never opened, so a
            // failing test cannot leave a worker waiting for good.
            Gate.Wait(TimeSpan.FromSeconds(10));
            return new SpriteAtlasLoader().Load(request);
        }
    }

    [Fact]
    public void TenSimultaneousRequests_ShareOneLoad_AndAllGetTheirSprites()
    {
        // Background loading is required here: on the main thread the first load would wait at the
        // gate and the test would not reach the line that opens it.
        using var hub = new HubHost(loadInBackground: true);
        for (int i = 0; i < 10; i++) hub.WriteSprite($"art/icons/songs/song_{i}");
        var loader = new CountingLoader();
        hub.Store.RegisterLoader(loader);
        var tasks = new List<Task<SpriteAsset?>>();
        for (int i = 0; i < 10; i++) tasks.Add(AtlasManager.Instance.GetSpriteFromAtlas(new Icon("art/icons/songs", $"song_{i}")));
        // The gate is still closed, so a load under way must not count as a loaded atlas.
        Assert.False(AtlasManager.Instance.IsAtlasLoaded("art/icons/songs"));
        loader.Gate.Set();
        // The worker thread runs on the wall clock, not the frame clock: keep stepping until it has reported back.
        var wall = System.Diagnostics.Stopwatch.StartNew();
        while (!tasks.All(t => t.IsCompleted) && wall.Elapsed < TimeSpan.FromSeconds(20)) hub.Host.Step();
        Assert.All(tasks, t => Assert.True(t.IsCompletedSuccessfully));

        Assert.Equal(1, loader.Loads);
        // The tasks keep the order of the requests, so comparing the keys in order also shows that
        // no request received another's sprite.
        Assert.Equal(Enumerable.Range(0, 10).Select(i => $"art/icons/songs/song_{i}"), tasks.Select(t => t.GetAwaiter().GetResult()!.Key));
        Assert.True(AtlasManager.Instance.IsAtlasLoaded("art/icons/songs"));
    }

    [Fact]
    public void EachHolderReleasesOnce_SoOneScreenCannotBlankAnother()
    {
        using var hub = new HubHost();
        hub.WriteSprite("art/icons/toys/bear");
        // Holders are told apart as objects, so two bare instances are enough to stand for two
        // screens.
        object shop = new(), reveal = new();
        var atlas = AtlasManager.Instance;
        var item = new Icon("art/icons/toys", "bear");
        Assert.NotNull(hub.Run(() => item.LoadIconAsync(shop)));
        Assert.NotNull(hub.Run(() => item.LoadIconAsync(shop)));
        Assert.NotNull(hub.Run(() => item.LoadIconAsync(reveal)));
        // Three loads give a count of 2, because the second load by the same holder adds nothing.
        Assert.Equal(2, atlas.HolderCount("art/icons/toys"));

        atlas.ReleaseAtlas("art/icons/toys", shop);
        // This repeat, the unknown holder and the atlas that was never loaded must all change
        // nothing. The count stays at 1 for the other screen, and the empty log checked below
        // shows they pass silently.
        atlas.ReleaseAtlas("art/icons/toys", shop);
        atlas.ReleaseAtlas("art/icons/toys", new object());
        atlas.ReleaseAtlas("art/icons/never");
        Assert.True(atlas.IsAtlasLoaded("art/icons/toys"));
        Assert.Equal(1, atlas.HolderCount("art/icons/toys"));

        atlas.ReleaseAtlas("art/icons/toys", reveal);
        Assert.False(atlas.IsAtlasLoaded("art/icons/toys"));
        Assert.Equal(0, atlas.HolderCount("art/icons/toys"));
        // The last release must free the store's copy too, not just the manager's record of it.
        Assert.Equal(0, hub.Store.LoadedCount);
        Assert.Empty(hub.Logs.Lines);
    }

    [Fact]
    public void OwnIcons_MissingSprites_AndFailedLoads()
    {
        using var hub = new HubHost();
        // The atlas address names nothing on disk, so a result can only come from the icon the
        // item already carries. The same object must come back and no atlas may be loaded.
        var own = new Icon("art/icons/nowhere", "x") { Icon = new SpriteAsset("art/own", "<svg/>", 1, 1, new SvgViewBox(0, 0, 1, 1)) };
        Assert.Same(own.Icon, hub.Run(() => own.LoadIconAsync()));
        Assert.False(AtlasManager.Instance.IsAtlasLoaded("art/icons/nowhere"));

        hub.WriteSprite("art/icons/toys/bear");
        // The atlas exists but holds no duck: the result is null, yet the atlas itself stays
        // loaded.
        Assert.Null(hub.Run(() => new Icon("art/icons/toys", "duck").LoadIconAsync()));
        Assert.True(AtlasManager.Instance.IsAtlasLoaded("art/icons/toys"));
        Assert.Null(hub.Run(() => new Icon("", "bear").LoadIconAsync()));

        // A failed load is tried again by the next request.
        Assert.Null(hub.Run(() => AtlasManager.Instance.LoadAtlasAsync("art/icons/later")));
        Assert.Contains(hub.Logs.Lines, l => l.Contains("Failed to load atlas: art/icons/later"));
        // The file appears only after the first failure, so a remembered failure would make the
        // next request return null.
        hub.WriteSprite("art/icons/later/star");
        Assert.NotNull(hub.Run(() => AtlasManager.Instance.LoadAtlasAsync("art/icons/later")));
    }

    [Fact]
    public void TheOutfitIcon_FadesIn_AndGivesItsAtlasBackOnEveryDisable()
    {
        using var hub = new HubHost();
        hub.WriteSprite("art/icons/outfits/teddy");
        var obj = new Pello.Platform.Core.SceneObject("Icon");
        // The object stays inactive while it is put together, so the outfit and the release flag
        // are in place when it is switched on.
        obj.SetActive(false);
        obj.SetParent(hub.Canvas.SceneObject, false);
        var image = obj.AddComponent<Pello.Platform.UI.Image>();
        image.Alpha = 0f;
        var icon = obj.AddComponent<LoadOutfitSetIcon>();
        icon._Outfit = new Icon("art/icons/outfits", "teddy");
        icon._ReleaseAtlasOnDisable = true;
        obj.SetActive(true);
        // In 0.2 s the sprite must be loaded and the fade from 0 finished, as the alpha is
        // compared with exactly 1.
        hub.Host.StepSeconds(0.2f);
        Assert.Equal("art/icons/outfits/teddy", image.Sprite);
        Assert.Equal(1f, image.Alpha);

        obj.SetActive(false);
        // No frame is stepped after the switch-off, so the atlas has to be released within
        // SetActive itself.
        Assert.False(AtlasManager.Instance.IsAtlasLoaded("art/icons/outfits"));
    }
}
