/*
 * Turns the argument list into a HostOptions record in one pass from left to right, then checks
 * the options against each other once the whole list is read. Value and IntValue take the argument
 * after an option and move the shared index onto it, so the loop's own increment steps past both.
 * The first mistake ends parsing with a single error text. Files are only named here; RunFiles
 * opens them from the finished options.
 */
using System.Globalization;

namespace Kolvane.Engine.Hosting;

/// <summary>Parses the game's options; any mistake yields one line of usage and exit status 2.</summary>
public static class CommandLine
{
    public static string Usage(string appName) =>
        $"usage: {appName} [--headless --frames N | --screenshot FILE --frames N] [--scene NAME] [--seed S] [--input FILE] [--dump FILE] [--data-dir DIR] [--fail-on-error] [--watch]";

    public const int BadArguments = 2;

    /// <summary>
    /// An empty list succeeds with the defaults. When an option is repeated the last one wins:
    /// --frames 5 --frames 9 gives 9. On false, options holds only what was read before the
    /// mistake.
    /// </summary>
    public static bool TryParse(IReadOnlyList<string> args, out HostOptions options, out string error)
    {
        options = new HostOptions();
        error = "";
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            switch (arg)
            {
                case "--headless": options = options with { Headless = true }; break;
                case "--fail-on-error": options = options with { FailOnError = true }; break;
                case "--watch": options = options with { Watch = true }; break;
                case "--scene": if (!Value(args, ref i, out string scene, ref error)) return false; options = options with { Scene = scene }; break;
                case "--input": if (!Value(args, ref i, out string input, ref error)) return false; options = options with { InputFile = input }; break;
                case "--dump": if (!Value(args, ref i, out string dump, ref error)) return false; options = options with { DumpFile = dump }; break;
                case "--data-dir": if (!Value(args, ref i, out string dir, ref error)) return false; options = options with { DataDir = dir }; break;
                case "--screenshot": if (!Value(args, ref i, out string shot, ref error)) return false; options = options with { ScreenshotFile = shot }; break;
                case "--frames":
                    if (!IntValue(args, ref i, 1, out int frames, ref error)) return false;
                    options = options with { Frames = frames };
                    break;
                case "--seed":
                    // int.MinValue as the minimum switches the range check off, so --seed -5 is
                    // accepted.
                    if (!IntValue(args, ref i, int.MinValue, out int seed, ref error)) return false;
                    options = options with { Seed = seed };
                    break;
                default:
                    error = $"unknown option '{arg}'";
                    return false;
            }
        }
        // Checked after the loop so the order of options doesn't matter. The first broken rule
        // gives the message: --dump alone passes two and fails the third, while --headless --dump
        // F stops at the missing --frames.
        if (options.Headless && options.ScreenshotFile is not null) error = "--headless and --screenshot exclude each other";
        else if ((options.Headless || options.ScreenshotFile is not null) && options.Frames is null) error = "--frames N is required with --headless and --screenshot";
        else if (!options.Headless && options.ScreenshotFile is null && (options.Frames is not null || options.DumpFile is not null)) error = "--frames and --dump need --headless or --screenshot";
        return error.Length == 0;
    }

    private static bool Value(IReadOnlyList<string> args, ref int i, out string value, ref string error)
    {
        value = "";
        // A following option counts as a missing value, so --scene --watch is reported instead of
        // taking "--watch" as the scene. A single dash passes, which negative seeds need.
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
        {
            error = $"{args[i]} needs a value";
            return false;
        }
        value = args[++i];
        if (!string.IsNullOrWhiteSpace(value)) return true;
        // An empty name would quietly mean something else: for --data-dir, the player's own data folder.
        error = $"{args[i - 1]} needs a value, not an empty one";
        return false;
    }

    private static bool IntValue(IReadOnlyList<string> args, ref int i, int min, out int value, ref string error)
    {
        value = 0;
        // Read before Value moves the index, after which args[i] is the number's text.
        string name = args[i];
        if (!Value(args, ref i, out string text, ref error)) return false;
        // Only digits and a leading sign parse; "1,000", "2.5" and anything beyond the int range
        // fail.
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value) || value < min)
        {
            error = $"{name} needs a whole number{(min > int.MinValue ? $" of at least {min}" : "")}, not '{text}'";
            return false;
        }
        return true;
    }
}
