/*
 * Runs the clip maker inside the test process and checks its exit status, its messages and the
 * clip it writes. Each test has its own temporary folder, because xUnit builds a new instance for
 * each one; the constructor makes the frames folder and Dispose removes it all. The good runs load
 * the finished clip and compare decoded pixels with the source. The bad runs share one theory,
 * whose rows in BadRuns hold placeholder words that are swapped for real paths.
 */
using Kolvane.Engine.Audio;
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;
using Kolvane.Engine.Video;
using Moonblade.ClipMaker;

namespace Tools.Tests;

public sealed class ClipMakerTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "moonblade-clipmaker", Guid.NewGuid().ToString("N"));
    private readonly StringWriter output = new();
    private readonly StringWriter errors = new();

    public ClipMakerTests() => Directory.CreateDirectory(Frames);

    private string Frames => Path.Combine(folder, "frames");
    /// <summary>
    /// The constructor does not create the "out" folder, so a good run also shows that the tool
    /// copes with a missing one.
    /// </summary>
    private string Target => Path.Combine(folder, "out", "made.clip");

    [Fact]
    public void Frames_in_name_order_and_the_sound_become_a_clip_that_plays_them_back()
    {
        // Two digits keep name order the same as number order; without the padding f10 would sort
        // before f2.
        for (int i = 0; i < 12; i++) PngEncoder.Save(Frame(i), Path.Combine(Frames, $"f{i:00}.png"));
        string wav = Path.Combine(folder, "sound.wav");
        // 4000 samples at 8000 Hz last 0.5 s, a little longer than the 0.4 s of pictures, and the
        // clip must keep them all.
        WavWriter.WriteFile(wav, new AudioClip("s", Enumerable.Range(0, 4000).Select(n => MathF.Sin(n * 0.1f) * 0.5f).ToArray(), 8000));

        int status = Run("--frames", Frames, "--fps", "30000/1001", "--sound", wav, "--out", Target);

        Assert.Equal(0, status);
        VideoClip clip = VideoClip.Load(Target);
        Assert.Null(clip.Problem);
        // The rate is compared as an exact double, so the fraction must be divided out and not
        // rounded to 29.97.
        Assert.Equal((12, 40, 20, 30000 / 1001.0), (clip.FrameCount, clip.Width, clip.Height, clip.FramesPerSecond));
        Assert.Equal((8000, 4000), (clip.Sound!.SampleRate, clip.Sound.FrameCount));
        var decoder = new ClipFrameDecoder(clip);
        var pixels = new Color32[clip.Width * clip.Height];
        for (int i = 0; i < 12; i++)
        {
            // The decoder only steps forward, so one call per frame, in order, has to match the
            // frame numbers.
            decoder.DecodeNext(pixels);
            Assert.Equal(Frame(i).Pixels, pixels);
        }
        Assert.Contains("12 frames of 40x20", output.ToString());
    }

    [Fact]
    public void A_frame_of_too_many_colours_is_reduced_and_said_so()
    {
        var rich = new PixelImage(40, 20);
        // 40 reds times 20 greens make 800 different colours; the largest values, 234 and 228,
        // still fit in a byte.
        for (int i = 0; i < rich.Pixels.Length; i++) rich.Pixels[i] = new Color32((byte)(i % 40 * 6), (byte)(i / 40 * 12), 100);
        PngEncoder.Save(rich, Path.Combine(Frames, "rich.png"));

        Assert.Equal(0, Run("--frames", Frames, "--fps", "12", "--out", Target));

        Assert.Contains("800 colours reduced to 256", output.ToString());
        var decoded = new Color32[800];
        new ClipFrameDecoder(VideoClip.Load(Target)).DecodeNext(decoded);
        Assert.True(decoded.Distinct().Count() <= 256);
        // Blue is 100 in every source pixel, so only red and green are measured.
        double error = decoded.Select((c, i) => Math.Abs(c.R - rich.Pixels[i].R) + Math.Abs(c.G - rich.Pixels[i].G)).Average();
        Assert.True(error < 12, $"mean error {error} per pixel over red and green");
    }

    /// <summary>
    /// Each row gives a name, the arguments, the expected status and a piece of the error text. The
    /// name matters too: the test chooses which files to prepare by it. Paths are placeholders
    /// because this static data exists before any test's folder does.
    /// </summary>
    public static TheoryData<string, string[], int, string> BadRuns => new()
    {
        { "no fps", ["--frames", "FRAMES", "--out", "OUT"], ClipMakerProgram.BadArguments, "--fps" },
        { "bad fps", ["--frames", "FRAMES", "--fps", "fast", "--out", "OUT"], ClipMakerProgram.BadArguments, "frame rate 'fast'" },
        { "unknown option", ["--frames", "FRAMES", "--fps", "12", "--out", "OUT", "--loud", "1"], ClipMakerProgram.BadArguments, "--loud" },
        { "missing folder", ["--frames", "NOWHERE", "--fps", "12", "--out", "OUT"], 1, "does not exist" },
        { "empty folder", ["--frames", "FRAMES", "--fps", "12", "--out", "OUT"], 1, "no PNG" },
        { "not a png", ["--frames", "FRAMES", "--fps", "12", "--out", "OUT", "--sound", "JUNK"], 1, "" },
        { "frames of two sizes", ["--frames", "FRAMES", "--fps", "12", "--out", "OUT"], 1, "the clip is 40x20" },
        { "not a wav", ["--frames", "FRAMES", "--fps", "12", "--out", "OUT", "--sound", "JUNK"], 1, "not a WAV" },
    };

    [Theory]
    [MemberData(nameof(BadRuns))]
    public void A_bad_run_says_what_is_wrong_and_writes_nothing(string name, string[] args, int expectedStatus, string message)
    {
        string junk = Path.Combine(folder, "junk.wav");
        File.WriteAllText(junk, "not sound at all");
        if (name is "not a png") File.WriteAllText(Path.Combine(Frames, "a.png"), "not a picture");
        // A good first frame lets "not a wav" get as far as the sound, and sets the 40x20 size
        // that the 8x8 frame then breaks. The bad argument rows leave the folder empty, yet must
        // report the argument.
        if (name is "frames of two sizes" or "not a wav") PngEncoder.Save(Frame(0), Path.Combine(Frames, "a.png"));
        if (name is "frames of two sizes") PngEncoder.Save(new PixelImage(8, 8), Path.Combine(Frames, "b.png"));
        string[] filled = args.Select(a => a switch
        {
            "FRAMES" => Frames,
            "OUT" => Target,
            "NOWHERE" => Path.Combine(folder, "nowhere"),
            "JUNK" => junk,
            _ => a,
        }).ToArray();

        int status = Run(filled);

        Assert.Equal(expectedStatus, status);
        Assert.StartsWith("error: ", errors.ToString());
        Assert.Contains(message, errors.ToString());
        // A failed run must not leave a clip behind, not even a partial one.
        Assert.False(File.Exists(Target));
    }

    public void Dispose()
    {
        // A file still in use should not turn a finished test into a failure.
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }

    private int Run(params string[] args) => ClipMakerProgram.Run(args, output, errors);

    /// <summary>
    /// A one-pixel upright line moves 3 pixels a frame and gets greener, so no two frames are alike
    /// and a wrong order shows. Frame 11 has it at x 33, inside the 40. With 20 background shades
    /// and the line there are 21 colours, few enough to come back exactly.
    /// </summary>
    private static PixelImage Frame(int i)
    {
        var image = new PixelImage(40, 20);
        for (int y = 0; y < 20; y++)
        for (int x = 0; x < 40; x++)
            image[x, y] = x == i * 3 ? new Color32(250, (byte)(i * 20), 10) : new Color32(10, 20, (byte)(y * 10));
        return image;
    }
}
