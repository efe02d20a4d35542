/// <summary>Reads drum strokes from a pattern: 'D' a full don, 'd' a soft don, 'k' a rim ka.</summary>
internal static class TaikoPart
{
    public static void Play(Span<float> target, char stroke, float gain, uint seed)
    {
        switch (stroke)
        {
            case 'D': Taiko.AddDon(target, gain, seed); break;
            case 'd': Taiko.AddDon(target, gain * 0.55f, seed, 1.08f); break;
            case 'k': Taiko.AddKa(target, gain * 0.45f, seed); break;
            default: throw new FormatException($"'{stroke}' is not a drum stroke.");
        }
    }
}
