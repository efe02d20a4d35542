using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;

namespace Moonblade.ClipMaker;

/// <summary>
/// Brings a frame down to the 256 colours a clip frame may have, by median cut: the box of colours with the
/// widest channel is split at its median until there are 256 boxes, and each pixel takes its box's mean.
/// Pixel art rarely needs it; a frame that already fits is left exactly as it is.
/// </summary>
internal static class ColourReducer
{
    public const int MaxColours = 256;

    /// <summary>The number of colours the frame had, or 0 when it already fitted.</summary>
    public static int ReduceInPlace(PixelImage image)
    {
        var counts = new Dictionary<int, int>();
        foreach (Color32 c in image.Pixels)
        {
            int key = Key(c);
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }
        if (counts.Count <= MaxColours) return 0;

        var boxes = new List<int[]> { counts.Keys.ToArray() };
        while (boxes.Count < MaxColours)
        {
            int widest = -1, channel = 0, range = 0;
            for (int b = 0; b < boxes.Count; b++)
            {
                if (boxes[b].Length < 2) continue;
                for (int ch = 0; ch < 3; ch++)
                {
                    int r = Range(boxes[b], ch);
                    if (r > range) (widest, channel, range) = (b, ch, r);
                }
            }
            if (widest < 0) break;
            int[] box = boxes[widest];
            Array.Sort(box, (a, b) => Channel(a, channel).CompareTo(Channel(b, channel)));
            int half = box.Length / 2;
            boxes[widest] = box[..half];
            boxes.Add(box[half..]);
        }

        var replacement = new Dictionary<int, Color32>();
        foreach (int[] box in boxes)
        {
            long r = 0, g = 0, bl = 0, n = 0;
            foreach (int key in box)
            {
                int w = counts[key];
                r += Channel(key, 0) * w;
                g += Channel(key, 1) * w;
                bl += Channel(key, 2) * w;
                n += w;
            }
            var mean = new Color32((byte)(r / n), (byte)(g / n), (byte)(bl / n));
            foreach (int key in box) replacement[key] = mean;
        }
        for (int i = 0; i < image.Pixels.Length; i++) image.Pixels[i] = replacement[Key(image.Pixels[i])];
        return counts.Count;
    }

    private static int Key(Color32 c) => c.R << 16 | c.G << 8 | c.B;
    private static int Channel(int key, int channel) => (key >> (16 - 8 * channel)) & 0xFF;

    private static int Range(int[] box, int channel)
    {
        int min = 255, max = 0;
        foreach (int key in box)
        {
            int v = Channel(key, channel);
            min = Math.Min(min, v);
            max = Math.Max(max, v);
        }
        return max - min;
    }
}
