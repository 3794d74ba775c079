using Pello.Platform.Assets;

namespace Pello.Platform.Audio;

/// <summary>Loads "audio/…" keys from their ".ogg" file: reads it whole and checks its headers.</summary>
/// <remarks>File work only, so it runs on the store's worker thread; back ends decode on the main thread when played.</remarks>
public sealed class AudioClipLoader : IAssetLoader<AudioClip>
{
    /// <summary>Every audio key starts with this folder.</summary>
    public const string Folder = "audio/";

    public AudioClip Load(AssetRequest request)
    {
        if (!request.Key.StartsWith(Folder, StringComparison.Ordinal))
            throw new AssetNotFoundException($"\"{request.Key}\" is not an audio key (they start with \"{Folder}\")");
        string path = request.RequireFile(".ogg");
        byte[] data = File.ReadAllBytes(path);
        try
        {
            var (channels, rate, frames) = OggVorbisInfo.Read(data);
            return new AudioClip(request.Key, data, channels, rate, frames);
        }
        catch (InvalidDataException e)
        {
            throw new InvalidDataException($"{path} is not a playable sound: {e.Message}", e);
        }
    }
}
