namespace Pello.ContentTools.Audio;

/// <summary>A mono buffer that notes are mixed into at given times, then levelled for the encoder.</summary>
public sealed class Track
{
    private float[] _samples;

    public Track(double seconds) => _samples = new float[Voice.Samples(seconds)];

    public float[] Samples => _samples;

    public double Seconds => _samples.Length / (double)Voice.Rate;

    /// <summary>Adds <paramref name="note"/> starting at <paramref name="at"/> seconds; what runs past the end is cut.</summary>
    public Track Mix(float[] note, double at, double gain = 1.0)
    {
        int start = Voice.Samples(at);
        for (int i = 0; i < note.Length && start + i < _samples.Length; i++)
            if (start + i >= 0) _samples[start + i] += (float)(note[i] * gain);
        return this;
    }

    /// <summary>Fades the last <paramref name="seconds"/> down to silence.</summary>
    public Track FadeOut(double seconds)
    {
        int n = Math.Min(_samples.Length, Voice.Samples(seconds));
        for (int i = 0; i < n; i++) _samples[_samples.Length - 1 - i] *= (float)(i / (double)n);
        return this;
    }

    /// <summary>Drops the quiet tail after the last sample above <paramref name="floor"/> (keeping a short fade).</summary>
    public Track TrimTail(float floor = 0.002f)
    {
        int last = _samples.Length - 1;
        while (last > 0 && Math.Abs(_samples[last]) < floor) last--;
        Array.Resize(ref _samples, Math.Min(_samples.Length, last + Voice.Samples(0.01) + 1));
        return FadeOut(0.01);
    }

    /// <summary>Scales so the loudest sample sits at <paramref name="peak"/>, leaving the encoder headroom.</summary>
    public Track Normalize(float peak)
    {
        float max = 0f;
        foreach (float s in _samples) max = Math.Max(max, Math.Abs(s));
        if (max > 0f)
            for (int i = 0; i < _samples.Length; i++) _samples[i] *= peak / max;
        return this;
    }
}
