namespace Game.Tests.AudioBackend;

/// <summary>One sound found in a recording, measured over its steady middle.</summary>
internal readonly record struct MeasuredTone(double StartSeconds, double LeftRms, double RightRms, double Hertz)
{
    public double Rms => Math.Sqrt((LeftRms * LeftRms + RightRms * RightRms) / 2);
}

internal static class ToneAnalysis
{
    private const double WindowSeconds = 0.01;
    private const double ShortestToneSeconds = 0.1;
    // Anything above a tenth of the loudest window counts as sounding: well over the silence between tones,
    // well under the quietest tone played (−6 dB is half).
    private const double SoundingFraction = 0.1;
    // The first and last fifth of a tone hold its fades and the frames where it starts or stops mid-window.
    private const double EdgeFraction = 0.2;

    public static List<MeasuredTone> FindTones(WavRecording wav)
    {
        int window = (int)(wav.SampleRate * WindowSeconds);
        int windows = wav.FrameCount / window;
        var loudness = new double[windows];
        for (int w = 0; w < windows; w++) loudness[w] = Rms(wav, w * window, (w + 1) * window, channel: -1);

        double threshold = SoundingFraction * loudness.DefaultIfEmpty(0).Max();
        var tones = new List<MeasuredTone>();
        int start = -1;
        for (int w = 0; w <= windows; w++)
        {
            bool sounding = w < windows && threshold > 0 && loudness[w] > threshold;
            if (sounding && start < 0) start = w;
            if (sounding || start < 0) continue;
            if ((w - start) * WindowSeconds >= ShortestToneSeconds) tones.Add(Measure(wav, start * window, w * window));
            start = -1;
        }
        return tones;
    }

    private static MeasuredTone Measure(WavRecording wav, int from, int to)
    {
        int edge = (int)((to - from) * EdgeFraction);
        int a = from + edge, b = to - edge;
        double left = Rms(wav, a, b, 0);
        double right = wav.Channels > 1 ? Rms(wav, a, b, 1) : left;
        int louder = wav.Channels > 1 && right > left ? 1 : 0;
        int rises = 0;
        for (int f = a + 1; f < b; f++)
            if (wav.Sample(f - 1, louder) < 0 && wav.Sample(f, louder) >= 0) rises++;
        return new MeasuredTone((double)from / wav.SampleRate, left, right, rises * (double)wav.SampleRate / (b - a));
    }

    /// <summary>Root mean square over frames [from, to) of one channel, or of all channels with −1.</summary>
    private static double Rms(WavRecording wav, int from, int to, int channel)
    {
        double sum = 0;
        int n = 0;
        for (int f = from; f < to; f++)
        {
            for (int c = 0; c < wav.Channels; c++)
            {
                if (channel >= 0 && c != channel) continue;
                double s = wav.Sample(f, c);
                sum += s * s;
                n++;
            }
        }
        return n == 0 ? 0 : Math.Sqrt(sum / n);
    }
}
