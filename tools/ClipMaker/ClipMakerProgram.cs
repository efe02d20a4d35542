/*
 * Run takes the options from TryParse, feeds each PNG, cut to at most 256 colours, to one
 * ClipEncoder in file-name order, and adds the sound if one was named. The clip is built in memory
 * before the target is written, so an unreadable frame or sound leaves an existing target as it
 * was. The exit code is 0 for a written clip, 1 for a file, data or argument failure, and 2 for
 * bad options.
 */
using Kolvane.Engine.Audio;
using Kolvane.Engine.Rendering;
using Kolvane.Engine.Video;

namespace Moonblade.ClipMaker;

/// <summary>Turns a folder of PNG frames and a WAV file into a clip file (format: src/Engine/Video/README.md).</summary>
public static class ClipMakerProgram
{
    public const string Usage = "usage: ClipMaker --frames DIR --fps N[/D] --out FILE.clip [--sound FILE.wav]";
    public const int BadArguments = 2;

    public static int Main(string[] args) => Run(args, Console.Out, Console.Error);

    public static int Run(string[] args, TextWriter output, TextWriter errors)
    {
        if (!TryParse(args, out string frames, out int numerator, out int denominator, out string target, out string? sound, out string problem))
        {
            errors.WriteLine($"error: {problem}");
            errors.WriteLine(Usage);
            return BadArguments;
        }
        try
        {
            var encoder = new ClipEncoder(numerator, denominator);
            string[] files = PngFrames.List(frames);
            foreach (string file in files)
            {
                PixelImage image = PngFrames.Read(file);
                // The image is changed in place, so this must come before AddFrame; the result is
                // the count before the cut, or 0 when nothing changed.
                int had = ColourReducer.ReduceInPlace(image);
                if (had > 0) output.WriteLine($"{Path.GetFileName(file)}: {had} colours reduced to {ColourReducer.MaxColours}");
                encoder.AddFrame(image);
            }
            if (sound is not null) encoder.Sound = WavReader.ReadFile(sound);
            byte[] clip = encoder.ToArray();
            // The full path is taken first because a bare name such as a.clip has an empty folder
            // part, which CreateDirectory rejects.
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(target))!);
            File.WriteAllBytes(target, clip);
            output.WriteLine($"{target}: {encoder.FrameCount} frames of {encoder.Width}x{encoder.Height} at {numerator}/{denominator} fps"
                + $" ({encoder.KeyFrames} whole, {encoder.DeltaFrames} changed, {encoder.PaletteFrames} recoloured, {encoder.HeldFrames} held),"
                + $" {(encoder.Sound is { } s ? $"{s.Length:0.00} s of sound" : "no sound")}, {clip.Length} bytes");
            return 0;
        }
        catch (Exception ex) when (ex is IOException or InvalidDataException or UnauthorizedAccessException or ArgumentException)
        {
            errors.WriteLine($"error: {ex.Message}");
            return 1;
        }
    }

    private static bool TryParse(string[] args, out string frames, out int numerator, out int denominator, out string target,
        out string? sound, out string problem)
    {
        frames = target = problem = "";
        sound = null;
        numerator = 0;
        denominator = 1;
        for (int i = 0; i < args.Length; i++)
        {
            if (i + 1 >= args.Length)
            {
                problem = $"{args[i]} needs a value";
                return false;
            }
            // Steps i onto the value, so the option's name is now at i - 1 and the loop's own i++
            // moves to the next pair.
            string value = args[++i];
            switch (args[i - 1])
            {
                case "--frames": frames = value; break;
                case "--out": target = value; break;
                case "--sound": sound = value; break;
                // The guard does the parsing: 30000/1001 sets both numbers and 30 leaves the
                // denominator at 1, while a rate that fails falls to the next case, which reports
                // it.
                case "--fps" when TryRate(value, out numerator, out denominator): break;
                case "--fps":
                    problem = $"frame rate '{value}' is not N or N/D with whole numbers from 1 to 65535";
                    return false;
                default:
                    problem = $"unknown option {args[i - 1]}";
                    return false;
            }
        }
        // The numerator is still 0 only when no --fps was given, since TryRate accepts nothing
        // below 1; an empty folder or file name counts as missing.
        if (frames.Length == 0 || target.Length == 0 || numerator == 0) problem = "--frames, --fps and --out are needed";
        return problem.Length == 0;
    }

    private static bool TryRate(string text, out int numerator, out int denominator)
    {
        string[] parts = text.Split('/');
        denominator = 1;
        numerator = 0;
        return parts.Length is 1 or 2
            && int.TryParse(parts[0], out numerator) && numerator is > 0 and <= ushort.MaxValue
            && (parts.Length == 1 || (int.TryParse(parts[1], out denominator) && denominator is > 0 and <= ushort.MaxValue));
    }
}
