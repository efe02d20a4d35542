/// <summary>A plucked zither string: bright attack, plucked near the bridge, ringing for a couple of seconds.</summary>
internal static class Koto
{
    public const float DefaultRing = 2.4f;
    private const float PluckPosition = 0.16f;

    public static void Add(Span<float> target, float frequency, float gain, uint seed, float ring = DefaultRing)
    {
        // Higher strings are plucked harder relative to their pitch so they keep their bite.
        var settings = new PluckSettings(ring, 2200f + frequency * 2f, PluckPosition);
        PluckedString.Add(target, frequency, gain, settings, seed);
    }
}
