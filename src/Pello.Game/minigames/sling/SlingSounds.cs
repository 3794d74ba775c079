using Pello.Platform.Audio;
using Pello.Platform.Core;

namespace Pello.BonusGame.Sling;

/// <summary>
/// The frog's four clips (drag, launch, contact, a second contact sound) and the clip of every mushroom and shooting
/// flower as their segments show, taken from the game's sound effects by key.
/// </summary>
/// <remarks>Main thread; on the frog. Silent where no asset store is connected.</remarks>
public class SlingSounds : Component
{
    public static readonly string[] FrogClips = ["LetterSelected", "Pop", "AddTopping", "HappyPop"];
    public const string MushroomClip = "HappyPop";
    public const string FlowerClip = "Pop";

    private readonly Dictionary<string, AudioClip?> loaded = new();

    public AudioClip? Clip(string effect)
    {
        if (loaded.TryGetValue(effect, out AudioClip? clip)) return clip;
        clip = ServiceRoot.Current.Assets is null ? null : GameContent.Load<AudioClip>(this, SoundEffectTable.Folder + effect).Result;
        loaded[effect] = clip;
        return clip;
    }

    protected override void Awake()
    {
        if (GetComponent<SlingController>() is not { } frog) return;
        frog.audioSource ??= SceneObject.GetOrAddComponent<AudioSource>();
        frog.clips = FrogClips.Select(Clip).ToArray();
    }
}
