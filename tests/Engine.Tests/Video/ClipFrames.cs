using Kolvane.Engine.Audio;
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;
using Kolvane.Engine.Video;

namespace Engine.Tests.Video;

/// <summary>Small pictures to encode, and the way back from a clip to its frames.</summary>
internal static class ClipFrames
{
    public const int Width = 64, Height = 32;

    public static readonly Color32 Sky = new(20, 24, 60);
    public static readonly Color32 Ground = new(40, 80, 40);

    /// <summary>Sky over ground with a 2×2 block whose colour tells the frame apart and whose place moves with it.</summary>
    public static PixelImage Numbered(int frame)
    {
        PixelImage image = Backdrop();
        var marker = new Color32((byte)(100 + frame), 200, (byte)(frame * 7));
        int x = frame % (Width - 1);
        for (int dy = 0; dy < 2; dy++)
        for (int dx = 0; dx < 2; dx++) image.Set(x + dx, 2 + dy, marker);
        return image;
    }

    public static PixelImage Backdrop()
    {
        var image = new PixelImage(Width, Height);
        for (int y = 0; y < Height; y++)
        for (int x = 0; x < Width; x++) image[x, y] = y < Height / 2 ? Sky : Ground;
        return image;
    }

    public static PixelImage Darkened(PixelImage source, float amount)
    {
        var image = new PixelImage(source.Width, source.Height);
        for (int i = 0; i < image.Pixels.Length; i++)
        {
            Color32 c = source.Pixels[i];
            image.Pixels[i] = new Color32((byte)(c.R * (1 - amount)), (byte)(c.G * (1 - amount)), (byte)(c.B * (1 - amount)));
        }
        return image;
    }

    public static byte[] Encode(IEnumerable<PixelImage> frames, int fps = 10, AudioClip? sound = null) =>
        Encoder(frames, fps, sound).ToArray();

    public static ClipEncoder Encoder(IEnumerable<PixelImage> frames, int fps = 10, AudioClip? sound = null)
    {
        var encoder = new ClipEncoder(fps) { Sound = sound };
        foreach (PixelImage f in frames) encoder.AddFrame(f);
        return encoder;
    }

    public static byte[] NumberedClip(int frames, int fps = 10, AudioClip? sound = null) =>
        Encode(Enumerable.Range(0, frames).Select(Numbered), fps, sound);

    /// <summary>Every frame of the clip as RGBA, decoded in order.</summary>
    public static List<Color32[]> DecodeAll(VideoClip clip)
    {
        var decoder = new ClipFrameDecoder(clip);
        var frames = new List<Color32[]>();
        while (!decoder.IsFinished)
        {
            var pixels = new Color32[clip.Width * clip.Height];
            decoder.DecodeNext(pixels);
            frames.Add(pixels);
        }
        return frames;
    }

    /// <summary>Where frame records start: after the header and the sound block.</summary>
    public static int FirstRecord(byte[] file) => ClipFormat.HeaderSize + BitConverter.ToInt32(file, ClipFormat.AudioBytesAt);

    /// <summary>Overwrites a frame's compressed payload with bytes that do not decompress; the structure stays valid.</summary>
    public static byte[] DamageFrame(byte[] file, int frame)
    {
        int record = FirstRecord(file);
        for (int i = 0; i < frame; i++) record += ClipFormat.FrameRecordHeaderSize + BitConverter.ToInt32(file, record + 1);
        Array.Fill(file, (byte)0xFF, record + ClipFormat.FrameRecordHeaderSize, BitConverter.ToInt32(file, record + 1));
        return file;
    }
}
