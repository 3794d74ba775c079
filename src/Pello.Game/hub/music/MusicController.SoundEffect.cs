using Pello.Platform.Audio;

namespace Pello;

public partial class MusicController
{
    /// <summary>One authored effect: its own volume, its clip and the variations that may play instead.</summary>
    public sealed class SoundEffect
    {
        public float volume = 1f;
        public AudioClip? clip;
        public AudioClip[] variations = [];
    }

    /// <summary>An entry of the authored effect list.</summary>
    public sealed class KeyValuePair
    {
        public Enums.SoundEffects SoundEffect;
        public SoundEffect Properties = new();
    }
}
