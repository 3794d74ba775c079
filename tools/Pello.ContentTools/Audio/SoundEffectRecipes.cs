/*
 * Builds each sound effect by mixing short Voice notes into a Track. AudioGenerator.RenderAll
 * walks All in order, calls each recipe with its own ContentRandom, then trims the quiet tail and
 * normalizes to Peak. Recipes therefore set only the balance between layers, not the final
 * loudness. The Track's length is the hard limit on a sound, because Mix drops whatever runs past
 * its end.
 */
namespace Pello.ContentTools.Audio;

/// <summary>The game's sound effects, each under a second: soft tones, chimes and pops. Names are the effect names
/// the game plays them by.</summary>
public static class SoundEffectRecipes
{
    /// <summary>
    /// Applied after mixing, so gains inside a recipe matter only relative to each other. It stays
    /// below the 0.99 at which AudioGenerator reports clipping.
    /// </summary>
    public const float Peak = 0.8f;

    private static double N(double midi) => Voice.Hz(midi);

    /// <summary>
    /// RenderAll seeds each recipe by its position here, so inserting or reordering entries changes
    /// the random stream given to those that shift; recipes using r (plucks and noise) depend on
    /// it. Names become the .ogg file names. Layers may overrun on purpose: in UnlockDecoration the
    /// pad lasts 0.3 s plus 0.8 s of release, and Mix cuts it at 0.95 s.
    /// </summary>
    public static IReadOnlyList<(string Name, Func<ContentRandom, Track> Make)> All { get; } =
    [
        ("ButtonClick", _ => new Track(0.09).Mix(Voice.Glide(N(81), N(74), 0.09, decay: 30), 0)),
        ("Won", _ => Arpeggio([72, 76, 79, 84], 0.11, 0.95, Voice.MusicBox).Mix(Voice.Bell(N(96), 0.5), 0.42, 0.3)),
        ("Lose", _ => Arpeggio([67, 63, 60], 0.2, 0.95, (f, r) => Voice.Marimba(f, r))),
        ("GetItem", _ => Arpeggio([79, 83, 86, 91], 0.07, 0.7, Voice.MusicBox)),
        ("WheelSpin", WheelTicks),
        ("WheelWin", _ => Arpeggio([72, 76, 79], 0.05, 0.95, Voice.Bell).Mix(Voice.Glide(N(79), N(91), 0.5, decay: 3), 0.25, 0.4)),
        ("ReceivedCoins", _ => new Track(0.55).Mix(Voice.Bell(N(88), 0.4), 0).Mix(Voice.Bell(N(93), 0.45), 0.1)),
        ("HintUsed", _ => new Track(0.65).Mix(Voice.Glide(N(72), N(84), 0.65, decay: 3, attack: 0.08, vibratoHz: 9, vibratoDepth: 0.01), 0)
            .Mix(Voice.Bell(N(96), 0.3), 0.35, 0.25)),
        ("WordAlreadyFound", _ => new Track(0.4).Mix(Voice.Marimba(N(69), 0.18), 0).Mix(Voice.Marimba(N(69), 0.2), 0.16)),
        ("WordInvalid", _ => new Track(0.4).Mix(Voice.Glide(N(55), N(48), 0.4, decay: 5, attack: 0.02), 0)),
        ("WordCorrect", _ => new Track(0.5).Mix(Voice.Marimba(N(76), 0.3), 0).Mix(Voice.Marimba(N(81), 0.4), 0.1)),
        ("WordExtra", _ => Arpeggio([81, 84, 88], 0.08, 0.6, Voice.MusicBox)),
        ("LetterSelected", r => new Track(0.18).Mix(Voice.Pluck(N(74), 0.18, r), 0)),
        ("UnlockDecoration", _ => Arpeggio([67, 72, 76, 79, 84], 0.08, 0.95, Voice.MusicBox).Mix(Voice.Pad([N(60), N(64), N(67)], 0.3), 0, 0.6)),
        ("ChangesOutfit", r => new Track(0.75).Mix(Voice.Noise(0.45, 0.08, 0.3, r), 0, 0.5).Mix(Voice.Bell(N(84), 0.35), 0.38, 0.8)),
        ("Ice", _ => new Track(0.5).Mix(Voice.Bell(N(98), 0.18), 0).Mix(Voice.Bell(N(101), 0.18), 0.12, 0.7).Mix(Voice.Bell(N(96), 0.25), 0.24, 0.6)),
        ("SadWhisle", _ => new Track(0.9).Mix(Voice.Glide(N(79), N(72), 0.9, decay: 1.5, attack: 0.06, vibratoHz: 5, vibratoDepth: 0.012), 0)),
        ("WinYay", _ => Arpeggio([72, 76, 79, 84, 88], 0.07, 0.95, (f, r) => Voice.Marimba(f, r)).Mix(Voice.MusicBox(N(91), 0.5), 0.4, 0.5)),
        ("Pop", _ => new Track(0.12).Mix(Voice.Glide(N(79), N(62), 0.12, decay: 25, attack: 0.002), 0)),
        ("HappyPop", _ => new Track(0.28).Mix(Voice.Glide(N(74), N(62), 0.1, decay: 20, attack: 0.002), 0).Mix(Voice.Glide(N(79), N(91), 0.16, decay: 8), 0.1, 0.7)),
        ("BigDing", _ => new Track(0.95).Mix(Voice.Bell(N(72), 0.95), 0).Mix(Voice.Bell(N(84), 0.8), 0, 0.4)),
        ("Reward", _ => Arpeggio([84, 88, 91, 96], 0.06, 0.75, Voice.Bell)),
        ("AddTopping", _ => new Track(0.25).Mix(Voice.Glide(N(60), N(50), 0.25, decay: 14, attack: 0.004), 0)),
        ("GiftboxStart", r => new Track(0.85).Mix(Voice.Noise(0.6, 0.15, 0.4, r), 0, 0.45).Mix(Voice.Glide(N(67), N(79), 0.6, decay: 1, attack: 0.2), 0.2, 0.5)),
        ("GiftboxOpen", _ => new Track(0.95).Mix(Voice.Glide(N(76), N(62), 0.1, decay: 20), 0).Mix(Arpeggio([84, 88, 91, 96], 0.07, 0.8, Voice.MusicBox).Samples, 0.1)),
    ];

    /// <summary>Notes one after another, each ringing on, in a track of <paramref name="length"/> seconds.</summary>
    private static Track Arpeggio(int[] notes, double step, double length, Func<double, double, float[]> voice)
    {
        var track = new Track(length);
        for (int i = 0; i < notes.Length; i++)
        {
            // Every note must start before length, or the ring time below turns negative and the
            // voice cannot allocate its buffer.
            double at = i * step;
            // Each note rings until the track ends, up to 1.2 s, so voices that fade to their ring
            // time finish inside the buffer. In Lose, the third note starts at 0.4 s and rings
            // 0.55 s of the 0.95 s.
            track.Mix(voice(N(notes[i]), Math.Min(1.2, length - at)), at, 0.8);
        }
        return track;
    }

    // Ticks that slow down as the wheel does.
    private static Track WheelTicks(ContentRandom _)
    {
        var track = new Track(0.95);
        // Each gap is 12% longer than the one before, so ticks fall at 0, 0.045, 0.095 s and so
        // on. The eleventh starts near 0.79 s; the next would be near 0.93 s, so the loop stops.
        double at = 0, gap = 0.045;
        for (int i = 0; at < 0.85; i++)
        {
            // Alternating start pitches keep neighbouring ticks from sounding identical.
            track.Mix(Voice.Glide(N(i % 2 == 0 ? 86 : 84), N(80), 0.04, decay: 40, attack: 0.001), at, 0.8);
            at += gap;
            gap *= 1.12;
        }
        return track;
    }
}
