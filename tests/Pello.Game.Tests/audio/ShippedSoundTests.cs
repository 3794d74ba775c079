/*
 * Loads every sound effect and starter song by its key and checks that each succeeds with a length
 * inside its range.
 */
using Pello.Platform.Assets;

namespace Pello.Game.Tests.Audio;

public class ShippedSoundTests
{
    public static TheoryData<string, float, float> Keys()
    {
        var keys = new TheoryData<string, float, float>();
        // The enum names are the file names, so a new effect gets its own case here and fails
        // until its sound exists.
        foreach (var effect in Enum.GetValues<Enums.SoundEffects>()) keys.Add($"audio/sfx/{effect}", 0.05f, 1f);
        foreach (string song in PlayerProfile.StarterSongs) keys.Add($"audio/songs/{song}", 60f, 120f);
        return keys;
    }

    [Theory]
    [MemberData(nameof(Keys))]
    public void EverySoundEffectAndStarterSongLoadsByKey(string key, float minSeconds, float maxSeconds)
    {
        // Without background loading the handle's status can be checked straight after the call.
        var store = new AssetStore(AssetRoot.Locate(quiet: true)!, loadInBackground: false);
        var handle = store.LoadAudioClip(key);
        Assert.True(handle.Status == AssetStatus.Succeeded, handle.Error);
        Assert.InRange(handle.Result!.Length, minSeconds, maxSeconds);
        handle.Release();
    }
}
