namespace Pello.ContentTools.Audio;

/// <summary>
/// Writes and renders a song from its plan: a soft pad and bass under every bar, a picked chord pattern, and a lead
/// melody of two four-bar phrases (A A B A…) that walks the major scale and lands on chord tones on the downbeat.
/// </summary>
public static class SongComposer
{
    public const float Peak = 0.85f;

    /// <summary>Songs run about this long (whole four-bar phrases, plus an ending).</summary>
    public const double TargetSeconds = 66;

    private static readonly int[] Major = { 0, 2, 4, 5, 7, 9, 11 };

    // Bar rhythms in beats; each adds up to 4.
    private static readonly double[][] Rhythms =
    [
        [1, 1, 1, 1], [2, 1, 1], [1.5, 0.5, 2], [1, 1, 2], [0.5, 0.5, 1, 2], [3, 1], [1, 0.5, 0.5, 2],
    ];

    public static int Bars(SongPlan plan) => 4 * (int)Math.Ceiling(TargetSeconds / plan.BarSeconds / 4);

    public static Track Render(SongPlan plan)
    {
        int bars = Bars(plan);
        double bar = plan.BarSeconds, beat = bar / 4;
        var track = new Track(bars * bar + bar + 1.5);
        var phrases = new[] { Phrase(plan, 0), Phrase(plan, 1) };
        var backing = ContentRandom.For(plan.Seed, "backing", 0);

        for (int b = 0; b < bars; b++)
        {
            double at = b * bar;
            int degree = plan.Chords[b % plan.Chords.Length];
            int[] chord = Chord(plan.Tonic, degree);
            track.Mix(Voice.Pad(chord.Select(n => Voice.Hz(n)).ToArray(), bar), at, 0.55);
            track.Mix(Voice.Bass(Voice.Hz(chord[0] - 24), beat * 1.8), at, 0.5);
            track.Mix(Voice.Bass(Voice.Hz(chord[0] - 24 + (b % 2 == 0 ? 7 : 0)), beat * 1.8), at + 2 * beat, 0.4);
            // The picked pattern: up and back down the chord on the off-beats.
            int[] order = { 0, 1, 2, 1 };
            for (int e = 0; e < 4; e++)
                track.Mix(Play(plan.Backing, chord[order[e]], beat * 0.9, backing), at + e * beat + beat / 2, 0.22);

            // Two bars of lead-in, then A A B A…; the last phrase ends on the tonic.
            if (b < 2) continue;
            int phraseIndex = (b - 2) / 4;
            var phrase = phrases[phraseIndex % 4 == 2 ? 1 : 0];
            foreach (var (start, length, note) in phrase.Where(n => (int)(n.Start / 4) == (b - 2) % 4))
                track.Mix(Play(plan.Lead, note, length * beat, backing), at + (start % 4) * beat, 0.7);
        }

        // Ending: the tonic chord rings out.
        double end = bars * bar;
        int[] home = Chord(plan.Tonic, 0);
        track.Mix(Voice.Pad(home.Select(n => Voice.Hz(n)).ToArray(), bar), end, 0.6);
        track.Mix(Voice.Bass(Voice.Hz(home[0] - 24), bar), end, 0.5);
        track.Mix(Play(plan.Lead, home[0] + 12, bar * 0.75, backing), end, 0.7);
        return track.FadeOut(2.0).Normalize(Peak);
    }

    private static float[] Play(Instrument instrument, int midi, double seconds, ContentRandom random) => instrument switch
    {
        Instrument.MusicBox => Voice.MusicBox(Voice.Hz(midi), Math.Min(1.8, seconds + 0.9)),
        Instrument.Marimba => Voice.Marimba(Voice.Hz(midi), Math.Min(1.2, seconds + 0.5)),
        Instrument.Flute => Voice.Flute(Voice.Hz(midi), seconds * 0.95, random),
        _ => Voice.Pluck(Voice.Hz(midi), Math.Min(1.6, seconds + 0.8), random),
    };

    private static int[] Chord(int tonic, int degree) =>
        [Scale(tonic, degree), Scale(tonic, degree + 2), Scale(tonic, degree + 4)];

    private static int Scale(int tonic, int step)
    {
        int octave = (int)Math.Floor(step / 7.0);
        return tonic + 12 * octave + Major[step - 7 * octave];
    }

    /// <summary>Four bars of melody: (start beat, length in beats, MIDI note).</summary>
    private static List<(double Start, double Length, int Note)> Phrase(SongPlan plan, int which)
    {
        var random = ContentRandom.For(plan.Seed, "melody", which);
        var notes = new List<(double, double, int)>();
        int step = 7 + 2 * random.Next(2); // the tonic or third, an octave up
        for (int b = 0; b < 4; b++)
        {
            double[] rhythm = b == 3 ? [2, 2] : Rhythms[random.Next(Rhythms.Length)];
            int degree = plan.Chords[b % plan.Chords.Length];
            double beat = b * 4;
            for (int i = 0; i < rhythm.Length; i++)
            {
                if (i == 0 || (b == 3 && i == rhythm.Length - 1)) step = NearestChordTone(step, degree);
                else step += random.Next(5) - 2;
                step = Math.Clamp(step, 4, 13);
                if (b == 3 && i == rhythm.Length - 1 && which == 1) step = 7;
                notes.Add((beat, rhythm[i], Scale(plan.Tonic, step)));
                beat += rhythm[i];
            }
        }
        return notes;
    }

    private static int NearestChordTone(int step, int degree)
    {
        int best = step, bestDistance = int.MaxValue;
        for (int s = step - 3; s <= step + 3; s++)
        {
            int rel = ((s - degree) % 7 + 7) % 7;
            if (rel is 0 or 2 or 4 && Math.Abs(s - step) < bestDistance)
            {
                best = s;
                bestDistance = Math.Abs(s - step);
            }
        }
        return best;
    }
}
