namespace Pello.ContentTools.Audio;

/// <summary>What a rendered sound looks like as numbers: loudest sample, loudness, and the longest hush inside it.</summary>
public readonly record struct AudioStats(double Seconds, float Peak, float Rms, double LongestGap)
{
    /// <summary>Below this a stretch counts as silent.</summary>
    public const float QuietLevel = 0.003f;

    public static AudioStats Of(float[] samples, int rate)
    {
        float peak = 0f;
        double sum = 0;
        foreach (float s in samples)
        {
            peak = Math.Max(peak, Math.Abs(s));
            sum += s * (double)s;
        }
        // Gaps between the first and last audible sample, measured in 10 ms windows so zero crossings do not count.
        int window = rate / 100;
        int first = -1, last = -1, run = 0, longest = 0;
        for (int w = 0; w * window < samples.Length; w++)
        {
            float max = 0f;
            for (int i = w * window; i < Math.Min(samples.Length, (w + 1) * window); i++) max = Math.Max(max, Math.Abs(samples[i]));
            if (max >= QuietLevel)
            {
                if (first < 0) first = w;
                else longest = Math.Max(longest, run);
                last = w;
                run = 0;
            }
            else if (first >= 0) run++;
        }
        float rms = samples.Length == 0 ? 0f : (float)Math.Sqrt(sum / samples.Length);
        double gap = first < 0 ? samples.Length / (double)rate : longest * window / (double)rate;
        return new AudioStats(samples.Length / (double)rate, peak, rms, gap);
    }

    public override string ToString() => $"{Seconds,6:0.00} s  peak {Peak:0.000}  rms {Rms:0.000}  longest gap {LongestGap:0.00} s";
}
