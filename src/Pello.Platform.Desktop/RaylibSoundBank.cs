using Pello.Platform.Audio;
using Raylib_cs;

namespace Pello.Platform.Desktop;

/// <summary>The decoded sound of each effect clip, made on first play and unloaded when the clip is freed.</summary>
/// <remarks>Main thread. Playing aliases of a clip are stopped by their channels before the clip's sound goes.</remarks>
internal sealed class RaylibSoundBank : IDisposable
{
    private readonly Dictionary<AudioClip, Sound> _sounds = new(ReferenceEqualityComparer.Instance);

    /// <summary>Raised before a clip's sound is unloaded, so channels drop their aliases of it.</summary>
    public event Action<AudioClip>? Unloading;

    /// <summary>The clip's sound, or null when it cannot be decoded.</summary>
    public Sound? For(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip, out var sound)) return sound;
        if (clip.IsDisposed || clip.Data.IsEmpty) return null;
        Wave wave = Raylib.LoadWaveFromMemory(".ogg", clip.Data.ToArray());
        if (!Raylib.IsWaveValid(wave)) return null;
        sound = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        if (!Raylib.IsSoundValid(sound)) return null;
        _sounds[clip] = sound;
        clip.Disposed += Unload;
        return sound;
    }

    public void Dispose()
    {
        foreach (var clip in _sounds.Keys.ToArray()) Unload(clip);
    }

    private void Unload(AudioClip clip)
    {
        if (!_sounds.Remove(clip, out var sound)) return;
        clip.Disposed -= Unload;
        Unloading?.Invoke(clip);
        Raylib.UnloadSound(sound);
    }
}
