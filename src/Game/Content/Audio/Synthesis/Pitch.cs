internal static class Pitch
{
    /// <summary>Equal-tempered frequency of a note number, where 69 is A4 at 440 Hz.</summary>
    public static float FromNote(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);
}
