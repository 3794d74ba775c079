using Pello.Platform.Core;

namespace Pello;

/// <summary>
/// The audio service as the toolkit reaches it: a scene singleton that may be absent. It plays nothing until the audio
/// service lands; it records the effects asked for, so screens and tests can see them.
/// </summary>
/// <remarks>Main thread.</remarks>
public class MusicController : SingletonComponent<MusicController>
{
    /// <summary>The effects asked for, in order.</summary>
    public List<Enums.SoundEffects> PlayedEffects { get; } = new();

    public void PlaySoundEffect(Enums.SoundEffects effect) => PlayedEffects.Add(effect);
}
