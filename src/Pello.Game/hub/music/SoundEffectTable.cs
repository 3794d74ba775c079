using Pello.Platform.Assets;
using Pello.Platform.Audio;

namespace Pello;

/// <summary>
/// The authored sound effects: one clip per effect under "audio/sfx/" at its own volume. The clicks sit lower so a
/// busy screen does not clatter; the big moments sound at full.
/// </summary>
/// <remarks>Main thread; the clips are held until <see cref="Release"/>.</remarks>
public sealed class SoundEffectTable
{
    public const string Folder = "audio/sfx/";

    private static readonly Dictionary<Enums.SoundEffects, float> Volumes = new()
    {
        [Enums.SoundEffects.ButtonClick] = 0.6f,
        [Enums.SoundEffects.LetterSelected] = 0.6f,
        [Enums.SoundEffects.Pop] = 0.7f,
        [Enums.SoundEffects.Ice] = 0.7f,
        [Enums.SoundEffects.AddTopping] = 0.7f,
        [Enums.SoundEffects.ReceivedCoins] = 0.8f,
        [Enums.SoundEffects.WheelSpin] = 0.8f,
    };

    private readonly List<AssetHandle<AudioClip>> _handles = new();

    /// <summary>Every effect with its clip loaded now (a clip that cannot load leaves that effect silent, logged by the store).</summary>
    public SoundEffectTable(AssetStore? store)
    {
        foreach (Enums.SoundEffects effect in Enum.GetValues<Enums.SoundEffects>())
        {
            AssetHandle<AudioClip>? handle = store?.LoadAudioClip(Folder + effect);
            if (handle is not null) _handles.Add(handle);
            Entries.Add(new MusicController.KeyValuePair
            {
                SoundEffect = effect,
                Properties = new MusicController.SoundEffect { volume = Volumes.GetValueOrDefault(effect, 1f), clip = handle?.Result },
            });
        }
    }

    public List<MusicController.KeyValuePair> Entries { get; } = new();

    /// <summary>Gives back the clips it took; the entries go silent.</summary>
    public void Release()
    {
        foreach (var handle in _handles) handle.Release();
        _handles.Clear();
        foreach (var entry in Entries) entry.Properties.clip = null;
    }
}
