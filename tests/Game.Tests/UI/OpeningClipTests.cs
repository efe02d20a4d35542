/*
 * Compares the opening clip stored in the assets with the code that paints its frames and builds
 * its sound. The first test checks the file's format and that it decodes to the end, the second
 * decodes it beside freshly made art and sound, and the third looks at the painted art alone. A
 * change to the art or sound code therefore fails the second test until the clip is made again.
 */
using Game.Tests.Support;
using Kolvane.Engine.Core;
using Kolvane.Engine.Video;

namespace Game.Tests.UI;

public class OpeningClipTests
{
    private static readonly string ShippedPath = Path.Combine(RepoPaths.Assets, "video", OpeningClipExport.ClipName + ".clip");
    private const string Regenerate = "the shipped clip is out of date: run tools/ClipMaker/make-opening-clip.sh";

    [Fact]
    public void The_shipped_clip_decodes_whole_at_its_size_and_rate_with_its_sound()
    {
        VideoClip clip = VideoClip.Load(ShippedPath);

        Assert.Null(clip.Problem);
        // At 24 frames a second, the six seconds checked below mean 144 frames.
        Assert.Equal((OpeningClipArt.FrameCount, 24.0, 640, 360), (clip.FrameCount, clip.FramesPerSecond, clip.Width, clip.Height));
        Assert.Equal(6.0, clip.Length, 6);
        Assert.Equal((44100, 1), (clip.Sound!.SampleRate, clip.Sound.Channels));
        Assert.Equal(clip.Length, clip.Sound.Length, 2);
        Assert.InRange(clip.FileSize, 1, 400_000);
        // The loop has no assertion of its own: a frame that cannot be decoded fails the test by
        // throwing.
        var decoder = new ClipFrameDecoder(clip);
        var pixels = new Color32[clip.Width * clip.Height];
        while (!decoder.IsFinished) decoder.DecodeNext(pixels);
    }

    [Fact]
    public void The_shipped_clip_is_what_the_game_paints_and_plays_now()
    {
        VideoClip clip = VideoClip.Load(ShippedPath);
        var art = new OpeningClipArt();
        var decoder = new ClipFrameDecoder(clip);
        var pixels = new Color32[clip.Width * clip.Height];
        int[] compared = [0, 30, 70, 100, OpeningClipArt.FrameCount - 1];
        // Frames come out in sequence, so all are decoded to reach the five that are painted and
        // compared.
        while (!decoder.IsFinished)
        {
            int frame = decoder.DecodeNext(pixels);
            if (!compared.Contains(frame)) continue;
            Assert.True(art.Paint(frame).Pixels.AsSpan().SequenceEqual(pixels), $"frame {frame} differs: {Regenerate}");
        }

        float[] made = OpeningClipSound.Build().ReadSamples();
        float[] shipped = clip.Sound!.ReadSamples();
        // Equal lengths also keep the index into shipped valid in the loop below.
        Assert.Equal(made.Length, shipped.Length);
        double error = 0, signal = 0;
        for (int i = 0; i < made.Length; i++)
        {
            error += Math.Pow(made[i] - shipped[i], 2);
            signal += Math.Pow(made[i], 2);
        }
        // Samples need not match exactly: the squared error is taken relative to the signal's
        // energy, and 0.001 is -30 dB.
        Assert.True(error / signal < 0.001, $"the sound differs by {10 * Math.Log10(error / signal):0} dB: {Regenerate}");
    }

    [Fact]
    public void The_sting_rises_out_of_the_night_to_the_studio_card_then_ends_on_the_lit_title()
    {
        var art = new OpeningClipArt();
        Color32 night = ArtPalette.Sky[0];

        Assert.All(art.Paint(0).Pixels, p => Assert.Equal(night, p));
        Assert.Contains(ArtPalette.Grey[4], art.Paint(24).Pixels);
        // Two seconds in, the picture is plain night again, so the card seen at frame 24 has gone
        // before the title comes.
        Assert.All(art.Paint(OpeningClipArt.FramesPerSecond * 2).Pixels, p => Assert.Equal(night, p));
        Color32[] last = art.Paint(OpeningClipArt.FrameCount - 1).Pixels;
        Assert.Contains(ArtPalette.Moon[3], last);
        Assert.Contains(ArtPalette.Blade[3], last);
        Assert.True(last.Distinct().Count() <= 256, "a clip frame holds at most 256 colours");
    }
}
