using Pello.Platform.Audio;
using Pello.Platform.Core;

namespace Pello;

/// <summary>Scales a template's own audio source by the player's effect volume, once, when the object wakes.</summary>
/// <remarks>Main thread; later changes of the setting do not reach it.</remarks>
public class AudioSourceVolume : Component
{
    protected override void Awake()
    {
        if (GetComponent<AudioSource>() is { } source)
            source.Volume = Math.Clamp(source.Volume * (App.m_PlayerProfile?._SFXVolume ?? 0f), 0f, 1f);
    }
}
