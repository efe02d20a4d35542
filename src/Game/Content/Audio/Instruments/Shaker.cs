/// <summary>A short bright hiss of seeds: the fast pulse under the tense track.</summary>
internal static class Shaker
{
    public static void Add(Span<float> target, float gain, uint seed, float length = 0.06f) =>
        NoiseBurst.Add(target, FilterBand.HighPass, 6500f, 0.9f, gain, length, seed, attack: 0.004f);
}
