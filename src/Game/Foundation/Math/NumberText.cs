using System.Globalization;

/// <summary>
/// The text of a whole number as the HUD shows it. Counters change every second of play, so the common values
/// are made once, together, the first time any is asked for; others are formatted as they come.
/// </summary>
public static class NumberText
{
    private const int Kept = 1000;
    private static readonly string[] kept = MakeKept();

    public static string Of(int value) =>
        (uint)value < Kept ? kept[value] : value.ToString(CultureInfo.InvariantCulture);

    private static string[] MakeKept()
    {
        var texts = new string[Kept];
        for (int i = 0; i < Kept; i++) texts[i] = i.ToString(CultureInfo.InvariantCulture);
        return texts;
    }
}
