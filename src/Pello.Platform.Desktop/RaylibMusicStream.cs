using System.Runtime.InteropServices;
using Pello.Platform.Audio;
using Raylib_cs;

namespace Pello.Platform.Desktop;

/// <summary>A clip opened as a music stream. The decoder reads the encoded bytes while it plays, so they are copied
/// to native memory that lives exactly as long as the stream.</summary>
internal sealed unsafe class RaylibMusicStream : IDisposable
{
    private byte* _data;
    private Music _music;

    private RaylibMusicStream(byte* data, Music music)
    {
        _data = data;
        _music = music;
    }

    /// <summary>Null when the clip cannot be decoded.</summary>
    public static RaylibMusicStream? Open(AudioClip clip)
    {
        if (clip.IsDisposed || clip.Data.IsEmpty) return null;
        int size = clip.Data.Length;
        var data = (byte*)NativeMemory.Alloc((nuint)size);
        clip.Data.Span.CopyTo(new Span<byte>(data, size));
        Music music;
        fixed (byte* type = ".ogg\0"u8) music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, data, size);
        if (!Raylib.IsMusicValid(music))
        {
            NativeMemory.Free(data);
            return null;
        }
        return new RaylibMusicStream(data, music);
    }

    public bool Looping
    {
        get => _music.Looping;
        set => _music.Looping = value;
    }

    public bool IsPlaying => Raylib.IsMusicStreamPlaying(_music);

    public float Time
    {
        get => Raylib.GetMusicTimePlayed(_music);
        set => Raylib.SeekMusicStream(_music, Math.Max(0f, value));
    }

    public void Play() => Raylib.PlayMusicStream(_music);

    public void Pause() => Raylib.PauseMusicStream(_music);

    public void Resume() => Raylib.ResumeMusicStream(_music);

    public void Stop() => Raylib.StopMusicStream(_music);

    public void SetVolume(float volume) => Raylib.SetMusicVolume(_music, volume);

    public void Update() => Raylib.UpdateMusicStream(_music);

    public void Dispose()
    {
        if (_data is null) return;
        Raylib.UnloadMusicStream(_music);
        NativeMemory.Free(_data);
        _data = null;
    }
}
