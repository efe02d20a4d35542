/*
 * Turns samples into figures that tests can compare: level, pitch, brightness and share of low
 * energy. Pitch comes from comparing the signal with delayed copies of itself, while brightness
 * and low energy come from Fft run over successive frames. Window cuts a stretch by seconds to
 * pass to the other measures. The methods keep no state between calls, and times and frequencies
 * assume SampleRate.
 */
using System.Numerics;

/// <summary>Measurements the audio tests judge clips by.</summary>
internal static class SignalMeasure
{
    public const int SampleRate = 44100;

    public static float Peak(ReadOnlySpan<float> samples)
    {
        float peak = 0f;
        foreach (float s in samples) peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }

    public static double Rms(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        // Summing in double keeps small squares from being lost against a large running total.
        foreach (float s in samples) sum += s * (double)s;
        return samples.Length == 0 ? 0 : Math.Sqrt(sum / samples.Length);
    }

    public static int SignChanges(ReadOnlySpan<float> samples)
    {
        int changes = 0;
        // Zero counts as positive, so a sample resting exactly on zero between two signs does not
        // add a second change.
        for (int i = 1; i < samples.Length; i++)
            if ((samples[i - 1] < 0f) != (samples[i] < 0f)) changes++;
        return changes;
    }

    /// <summary>Fundamental by autocorrelation: the lag of the strongest self-similarity, refined between samples.</summary>
    public static double Fundamental(ReadOnlySpan<float> samples, double minHz, double maxHz)
    {
        // A lag is a period in samples, so the highest frequency gives the smallest lag: 100 to
        // 1000 Hz searches lags 44 to 442.
        int minLag = (int)(SampleRate / maxHz);
        int maxLag = (int)(SampleRate / minHz) + 1;
        // Every lag sums the same number of products, so long lags are not put at a disadvantage.
        // The last read, at the longest lag, is the final sample; the input must therefore be
        // longer than maxLag + 1.
        int window = samples.Length - maxLag - 1;
        int best = minLag;
        double bestValue = double.MinValue;
        var values = new double[maxLag + 2];
        // One extra lag on either side is computed but cannot win, so that the best lag has two
        // neighbours for the refinement.
        for (int lag = minLag - 1; lag <= maxLag + 1; lag++)
        {
            values[lag] = Correlation(samples, lag, window);
            if (lag >= minLag && lag <= maxLag && values[lag] > bestValue)
            {
                bestValue = values[lag];
                best = lag;
            }
        }
        double left = values[best - 1], centre = values[best], right = values[best + 1];
        // Fits a parabola through the three values and takes its top. With 6, 10 and 8 the shift
        // is 0.5 × -2 / -6, about 0.17 towards the higher neighbour.
        double shift = 0.5 * (left - right) / (left - 2 * centre + right);
        return SampleRate / (best + shift);
    }

    private static double Correlation(ReadOnlySpan<float> samples, int lag, int window)
    {
        double sum = 0;
        for (int i = 0; i < window; i++) sum += samples[i] * (double)samples[i + lag];
        return sum;
    }

    /// <summary>Magnitude-weighted mean frequency over overlapping windows.</summary>
    public static double SpectralCentroid(ReadOnlySpan<float> samples)
    {
        const int size = 2048;
        double weighted = 0, total = 0;
        var frame = new Complex[size];
        // Frames advance by half their size, and one starts only if at least half of it holds
        // samples. Fewer than 1024 samples therefore give no frame and a result of 0.
        for (int start = 0; start + size / 2 <= samples.Length; start += size / 2)
        {
            for (int i = 0; i < size; i++)
            {
                // The Hann window fades the frame to zero at its edges, which keeps the cut from
                // spreading energy into other bins.
                double hann = 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / size);
                frame[i] = start + i < samples.Length ? samples[start + i] * hann : 0;
            }
            Fft(frame);
            // Bin 0 is the constant offset, and the upper half mirrors the lower for real input,
            // so both are left out.
            for (int bin = 1; bin < size / 2; bin++)
            {
                double magnitude = frame[bin].Magnitude;
                weighted += magnitude * bin * SampleRate / size;
                total += magnitude;
            }
        }
        return total == 0 ? 0 : weighted / total;
    }

    /// <summary>Share of the spectrum's energy below a frequency.</summary>
    public static double EnergyBelow(ReadOnlySpan<float> samples, double hz)
    {
        const int size = 4096;
        var frame = new Complex[size];
        double below = 0, total = 0;
        for (int start = 0; start < samples.Length; start += size)
        {
            for (int i = 0; i < size; i++) frame[i] = start + i < samples.Length ? samples[start + i] : 0;
            Fft(frame);
            for (int bin = 1; bin < size / 2; bin++)
            {
                double energy = frame[bin].Magnitude * frame[bin].Magnitude;
                total += energy;
                // Bins are about 10.8 Hz apart, so a limit of 300 Hz counts bins 1 to 27.
                if (bin * (double)SampleRate / size < hz) below += energy;
            }
        }
        return total == 0 ? 0 : below / total;
    }

    /// <summary>
    /// Times beyond the clip are clamped, so the result may be shorter than asked or empty, and a
    /// reversed range is empty.
    /// </summary>
    public static ReadOnlySpan<float> Window(float[] samples, double fromSeconds, double toSeconds)
    {
        int from = Math.Clamp((int)(fromSeconds * SampleRate), 0, samples.Length);
        int to = Math.Clamp((int)(toSeconds * SampleRate), from, samples.Length);
        return samples.AsSpan(from, to - from);
    }

    /// <summary>
    /// Transforms in place, and the length must be a power of two. The output is not scaled, which
    /// does not matter to the callers because they use ratios.
    /// </summary>
    private static void Fft(Complex[] data)
    {
        int n = data.Length;
        // Puts the data in bit-reversed order, as the passes below need. With 8 entries, index 1
        // (001) swaps with 4 (100); testing i < j stops the pair from being swapped back.
        for (int i = 1, j = 0; i < n; i++)
        {
            int bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1) j ^= bit;
            j ^= bit;
            if (i < j) (data[i], data[j]) = (data[j], data[i]);
        }
        // Each pass joins pairs of finished half-length transforms into one of full length, until
        // a single transform covers the data.
        for (int length = 2; length <= n; length <<= 1)
        {
            var step = Complex.FromPolarCoordinates(1, -2 * Math.PI / length);
            for (int i = 0; i < n; i += length)
            {
                Complex w = 1;
                for (int k = 0; k < length / 2; k++)
                {
                    Complex even = data[i + k], odd = data[i + k + length / 2] * w;
                    data[i + k] = even + odd;
                    data[i + k + length / 2] = even - odd;
                    w *= step;
                }
            }
        }
    }
}
