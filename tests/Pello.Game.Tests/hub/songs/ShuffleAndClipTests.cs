/*
 * Tests the shuffle flags kept in a file and the loading of a song's audio clip. The constructor
 * installs a three-song catalogue with a file path in a temporary folder, and Dispose puts the
 * catalogue back; SongsManager is static, so both are needed around each test. The clip tests also
 * install a static asset store, which they clear in a finally block. Loads run in the background
 * where waiting matters and at once elsewhere.
 */
using Pello.Game.Tests.Profile;
using Pello.Platform.Assets;
using Pello.Platform.Audio;

namespace Pello.Game.Tests.Hub.Songs;

public sealed class ShuffleAndClipTests : IDisposable
{
    private readonly ProfileScope _scope = new();
    private readonly string _folder = Directory.CreateTempSubdirectory("pello-songs-").FullName;

    public ShuffleAndClipTests()
    {
        _scope.NewCurrentProfile()._SelectedSong = "a";
        SongsManager.ResetForTests([Song("a"), Song("b", canShuffle: false), Song("c")]);
        // Set after the reset, as the save test does again after its own reset. The authored flags
        // are now true, false, true.
        SongsManager.ShuffleFilePath = Path.Combine(_folder, SongsManager.ShuffleFileName);
    }

    /// <summary>
    /// A null clip leaves the song with no asset reference at all, while an empty string gives it a
    /// reference with an empty key; the last test uses both.
    /// </summary>
    private static Song Song(string id, bool canShuffle = true, string? clip = null) =>
        new() { Id = id, ItemName = "Song " + id, CanShuffle = canShuffle, _Clip = clip is null ? null : new AssetReference(clip) };

    private bool[] Flags => [.. SongsManager.Songs.Select(s => s.CanShuffle)];

    /// <summary>
    /// With no file the authored flags stay, and text that is not a JSON object turns all of them
    /// on. In an object, a song that is absent or has no CanShuffle goes off, like c in both object
    /// cases, while an explicit null keeps the authored flag: a stays on and b off. Cut-off JSON
    /// changes nothing, not even for a, whose value had begun.
    /// </summary>
    public static TheoryData<string?, bool[], string?> Files => new()
    {
        { null, [true, false, true], null },
        { "", [true, true, true], "File not found." },
        { "   ", [true, true, true], "File not found." },
        { "[1,2]", [true, true, true], "File not found." },
        { "true", [true, true, true], "File not found." },
        { "{\"a\":{\"CanShuffle\":false},\"b\":{\"CanShuffle\":true}}", [false, true, false], null },
        { "{\"a\":{\"CanShuffle\":null},\"b\":{\"CanShuffle\":null},\"c\":{}}", [true, false, false], null },
        { "{\"a\":{\"CanShuffle\":fal", [true, false, true], "could not read songs.json" },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void TheFileDecidesTheFlags_AsAuthoredWithoutIt_AllOnWhenItIsNoObject_AndUnchangedWhenUnreadable(string? text, bool[] flags, string? logged)
    {
        if (text is not null) File.WriteAllText(SongsManager.ShuffleFilePath!, text);
        SongsManager.LoadAllItemsFromFile();
        Assert.Equal(flags, Flags);
        // The text may be in the plain lines or the warnings, so both are searched.
        if (logged is not null) Assert.Contains([.. _scope.Logs.Lines, .. _scope.Logs.Warnings], l => l.Contains(logged, StringComparison.Ordinal));
    }

    [Fact]
    public void TheSave_IsCompactInCatalogueOrder_AndTheToggleFlipsTheSelectedSongOnly()
    {
        // The selected song is a, so its flag goes from on to off. After that the selection
        // matches no song, and the second toggle must change nothing.
        SongsManager.SetSongInShuffle();
        Assert.Equal([false, false, true], Flags);
        App.m_PlayerProfile!._SelectedSong = "nobody";
        SongsManager.SetSongInShuffle();
        Assert.Equal([false, false, true], Flags);

        SongsManager.SaveAllItemsToFile();
        Assert.Equal("{\"a\":{\"CanShuffle\":false},\"b\":{\"CanShuffle\":false},\"c\":{\"CanShuffle\":true}}",
            File.ReadAllText(SongsManager.ShuffleFilePath!));
        // These songs are all authored as on, so the flags that are off come from the file. The
        // song called new is not in it and is switched off too.
        SongsManager.ResetForTests([Song("a"), Song("b"), Song("c"), Song("new")]);
        SongsManager.ShuffleFilePath = Path.Combine(_folder, SongsManager.ShuffleFileName);
        SongsManager.LoadAllItemsFromFile();
        Assert.Equal([false, false, true, false], Flags);
        Assert.True(SongsManager.IsSongInShuffle("c"));
        Assert.False(SongsManager.IsSongInShuffle("missing"));
    }

    [Fact]
    public void AClipTheSongHolds_CallsBackBeforeReturning_ASecondRequestWhileLoadingGetsNothing_AndAFailureIsLoggedAndCalledBack()
    {
        var store = new AssetStore(AssetRoot.Locate(quiet: true)!, loadInBackground: true);
        // The clip's load waits for the gate, so "still loading" holds however fast the disk is.
        using var gate = new ManualResetEventSlim(false);
        store.RegisterLoader(new GatedClipLoader(gate));
        HubAssets.Install(store);
        try
        {
            Song song = Song("x", clip: "audio/songs/" + PlayerProfile.StarterSongs[0]);
            var first = new List<AudioClip?>();
            var second = new List<AudioClip?>();
            // Null means the clip is not there yet; the answer comes later through the callback.
            Assert.Null(song.GetAudioClip(first.Add));
            Assert.True(song.IsLoading);
            // The first load is still held at the gate, so this request is dropped: its callback
            // has not run even after the first has been answered.
            Assert.Null(song.GetAudioClip(second.Add));
            gate.Set();
            SpinUntil(() => first.Count == 1);
            Assert.NotNull(first[0]);
            Assert.Empty(second);

            var now = new List<AudioClip?>();
            // The clip is held now, so the callback has already run when the call returns, with
            // the same object that is returned.
            AudioClip? held = song.GetAudioClip(c => now.Add(c));
            Assert.Same(held, now.Single());

            // The gate stays open from before, so this load goes straight on to fail. The callback
            // still gets its answer, null, and the loading flag is cleared so that the song does
            // not look busy for ever.
            Song broken = Song("y", clip: "audio/songs/nothing-here");
            var failed = new List<AudioClip?>();
            broken.GetAudioClip(failed.Add);
            SpinUntil(() => failed.Count == 1);
            Assert.Null(failed[0]);
            Assert.False(broken.IsLoading);
            Assert.Contains(_scope.Logs.Lines, l => l.Contains("[SONG Song y]: Failed to load addressable clip with error: ", StringComparison.Ordinal));
        }
        finally
        {
            HubAssets.Store = null;
        }
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void ASongThatCannotLoad_CallsBackWithNothingAtOnce(string? key)
    {
        // This store does not load in the background, so the answer can be checked right after the
        // call without waiting.
        HubAssets.Install(new AssetStore(AssetRoot.Locate(quiet: true)!, loadInBackground: false));
        try
        {
            Song song = Song("z", clip: key);
            var answers = new List<AudioClip?>();
            Assert.Null(song.GetAudioClip(answers.Add));
            // Exactly one answer, and it is null; a callback that never ran would leave the list
            // empty.
            Assert.Equal([null], answers);
            Assert.Contains(_scope.Logs.Lines, l => l.Contains("[SONG Song z]", StringComparison.Ordinal));
        }
        finally
        {
            HubAssets.Store = null;
        }
    }

    // Background loads finish on the pool and post their completion; the test's context runs it inline.
    private sealed class GatedClipLoader(ManualResetEventSlim gate) : IAssetLoader<AudioClip>
    {
        private readonly AudioClipLoader _inner = new();

        public AudioClip Load(AssetRequest request)
        {
            // The wait gives up after ten seconds and loads anyway, so a test that fails before
            // opening the gate does not leave a pool thread blocked for good.
            gate.Wait(TimeSpan.FromSeconds(10));
            return _inner.Load(request);
        }
    }

    /// <summary>
    /// Polls every 5 ms for up to ten seconds of real time, since background loads do not follow
    /// game time. The last assert asks once more, so running out of time fails the test.
    /// </summary>
    private static void SpinUntil(Func<bool> done)
    {
        var until = DateTime.UtcNow.AddSeconds(10);
        while (!done() && DateTime.UtcNow < until) Thread.Sleep(5);
        Assert.True(done());
    }

    public void Dispose()
    {
        SongsManager.ResetForTests();
        _scope.Dispose();
        // A folder still in use must not turn a passed test into a failed one, so an IOException
        // here is ignored.
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }
}
