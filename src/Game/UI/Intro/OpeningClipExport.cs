using Kolvane.Engine.Audio;
using Kolvane.Engine.Rendering;

/// <summary>
/// Writes the opening clip's sources for the clip tool: its frames as numbered PNG files and its sound as a WAV.
/// tools/ClipMaker/make-opening-clip.sh turns them into assets/video/Opening.clip.
/// </summary>
public static class OpeningClipExport
{
    public const string ClipName = "Opening";

    public static IReadOnlyList<string> WriteSources(string folder)
    {
        string frames = Path.Combine(folder, "frames");
        Directory.CreateDirectory(frames);
        var art = new OpeningClipArt();
        var written = new List<string>();
        for (int i = 0; i < OpeningClipArt.FrameCount; i++)
        {
            string path = Path.Combine(frames, $"frame{i:0000}.png");
            PngEncoder.Save(art.Paint(i), path);
            written.Add(path);
        }
        string sound = Path.Combine(folder, ClipName + ".wav");
        WavWriter.WriteFile(sound, OpeningClipSound.Build());
        written.Add(sound);
        return written;
    }
}
