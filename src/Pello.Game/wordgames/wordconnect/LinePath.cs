using System.Numerics;

namespace WordConnect;

/// <summary>
/// The points the wheel's selection line is drawn through: repeated points dropped and, when smoothing is on and at
/// least three points remain, a natural cubic spline through them (parameter: distance along the points) sampled at
/// equal steps from the first point to the last.
/// </summary>
public static class LinePath
{
    /// <param name="samples">The sample count; raised to the point count when smaller (the caller keeps the raise).</param>
    public static List<Vector2> Build(IReadOnlyList<Vector2> points, bool cubicSpline, ref int samples)
    {
        var kept = new List<Vector2>(points.Count);
        foreach (Vector2 p in points)
            if (kept.Count == 0 || kept[^1] != p) kept.Add(p);
        if (!cubicSpline || kept.Count < 3) return kept;
        samples = Math.Max(samples, kept.Count);

        var t = new double[kept.Count];
        for (int i = 1; i < kept.Count; i++) t[i] = t[i - 1] + Vector2.Distance(kept[i - 1], kept[i]);
        double[] mx = SecondDerivatives(t, kept.Select(p => (double)p.X).ToArray());
        double[] my = SecondDerivatives(t, kept.Select(p => (double)p.Y).ToArray());
        var result = new List<Vector2>(samples);
        int segment = 0;
        for (int s = 0; s < samples; s++)
        {
            double at = samples == 1 ? 0 : t[^1] * s / (samples - 1);
            while (segment < t.Length - 2 && at > t[segment + 1]) segment++;
            result.Add(new Vector2((float)Evaluate(t, kept, mx, segment, at, p => p.X), (float)Evaluate(t, kept, my, segment, at, p => p.Y)));
        }
        return result;
    }

    // Natural spline (zero second derivative at both ends); the tridiagonal system solved by the Thomas algorithm.
    private static double[] SecondDerivatives(double[] t, double[] y)
    {
        int n = t.Length;
        var m = new double[n];
        int inner = n - 2;
        var c = new double[inner];
        var d = new double[inner];
        for (int k = 0; k < inner; k++)
        {
            int i = k + 1;
            double h0 = t[i] - t[i - 1], h1 = t[i + 1] - t[i];
            double a = h0, b = 2 * (h0 + h1), cc = h1;
            double r = 6 * ((y[i + 1] - y[i]) / h1 - (y[i] - y[i - 1]) / h0);
            double denom = k == 0 ? b : b - a * c[k - 1];
            c[k] = cc / denom;
            d[k] = (k == 0 ? r : r - a * d[k - 1]) / denom;
        }
        for (int k = inner - 1; k >= 0; k--) m[k + 1] = d[k] - (k + 1 < inner ? c[k] * m[k + 2] : 0);
        return m;
    }

    private static double Evaluate(double[] t, List<Vector2> p, double[] m, int i, double at, Func<Vector2, float> axis)
    {
        double h = t[i + 1] - t[i], left = t[i + 1] - at, right = at - t[i];
        double y0 = axis(p[i]), y1 = axis(p[i + 1]);
        return m[i] * left * left * left / (6 * h) + m[i + 1] * right * right * right / (6 * h)
            + (y0 / h - m[i] * h / 6) * left + (y1 / h - m[i + 1] * h / 6) * right;
    }
}
