/*
 * Checks the asset store, which loads files below one folder by key and hands out
 * reference-counted handles. The constructor writes a small assets folder into a temp directory
 * and opens a store that loads in the foreground, so most tests can read a result straight away;
 * the asynchronous tests make their own store with background loading. Failures never throw here:
 * they give a failed handle with an error text and a log line, which LogCapture collects. Each
 * load adds a reference, and the last Release frees the asset and raises Freed.
 */
using System.Text.Json.Nodes;
using Pello.Platform.Assets;
using Pello.Platform.Json;

namespace Pello.Platform.Tests.Services;

/// <summary>
/// xUnit does not run classes of one collection in parallel, which keeps other tests in it from
/// adding lines to the log that is counted here.
/// </summary>
[Collection(LogCollection.Name)]
public sealed class AssetStoreTests : IDisposable
{
    private readonly TempDir _tmp = new();
    private readonly LogCapture _log = new();
    private readonly AssetStore _store;

    public AssetStoreTests()
    {
        // The comma before the closing brace is deliberate: strict JSON forbids it, but the store
        // has to accept it.
        _tmp.Write("assets/levels/wordconnect/1.json", "{\"letters\":\"cat\",\"words\":[\"cat\",\"act\"],}");
        _tmp.Write("assets/levels/broken.json", "{\"letters\":");
        _tmp.Write("assets/localization/en.csv", "key,value\nhello,Hello");
        // The viewBox is twice the size given by width and height, so a test can tell which of
        // them a value came from. The height also has a px suffix to be parsed.
        _tmp.Write("assets/art/hub/building.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"64\" height=\"32px\" viewBox=\"0 0 128 64\"><rect/></svg>");
        // A real file just above the assets folder, so that a key climbing out would have
        // something to find.
        _tmp.Write("secret.txt", "outside the assets folder");
        _store = new AssetStore(_tmp.Combine("assets"), loadInBackground: false);
    }

    public void Dispose()
    {
        _log.Dispose();
        _tmp.Dispose();
    }

    [Fact]
    public void TextJsonAndSpritesLoadByKey()
    {
        Assert.Equal("key,value\nhello,Hello", _store.LoadText("localization/en").Result);
        var level = _store.LoadJson("levels/wordconnect/1");
        Assert.Equal(AssetStatus.Succeeded, level.Status);
        Assert.Equal("cat", level.Result.GetString("letters"));
        var sprite = _store.LoadSprite("art/hub/building").Result!;
        Assert.Equal(("art/hub/building", 64f, 32f, new SvgViewBox(0, 0, 128, 64)), (sprite.Key, sprite.Width, sprite.Height, sprite.ViewBox));
        Assert.StartsWith("<svg", sprite.Svg);
        // Successful loads must log nothing, not even for the stray comma in the level file.
        Assert.Empty(_log.Lines);
    }

    [Theory]
    [InlineData("levels/wordconnect/404", "missing")]
    [InlineData("levels/broken", "not valid JSON")]
    public void AMissingOrMalformedAssetGivesAFailedHandleAndALoggedError(string key, string reason)
    {
        var handle = _store.LoadJson(key);
        Assert.Equal(AssetStatus.Failed, handle.Status);
        Assert.Null(handle.Result);
        Assert.Contains(reason, handle.Error);
        Assert.Contains(_log.Lines, l => l.Contains("[AssetStore]") && l.Contains(key));
    }

    /// <summary>
    /// Covers climbing with dots, absolute paths, backslashes, a drive letter, and empty or
    /// single-dot parts. The last kinds would stay inside the folder but are refused too, which
    /// leaves one spelling for each asset.
    /// </summary>
    [Theory]
    [InlineData("../secret")]
    [InlineData("levels/../../secret")]
    [InlineData("/etc/passwd")]
    [InlineData("levels\\wordconnect\\1")]
    [InlineData("C:/secret")]
    [InlineData("")]
    [InlineData("levels//1")]
    [InlineData("./levels/wordconnect/1")]
    public void KeysThatCouldLeaveTheAssetsFolderAreRefused(string key)
    {
        var handle = _store.LoadText(key);
        Assert.Equal(AssetStatus.Failed, handle.Status);
        Assert.Contains("refused", handle.Error);
        Assert.Single(_log.Lines, l => l.Contains("refused key"));
        // A refused key leaves no entry in the store, so bad keys cannot pile up there.
        Assert.Equal(0, _store.LoadedCount);
        handle.Release();
    }

    [Fact]
    public void LoadsShareOneHandleThatIsFreedWithTheLastRelease()
    {
        var freed = new List<string>();
        _store.Freed += (key, _) => freed.Add(key);

        var a = _store.LoadJson("levels/wordconnect/1");
        var b = _store.LoadJson("levels/wordconnect/1");
        Assert.Same(a, b);
        // Both loads returned the same handle, so the count belongs to the handle and each caller
        // owes one Release.
        Assert.Equal(2, a.RefCount);
        // The same key as another type is a different asset.
        var text = _store.LoadText("levels/wordconnect/1");
        Assert.NotSame((object)a, text);
        // Two entries for one key, one as JSON and one as text. The text one is never released
        // here, so it still counts as 1 further down.
        Assert.Equal(2, _store.LoadedCount);

        // The first release only lowers the count from 2 to 1, so the result stays usable through
        // b.
        a.Release();
        Assert.True(b.IsValid);
        Assert.NotNull(b.Result);
        Assert.Empty(freed);

        b.Release();
        Assert.False(b.IsValid);
        Assert.Null(b.Result);
        Assert.Equal(new[] { "levels/wordconnect/1" }, freed);
        Assert.Equal(1, _store.LoadedCount);

        // One release too many is logged instead of thrown, and must not touch the text entry.
        b.Release();
        Assert.Contains(_log.Lines, l => l.Contains("released more often"));

        // A freed handle is not revived: loading again makes a new one with its own count of 1.
        var again = _store.LoadJson("levels/wordconnect/1");
        Assert.NotSame(a, again);
        Assert.Equal(1, again.RefCount);
        // Both remaining entries are still held, so there is nothing unused to free.
        Assert.Equal(0, _store.ReleaseUnused());
    }

    [Fact]
    public async Task AsyncLoadsCompleteOffTheCallerAndShareTheHandle()
    {
        var store = new AssetStore(_tmp.Combine("assets"));
        var first = store.LoadJsonAsync("levels/wordconnect/1");
        var second = store.LoadJsonAsync("levels/wordconnect/1");
        Assert.Same(first, second);

        JsonNode? level = await first;
        Assert.Equal(AssetStatus.Succeeded, first.Status);
        Assert.Equal(2, level.GetArray("words")!.Count);
        // Awaiting a load that failed gives null, so callers need no try block.
        Assert.Null(await store.LoadSpriteAsync("art/none"));

        // A synchronous load of the same key is done when it returns.
        var sync = store.LoadJson("levels/wordconnect/1");
        Assert.Same(first, sync);
        // Two asynchronous loads and one synchronous load have each taken a reference.
        Assert.Equal(3, sync.RefCount);
    }

    private sealed class Clip : IDisposable
    {
        public bool Disposed { get; private set; }

        public void Dispose() => Disposed = true;
    }

    private sealed class ClipLoader : IAssetLoader<Clip>
    {
        public Clip Load(AssetRequest request)
        {
            // The key has no extension, so the loader names the one it wants. A missing file is
            // reported by the request, before any clip is made.
            request.RequireFile(".ogg");
            return new Clip();
        }
    }

    [Fact]
    public void OtherTypesLoadThroughRegisteredLoadersAndAreDisposedWhenFreed()
    {
        var unregistered = _store.Load<Clip>("audio/tap");
        Assert.Contains("no loader", unregistered.Error);
        unregistered.Release();

        // An empty file will do, since ClipLoader only needs it to exist and never reads it.
        _tmp.Write("assets/audio/tap.ogg", "");
        _store.RegisterLoader(new ClipLoader());
        var handle = _store.Load<Clip>("audio/tap");
        var clip = handle.Result!;
        handle.Release();
        // The store disposes a freed result itself, so callers release the handle and leave the
        // clip alone.
        Assert.True(clip.Disposed);
    }

    private sealed class SlowClipLoader : IAssetLoader<Clip>
    {
        public ManualResetEventSlim Gate { get; } = new();

        public Clip? Made { get; private set; }

        public Clip Load(AssetRequest request)
        {
            // Holds the load open until the test sets the gate. The time limit keeps a failed test
            // from blocking this thread for good.
            Gate.Wait(TimeSpan.FromSeconds(10));
            return Made = new Clip();
        }
    }

    [Fact]
    public async Task ReleasingDuringABackgroundLoadFreesTheResultWhenItArrives()
    {
        var store = new AssetStore(_tmp.Combine("assets"));
        var loader = new SlowClipLoader();
        store.RegisterLoader(loader);

        var handle = store.LoadAsync<Clip>("audio/slow");
        Assert.Equal(AssetStatus.Loading, handle.Status);
        handle.Release();
        Assert.False(handle.IsValid);
        // The gate is still closed, so this await can only finish because the release completed
        // the handle, with null as its result.
        Assert.Null(await handle);

        loader.Gate.Set();
        // The clip is made and disposed on the loading thread, so the test has to poll. Without
        // that disposal the late result would have no owner and would leak.
        SpinWait.SpinUntil(() => loader.Made?.Disposed == true, TimeSpan.FromSeconds(5));
        Assert.True(loader.Made!.Disposed);
        Assert.Equal(0, store.LoadedCount);
    }

    /// <summary>
    /// Width and height win when both are usable, and without a viewBox they also supply one: 10 x
    /// 20 gives 0 0 10 20. Otherwise the size comes from the viewBox, as with 100% and 0 0 8 4.
    /// With neither, or with a root that is not svg or text that is cut short, there is no sprite.
    /// </summary>
    [Theory]
    [InlineData("<svg width=\"10\" height=\"20\"/>", 10f, 20f, 0f, 0f, 10f, 20f)]
    [InlineData("<svg viewBox=\"-5,-5 50 25\"/>", 50f, 25f, -5f, -5f, 50f, 25f)]
    [InlineData("<?xml version=\"1.0\"?><!DOCTYPE svg><svg width=\"100%\" viewBox=\"0 0 8 4\"/>", 8f, 4f, 0f, 0f, 8f, 4f)]
    [InlineData("<svg width=\"3mm\" height=\"-2\"/>", 0f, 0f, 0f, 0f, 0f, 0f)]
    [InlineData("<html/>", 0f, 0f, 0f, 0f, 0f, 0f)]
    [InlineData("<svg width=", 0f, 0f, 0f, 0f, 0f, 0f)]
    public void SpriteSizesComeFromTheRootElement(string svg, float w, float h, float vx, float vy, float vw, float vh)
    {
        var sprite = SpriteAssetLoader.Parse("k", svg);
        // A width of 0 in the test data stands for "no sprite expected".
        if (w == 0f) { Assert.Null(sprite); return; }
        Assert.Equal((w, h, new SvgViewBox(vx, vy, vw, vh)), (sprite!.Width, sprite.Height, sprite.ViewBox));
    }

    [Fact]
    public void TheAssetsFolderIsFoundBesideTheSolution()
    {
        // The solution file marks the root: the search climbs from tests/bin/Debug until it finds
        // the folder holding it, then takes assets beside it.
        _tmp.Write("Pello.sln", "");
        string bin = _tmp.Combine("tests", "bin", "Debug");
        Directory.CreateDirectory(bin);

        Assert.Equal(_tmp.Combine("assets"), AssetRoot.Locate(startDirectory: bin));
        Assert.Equal(_tmp.Combine("assets"), AssetRoot.Locate(explicitPath: _tmp.Combine("assets")));
        Assert.Empty(_log.Lines);

        using var empty = new TempDir();
        Assert.Null(AssetRoot.Locate(startDirectory: empty.Path));
        Assert.Null(AssetRoot.Locate(explicitPath: empty.Combine("nope")));
        // Each failed search logs one line, whether the path was given or searched for.
        Assert.Equal(2, _log.Lines.Count);
    }
}
