/*
 * Turns the command line into an immutable set of options, read as name and value pairs. TryParse
 * starts from the defaults and replaces the record with a changed copy for each pair, so a
 * repeated option keeps its last value. On failure it returns false with the reason in error, and
 * options may hold the pairs read so far.
 */
using System.Globalization;

namespace Moonblade.Soak;

/// <summary>What the soak's command line asked for.</summary>
internal sealed record SoakOptions
{
    public const string Usage =
        "usage: Soak --minutes N [--scene NAME] [--seed S] [--findings DIR]\n" +
        "  plays every registered scene (or the one named) for N simulated minutes with seeded random input";

    /// <summary>Simulated minutes per scene.</summary>
    public double Minutes { get; init; }
    public string? Scene { get; init; }
    public int Seed { get; init; } = 1;
    /// <summary>Where the input of a run with findings is written, to be replayed.</summary>
    public string FindingsFolder { get; init; } = Path.Combine(Path.GetTempPath(), "moonblade-soak-findings");

    public static bool TryParse(string[] args, out SoakOptions options, out string error)
    {
        options = new SoakOptions();
        error = "";
        bool sawMinutes = false;
        for (int i = 0; i < args.Length; i++)
        {
            string name = args[i];
            // Checked before the name is looked at, so even an unknown name in last place is
            // reported as needing a value.
            if (i + 1 >= args.Length || args[i + 1].Length == 0)
            {
                error = $"{name} needs a value";
                return false;
            }
            string value = args[++i];
            switch (name)
            {
                // The finite check matters because "Infinity" parses and is above 0; NaN already
                // fails the comparison.
                case "--minutes" when double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out double m) && m > 0 && double.IsFinite(m):
                    options = options with { Minutes = m };
                    sawMinutes = true;
                    break;
                case "--seed" when int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int seed):
                    options = options with { Seed = seed };
                    break;
                case "--scene":
                    options = options with { Scene = value };
                    break;
                case "--findings":
                    options = options with { FindingsFolder = value };
                    break;
                // A known name whose value fails its guard lands here too: "--minutes 0" or
                // "--seed 1.5" gives this message.
                default:
                    error = $"{name} {value} is not an option this soak takes";
                    return false;
            }
        }
        if (!sawMinutes) error = "--minutes is required (a positive number of simulated minutes per scene)";
        return sawMinutes;
    }
}
