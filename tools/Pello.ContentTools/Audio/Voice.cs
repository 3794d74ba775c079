namespace Pello.ContentTools.Audio;

/// <summary>
/// The instruments, each a pure function from pitch and length to mono samples at <see cref="Voice.Rate"/>.
/// Everything is plain arithmetic on doubles, so a given recipe renders the same samples on every run.
/// </summary>
public static class Voice
{
    public const int Rate = 22050;

    public static int Samples(double seconds) => (int)Math.Round(seconds * Rate);

    public static double Hz(double midi) => 440.0 * Math.Pow(2.0, (midi - 69.0) / 12.0);

    /// <summary>A music-box tine: bright attack, long clean ring.</summary>
    public static float[] MusicBox(double hz, double ring = 1.4)
    {
        var o = new float[Samples(ring)];
        for (int i = 0; i < o.Length; i++)
        {
            double t = i / (double)Rate;
            double v = Math.Sin(Tau * hz * t) + 0.35 * Math.Sin(Tau * hz * 2.0 * t) * Math.Exp(-t * 7)
                + 0.12 * Math.Sin(Tau * hz * 5.4 * t) * Math.Exp(-t * 18);
            o[i] = (float)(v * Attack(t, 0.004) * Math.Exp(-t * 2.6) * 0.6);
        }
        return o;
    }

    /// <summary>A soft marimba bar: warm fundamental, woody overtone that dies fast.</summary>
    public static float[] Marimba(double hz, double ring = 0.9)
    {
        var o = new float[Samples(ring)];
        for (int i = 0; i < o.Length; i++)
        {
            double t = i / (double)Rate;
            double v = Math.Sin(Tau * hz * t) * Math.Exp(-t * 4.5) + 0.3 * Math.Sin(Tau * hz * 4.0 * t) * Math.Exp(-t * 16);
            o[i] = (float)(v * Attack(t, 0.003) * 0.7);
        }
        return o;
    }

    /// <summary>A breathy flute note held for <paramref name="seconds"/>, with gentle vibrato once it settles.</summary>
    public static float[] Flute(double hz, double seconds, ContentRandom random)
    {
        double release = 0.12;
        var o = new float[Samples(seconds + release)];
        double phase = 0, breath = 0;
        for (int i = 0; i < o.Length; i++)
        {
            double t = i / (double)Rate;
            double vib = 1.0 + 0.004 * Math.Sin(Tau * 5.0 * t) * Math.Min(1.0, Math.Max(0.0, (t - 0.15) * 4));
            phase += Tau * hz * vib / Rate;
            breath = breath * 0.9 + (random.NextDouble() - 0.5) * 0.1;
            double v = Math.Sin(phase) + 0.18 * Math.Sin(2 * phase) + 0.05 * Math.Sin(3 * phase) + breath * 0.25;
            double env = Attack(t, 0.06) * (t > seconds ? Math.Max(0.0, 1.0 - (t - seconds) / release) : 1.0);
            o[i] = (float)(v * env * 0.45);
        }
        return o;
    }

    /// <summary>A plucked nylon string (ukulele), by a damped delay line fed with a burst of noise.</summary>
    public static float[] Pluck(double hz, double ring, ContentRandom random)
    {
        int period = Math.Max(2, (int)Math.Round(Rate / hz));
        var line = new double[period];
        for (int i = 0; i < period; i++) line[i] = random.NextDouble() * 2 - 1;
        // Soften the burst so the pluck is round rather than twangy.
        for (int pass = 0; pass < 3; pass++)
            for (int i = 0; i < period; i++) line[i] = 0.5 * (line[i] + line[(i + 1) % period]);
        var o = new float[Samples(ring)];
        for (int i = 0; i < o.Length; i++)
        {
            int k = i % period;
            double next = 0.5 * (line[k] + line[(k + 1) % period]) * 0.996;
            o[i] = (float)(line[k] * 0.55);
            line[k] = next;
        }
        return o;
    }

    /// <summary>A soft pad chord: detuned, slow to swell and slow to fade.</summary>
    public static float[] Pad(IReadOnlyList<double> hz, double seconds)
    {
        double release = 0.8;
        var o = new float[Samples(seconds + release)];
        for (int i = 0; i < o.Length; i++)
        {
            double t = i / (double)Rate;
            double v = 0;
            foreach (double f in hz)
                foreach (double d in Detune)
                    v += Math.Sin(Tau * f * d * t) + Math.Sin(Tau * f * d * 3 * t) / 9.0;
            double env = Attack(t, 0.5) * (t > seconds ? Math.Max(0.0, 1.0 - (t - seconds) / release) : 1.0);
            o[i] = (float)(v * env * 0.12 / hz.Count);
        }
        return o;
    }

    /// <summary>A round bass note.</summary>
    public static float[] Bass(double hz, double seconds)
    {
        var o = new float[Samples(seconds + 0.1)];
        for (int i = 0; i < o.Length; i++)
        {
            double t = i / (double)Rate;
            double v = Math.Sin(Tau * hz * t) + 0.2 * Math.Sin(Tau * hz * 2 * t);
            double env = Attack(t, 0.012) * Math.Exp(-t * 1.4) * (t > seconds ? Math.Max(0.0, 1.0 - (t - seconds) / 0.1) : 1.0);
            o[i] = (float)(v * env * 0.5);
        }
        return o;
    }

    /// <summary>A sine that glides from one pitch to another, shaped by an attack and an exponential fade.</summary>
    public static float[] Glide(double fromHz, double toHz, double seconds, double decay = 4, double attack = 0.005,
        double vibratoHz = 0, double vibratoDepth = 0)
    {
        var o = new float[Samples(seconds)];
        double phase = 0;
        for (int i = 0; i < o.Length; i++)
        {
            double t = i / (double)Rate;
            double f = fromHz * Math.Pow(toHz / fromHz, t / seconds);
            if (vibratoHz > 0) f *= 1 + vibratoDepth * Math.Sin(Tau * vibratoHz * t);
            phase += Tau * f / Rate;
            double tail = Math.Min(1.0, (seconds - t) / 0.02);
            o[i] = (float)(Math.Sin(phase) * Attack(t, attack) * Math.Exp(-t * decay) * tail * 0.7);
        }
        return o;
    }

    /// <summary>A bell: inharmonic partials, each fading at its own pace.</summary>
    public static float[] Bell(double hz, double ring)
    {
        double[] ratio = { 1.0, 2.01, 2.76, 4.07, 5.43 };
        double[] gain = { 1.0, 0.5, 0.35, 0.2, 0.1 };
        var o = new float[Samples(ring)];
        for (int i = 0; i < o.Length; i++)
        {
            double t = i / (double)Rate;
            double v = 0;
            for (int p = 0; p < ratio.Length; p++) v += gain[p] * Math.Sin(Tau * hz * ratio[p] * t) * Math.Exp(-t * (2.5 + 3 * p));
            double tail = Math.Min(1.0, (ring - t) / 0.05);
            o[i] = (float)(v * Attack(t, 0.002) * tail * 0.45);
        }
        return o;
    }

    /// <summary>Low-passed noise with a swell and fade: a rustle or whoosh.</summary>
    public static float[] Noise(double seconds, double smooth, double peakAt, ContentRandom random)
    {
        var o = new float[Samples(seconds)];
        double y = 0;
        for (int i = 0; i < o.Length; i++)
        {
            double t = i / (double)Rate;
            y += (random.NextDouble() * 2 - 1 - y) * smooth;
            double env = t < peakAt ? t / peakAt : Math.Max(0.0, 1.0 - (t - peakAt) / (seconds - peakAt));
            o[i] = (float)(y * env * env * 0.9);
        }
        return o;
    }

    private const double Tau = 2 * Math.PI;

    private static readonly double[] Detune = { 0.997, 1.0, 1.003 };

    private static double Attack(double t, double seconds) => t >= seconds ? 1.0 : t / seconds;
}
