namespace Kolvane.Engine.Audio;

/// <summary>
/// Sound as signed 16-bit PCM, interleaved when there is more than one channel. Sounds are made in floats, but
/// every output plays 16-bit, so a clip keeps only that: half the memory of float samples, for a sound a player
/// could not tell apart.
/// </summary>
public sealed class AudioClip
{
    private const float FullScale = short.MaxValue;
    private readonly short[] pcm;

    /// <summary>A clip of float samples in -1..1; louder samples are clipped and a non-finite one becomes silence.</summary>
    public AudioClip(string name, float[] samples, int sampleRate = 44100, int channels = 1)
        : this(name, Quantize(samples), sampleRate, channels) { }

    private AudioClip(string name, short[] pcm, int sampleRate, int channels)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels));
        Name = name;
        this.pcm = pcm;
        SampleRate = sampleRate;
        Channels = channels;
    }

    /// <summary>A clip of 16-bit samples as they are, with no trip through floats.</summary>
    public static AudioClip FromPcm16(string name, short[] pcm, int sampleRate = 44100, int channels = 1) =>
        new(name, pcm, sampleRate, channels);

    public string Name { get; }
    public int SampleRate { get; }
    public int Channels { get; }

    /// <summary>The samples as kept, channels interleaved.</summary>
    public ReadOnlySpan<short> Pcm => pcm;

    public int SampleCount => pcm.Length;
    public int FrameCount => pcm.Length / Channels;
    public float Length => (float)FrameCount / SampleRate;

    /// <summary>One sample in -1..1.</summary>
    public float Sample(int index) => pcm[index] / FullScale;

    /// <summary>A new array of the samples in -1..1, for measuring or re-encoding a sound; play reads <see cref="Pcm"/>.</summary>
    public float[] ReadSamples()
    {
        var samples = new float[pcm.Length];
        for (int i = 0; i < pcm.Length; i++) samples[i] = pcm[i] / FullScale;
        return samples;
    }

    /// <remarks>Out-of-range samples are clipped and a non-finite one becomes silence, never garbage.</remarks>
    public static short ToPcm(float sample)
    {
        if (!float.IsFinite(sample)) return 0;
        return (short)MathF.Round(Math.Clamp(sample, -1f, 1f) * FullScale);
    }

    private static short[] Quantize(float[] samples)
    {
        var pcm = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++) pcm[i] = ToPcm(samples[i]);
        return pcm;
    }

    public override string ToString() => $"AudioClip({Name}, {Length:0.###} s)";
}
