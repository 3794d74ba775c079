/*
 * Loads audio clips through the asset store, first the shipped ones and then deliberately damaged
 * files written to a temporary folder. A good clip must report its key, format and length and be
 * disposed on release. A bad one must come back as a failed handle with a telling reason and a log
 * line, without throwing.
 */
using Pello.Platform.Assets;
using Pello.Platform.Audio;
using Pello.Platform.Tests.Core;

namespace Pello.Platform.Tests.Audio;

/// <summary>
/// Classes in the same xUnit collection do not run in parallel, which keeps other tests of this
/// collection from logging into the capture used here.
/// </summary>
[Collection(LogCapture.Collection)]
public sealed class AudioClipLoadingTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("pello-audio-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    private static string ShippedAssets => AssetRoot.Locate(quiet: true) ?? throw new InvalidOperationException("no assets folder");

    [Theory]
    [InlineData("audio/sfx/Pop", 0.05f, 1f)]
    [InlineData("audio/songs/8d98a1e1-60cf-4ca8-af84-b2188f3f22aa", 60f, 120f)]
    public void ShippedClipsLoadByKeyWithTheirLength(string key, float min, float max)
    {
        // Background loading is off, so the handle's result and status can be read straight after
        // the call.
        var store = new AssetStore(ShippedAssets, loadInBackground: false);
        var handle = store.LoadAudioClip(key);
        var clip = handle.Result!;
        Assert.Equal(AssetStatus.Succeeded, handle.Status);
        Assert.Equal(key, clip.Key);
        Assert.Equal(1, clip.Channels);
        Assert.Equal(22050, clip.SampleRate);
        Assert.InRange(clip.Length, min, max);

        // This is the only handle on the clip, so releasing it must dispose the clip.
        handle.Release();
        Assert.True(clip.IsDisposed);
    }

    [Fact]
    public void BadClipsFailWithAClearReasonAndNoThrow()
    {
        byte[] good = File.ReadAllBytes(Path.Combine(ShippedAssets, "audio", "sfx", "Won.ogg"));
        Write("audio/cut.ogg", good[..(good.Length / 2)]);
        Write("audio/noise.ogg", "not a sound at all, just text"u8.ToArray());
        Write("audio/empty.ogg", []);
        byte[] notVorbis = (byte[])good.Clone();
        // An Ogg page header with a single segment takes 28 bytes and the packet's type byte
        // follows, so the mark starts at offset 29. The file still begins as Ogg and fails only at
        // the Vorbis check.
        notVorbis[29] = (byte)'X'; // the first packet's "vorbis" mark
        Write("audio/other.ogg", notVorbis);
        // The bytes are those of a sound clip, so this case can fail only because its key lies
        // outside the audio folder.
        Write("levels/tune.ogg", good);
        var store = new AssetStore(_root, loadInBackground: false);

        using var log = new LogCapture();
        (string Key, string Reason)[] cases =
        [
            ("audio/missing", "missing"),
            ("audio/cut", "cut off"),
            ("audio/noise", "not an Ogg file"),
            ("audio/empty", "not an Ogg file"),
            ("audio/other", "Vorbis identification"),
            ("levels/tune", "not an audio key"),
        ];
        foreach (var (key, reason) in cases)
        {
            var handle = store.LoadAudioClip(key);
            Assert.Equal(AssetStatus.Failed, handle.Status);
            Assert.Contains(reason, handle.Error);
            Assert.True(log.Has($"\"{key}\""), $"no log line for {key}");
        }
    }

    private void Write(string relative, byte[] bytes)
    {
        string path = Path.Combine(_root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }
}
