using System.Globalization;
using System.Text;

namespace Moonblade.Soak;

/// <summary>The soak's printed report: what each scene saw, and how to replay a run that found something.</summary>
public static class SoakReportText
{
    // A replayed script runs a little past the first finding, so the finding is seen again.
    private const int ReplayMargin = 60;

    public static string Describe(SceneReport r)
    {
        var text = new StringBuilder();
        string entered = string.Join(", ", r.ScenesEntered.Select(p => p.Value == 1 ? p.Key : $"{p.Key} x{p.Value}"));
        text.Append(CultureInfo.InvariantCulture,
            $"{r.Scene}: {r.Frames} frames ({r.Frames / 3600.0:0.0} min, {Share(r.FrozenFrames, r.Frames)} of them frozen{(r.Restarts > 0 ? $", started again {r.Restarts} time{(r.Restarts == 1 ? "" : "s")} after the game asked to close" : "")}), {r.Deaths} deaths, scenes entered: {entered}; ");
        if (r.Furthest is { } far) text.Append(CultureInfo.InvariantCulture, $"the player got to x = {far.X:0.0} in {far.Scene}; ");
        text.Append(CultureInfo.InvariantCulture,
            $"objects {r.ObjectsMin}..{r.ObjectsMax}, managed memory {MiB(r.MemoryMin)}..{MiB(r.MemoryMax)} MiB; {r.WallTime.TotalSeconds:0.0} s");
        text.Append(r.Findings.Fails ? "; FINDINGS:" : "; no findings");
        foreach (Findings.Kind k in r.Findings.All)
        {
            text.Append(CultureInfo.InvariantCulture, $"\n  - {k.Name}: {k.Count} time{(k.Count == 1 ? "" : "s")}, first at frame {k.FirstFrame}");
            if (k.KnownOwner is { } owner)
            {
                text.Append("\n      known, not failed on: belongs to ").Append(owner);
                continue;
            }
            foreach (string line in k.FirstSeen.Split('\n')) text.Append("\n      ").Append(line);
        }
        return text.ToString();
    }

    /// <summary>Writes the random input up to just past the first sight of each failing finding and says how to replay it with the game.</summary>
    public static string SaveInput(SceneReport r, string folder)
    {
        if (r.Recording is null) return "";
        int last = r.Findings.LastFirstFrame + ReplayMargin;
        string safeName = string.Concat(r.Scene.Select(c => char.IsLetterOrDigit(c) ? c : '-'));
        string path = Path.GetFullPath(Path.Combine(folder, $"{safeName}-seed{r.Seed}.json"));
        Directory.CreateDirectory(folder);
        File.WriteAllText(path, r.Recording.ToJson(last));
        return $"  input written to {path}; replay with an empty data folder:\n" +
               $"    dotnet run -c Release --project src/Desktop -- --headless --scene \"{r.Scene}\" --seed {r.Seed} --input {path} " +
               $"--frames {last + 1} --fail-on-error --data-dir $(mktemp -d)";
    }

    private static string Share(int part, int whole) =>
        whole == 0 ? "none" : (part / (double)whole).ToString("0%", CultureInfo.InvariantCulture);

    private static string MiB(long bytes) => (bytes / (double)(1 << 20)).ToString("0.0", CultureInfo.InvariantCulture);
}
