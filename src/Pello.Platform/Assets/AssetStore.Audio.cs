/*
 * Loads sound clips through the generic loads, so they share the same handles, counting and error
 * handling.
 */
using Pello.Platform.Audio;

namespace Pello.Platform.Assets;

// Sound clips by key ("audio/sfx/Pop", "audio/songs/<id>").
public sealed partial class AssetStore
{
    public AssetHandle<AudioClip> LoadAudioClip(string key) => Load<AudioClip>(key);

    public AssetHandle<AudioClip> LoadAudioClipAsync(string key) => LoadAsync<AudioClip>(key);
}
