/// <summary>Every synthesized clip is mono at this rate.</summary>
internal static class SynthFormat
{
    public const int SampleRate = 44100;
    public const float SampleTime = 1f / SampleRate;

    public static int ToSamples(float seconds) => (int)MathF.Round(seconds * SampleRate);
}
