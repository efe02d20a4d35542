/// <summary>
/// A part written as text, one character per step: '-' is a silent step, '|' marks a bar line for the
/// reader and takes no time, any other character is an event (a scale degree digit, or a drum stroke).
/// </summary>
internal static class NotePattern
{
    public static List<(double Beat, char Symbol)> Events(string pattern, double beatsPerStep, double startBeat = 0)
    {
        var events = new List<(double, char)>();
        int step = 0;
        foreach (char symbol in pattern)
        {
            if (symbol is '|' or ' ') continue;
            if (symbol != '-') events.Add((startBeat + step * beatsPerStep, symbol));
            step++;
        }
        return events;
    }

    public static int Degree(char symbol) => symbol is >= '0' and <= '9'
        ? symbol - '0'
        : throw new FormatException($"'{symbol}' is not a scale degree.");
}
