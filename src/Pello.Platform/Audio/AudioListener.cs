using Pello.Platform.Core;

namespace Pello.Platform.Audio;

/// <summary>The master volume of the current engine's audio back end, for code that has no engine at hand.</summary>
public static class AudioListener
{
    /// <summary>0..1; 1 without an engine.</summary>
    public static float Volume
    {
        get => Engine.Current?.Audio.MasterVolume ?? 1f;
        set
        {
            if (Engine.Current is { } engine) engine.Audio.MasterVolume = value;
        }
    }
}
