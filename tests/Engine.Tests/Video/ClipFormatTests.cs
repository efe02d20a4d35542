/*
 * Checks the clip format from both ends: what the encoder writes must read back the same, and
 * damaged bytes must be reported. Sequence and Noise make frames that each call for a certain kind
 * of record, while Damaged takes a good file and spoils one thing in it, using LastRecord to find
 * where to cut. Faults in the file's structure show up in VideoClip.Read as a Problem text,
 * without an exception; a payload that does not decompress shows up only when its frame is
 * decoded.
 */
using Kolvane.Engine.Audio;
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;
using Kolvane.Engine.Video;

namespace Engine.Tests.Video;

public class ClipFormatTests
{
    public static TheoryData<string> Sequences => new() { "held", "fade", "moving", "cut" };

    /// <summary>Frames of each kind of change, and the records the encoder should choose for them (held, palette, delta, key).</summary>
    private static (PixelImage[] Frames, int Held, int Palette, int Delta, int Key) Sequence(string name)
    {
        PixelImage still = ClipFrames.Numbered(3);
        return name switch
        {
            "held" => ([still, still, still], 2, 0, 0, 1),
            "fade" => ([still, ClipFrames.Darkened(still, 0.3f), ClipFrames.Darkened(still, 0.6f), ClipFrames.Darkened(still, 1f)], 0, 3, 0, 1),
            "moving" => ([.. Enumerable.Range(0, 6).Select(ClipFrames.Numbered)], 0, 0, 5, 1),
            // A plain picture after noise: XORed onto the noise it would be noise again, so it is sent whole.
            "cut" => ([Noise(), ClipFrames.Backdrop()], 0, 0, 0, 2),
            _ => throw new ArgumentException(name),
        };
    }

    [Theory]
    [MemberData(nameof(Sequences))]
    public void Every_frame_decodes_exactly_as_it_went_in_through_the_cheapest_record(string name)
    {
        var (frames, held, palette, delta, key) = Sequence(name);
        ClipEncoder encoder = ClipFrames.Encoder(frames);
        VideoClip clip = VideoClip.Read(name, encoder.ToArray());

        // Checked first, so that a clip that failed to read shows its own message and not a
        // mismatch of sizes.
        Assert.Null(clip.Problem);
        Assert.Equal((frames.Length, ClipFrames.Width, ClipFrames.Height), (clip.FrameCount, clip.Width, clip.Height));
        List<Color32[]> decoded = ClipFrames.DecodeAll(clip);
        for (int i = 0; i < frames.Length; i++)
            Assert.True(frames[i].Pixels.AsSpan().SequenceEqual(decoded[i]), $"frame {i} of '{name}' differs");
        Assert.Equal((held, palette, delta, key), (encoder.HeldFrames, encoder.PaletteFrames, encoder.DeltaFrames, encoder.KeyFrames));
    }

    [Fact]
    public void A_frame_of_more_than_256_colours_is_refused()
    {
        var encoder = new ClipEncoder(10);
        var image = new PixelImage(32, 16);
        // The low byte goes to red and the ninth bit to green, so all 512 pixels differ: pixel 0
        // is (0, 0, 0) and pixel 256 is (0, 1, 0).
        for (int i = 0; i < image.Pixels.Length; i++) image.Pixels[i] = new Color32((byte)i, (byte)(i >> 8), 0);
        Assert.Throws<ArgumentException>(() => encoder.AddFrame(image));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_sound_track_comes_back_close_to_what_went_in_channel_by_channel(int channels)
    {
        const int rate = 22050;
        int frames = rate / 2;
        var samples = new float[frames * channels];
        for (int n = 0; n < frames; n++)
        {
            // Samples are interleaved, so frame n starts at n * channels. The second channel has
            // another pitch and loudness, which makes swapped or mixed channels show up as a large
            // error.
            samples[n * channels] = 0.6f * MathF.Sin(2 * MathF.PI * 440f * n / rate);
            if (channels == 2) samples[n * channels + 1] = 0.3f * MathF.Sin(2 * MathF.PI * 110f * n / rate);
        }
        VideoClip clip = VideoClip.Read("tone", ClipFrames.NumberedClip(2, sound: new AudioClip("tone", samples, rate, channels)));

        AudioClip sound = clip.Sound!;
        Assert.Equal((rate, channels, frames), (sound.SampleRate, sound.Channels, sound.FrameCount));
        // The sound is stored with loss, so energies are compared, not samples: the squared error
        // must stay below a thousandth of the squared signal, which is 30 dB.
        double error = 0, signal = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            error += Math.Pow(sound.Sample(i) - samples[i], 2);
            signal += Math.Pow(samples[i], 2);
        }
        Assert.True(error / signal < 0.001, $"ADPCM error is {10 * Math.Log10(error / signal):0.0} dB below the signal, too loud");
    }

    /// <summary>
    /// Each kind of damage is paired with a piece of the message it should cause, so a file refused
    /// for another reason fails the test.
    /// </summary>
    public static TheoryData<string, string> Damage => new()
    {
        { "empty", "not a clip file" },
        { "magic", "not a clip file" },
        { "version", "format version" },
        { "zero rate", "frame rate" },
        { "huge size", "frame size" },
        { "cut short", "ends before frame" },
        { "trailing bytes", "follow the last frame" },
        { "first frame only a palette", "first frame is not a whole picture" },
        { "unknown flag", "unknown flags" },
        { "payload past the end", "runs past the end" },
        { "sound block too short", "sound block" },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_file_reads_as_a_clip_that_says_what_is_wrong(string damage, string expected)
    {
        // The clip carries a sound track so that the sound block case has a block to spoil.
        byte[] good = ClipFrames.NumberedClip(3, sound: new AudioClip("s", new float[100], 8000));
        byte[] bad = Damaged(good, damage);

        VideoClip clip = VideoClip.Read("broken", bad);

        Assert.True(clip.IsDamaged);
        Assert.Contains(expected, clip.Problem);
    }

    [Fact]
    public void A_frame_whose_payload_does_not_decompress_fails_when_it_is_decoded()
    {
        VideoClip clip = VideoClip.Read("scrambled", ClipFrames.DamageFrame(ClipFrames.NumberedClip(4), 2));
        var decoder = new ClipFrameDecoder(clip);
        var pixels = new Color32[clip.Width * clip.Height];

        // Frames count from 0, so the first two calls decode frames 0 and 1, and the third meets
        // the damaged frame 2.
        decoder.DecodeNext(pixels);
        decoder.DecodeNext(pixels);
        var ex = Assert.Throws<ClipFormatException>(() => decoder.DecodeNext(pixels));
        Assert.Contains("frame 2", ex.Message);
    }

    private static byte[] Damaged(byte[] good, string damage)
    {
        byte[] b = (byte[])good.Clone();
        // Found in the good bytes, before any header field is changed.
        int firstRecord = ClipFrames.FirstRecord(good);
        switch (damage)
        {
            case "empty": return [];
            case "magic": b[0] = (byte)'X'; break;
            case "version": b[ClipFormat.VersionAt] = 2; break;
            case "zero rate": b[ClipFormat.RateNumeratorAt] = 0; break;
            // The cast makes this write two bytes; an int would write four and run over what
            // follows the width.
            case "huge size": BitConverter.TryWriteBytes(b.AsSpan(ClipFormat.WidthAt), (ushort)5000); break;
            // The cut falls exactly between two records, so the file holds one whole frame fewer
            // than it should, not a broken record.
            case "cut short": return good[..LastRecord(good)];
            case "trailing bytes": return [.. good, 0];
            // Replaces the record's flags, turning the opening key frame into one that carries
            // only a palette.
            case "first frame only a palette": b[firstRecord] = 1; break;
            case "unknown flag": b[firstRecord] |= 0x80; break;
            // The payload length is the four-byte number right after the flags byte; a million
            // goes far beyond this small file.
            case "payload past the end": BitConverter.TryWriteBytes(b.AsSpan(firstRecord + 1), 1_000_000); break;
            case "sound block too short": BitConverter.TryWriteBytes(b.AsSpan(ClipFormat.AudioBytesAt), 10); break;
            default: throw new ArgumentException(damage);
        }
        return b;
    }

    /// <summary>
    /// Walks the records from the first, each step being the header size plus the payload length
    /// stored one byte into the record. It relies on an undamaged file, as the lengths are not
    /// checked.
    /// </summary>
    private static int LastRecord(byte[] file)
    {
        int at = ClipFrames.FirstRecord(file), last = at;
        while (at < file.Length)
        {
            last = at;
            at += ClipFormat.FrameRecordHeaderSize + BitConverter.ToInt32(file, at + 1);
        }
        return last;
    }

    private static PixelImage Noise()
    {
        var image = new PixelImage(ClipFrames.Width, ClipFrames.Height);
        // A fixed seed gives the same picture on each run. Only red varies, over about 200 values,
        // which keeps the frame within the limit of 256 colours.
        var random = new RandomSource(7);
        for (int i = 0; i < image.Pixels.Length; i++) image.Pixels[i] = new Color32((byte)random.Range(0, 200), 9, 9);
        return image;
    }
}
