namespace Moonblade.Soak;

/// <summary>
/// Samples the object count of the active scene and the managed memory at a steady pace and judges whether either
/// keeps growing. A scene in steady play goes up and down around a level; a leak climbs for good. So, per scene
/// (a scene may be visited again and again), after a warm-up: the lowest of the last quarter of the samples must not
/// rise clearly above the highest of the first half. Play swings (a burst of sparks, pickups taken, a fresh restart),
/// so only a floor that climbs past every earlier high, and goes on setting new highs, is growth; over a long soak even
/// half an object a sample shows.
/// </summary>
internal sealed class GrowthWatch
{
    private const double WarmUpShare = 0.2;
    private const int SamplesToJudge = 5;

    private readonly List<Sample> samples = new();

    public readonly record struct Sample(int Frame, string Scene, int Objects, long Bytes);

    /// <summary>One measure of a quantity's growth allowance: a share of the baseline plus a fixed amount.</summary>
    public readonly record struct Allowance(double Share, double Fixed)
    {
        public bool Exceeded(double baseline, double now) => now > baseline * (1 + Share) + Fixed;
    }

    public static readonly Allowance ObjectAllowance = new(0.05, 10);
    public static readonly Allowance MemoryAllowance = new(0.10, 4 << 20);

    public IReadOnlyList<Sample> Samples => samples;

    public void Add(int frame, string scene, int objects, long bytes) => samples.Add(new Sample(frame, scene, objects, bytes));

    /// <summary>Adds a finding for each scene whose objects (or, when judged, memory) kept growing.</summary>
    public void Judge(Findings findings, bool judgeMemory = true)
    {
        foreach (IGrouping<string, Sample> scene in samples.GroupBy(s => s.Scene))
        {
            Sample[] all = scene.ToArray();
            Sample[] steady = all[(int)(all.Length * WarmUpShare)..];
            if (steady.Length < SamplesToJudge) continue;
            Check(findings, scene.Key, steady, "objects", s => s.Objects, ObjectAllowance, n => $"{n:0}");
            if (judgeMemory) Check(findings, scene.Key, steady, "managed memory", s => s.Bytes, MemoryAllowance, n => $"{n / (1 << 20):0.0} MiB");
        }
    }

    // How often the second half reaches above everything before it. A part built once, the first time it is shown
    // (a menu page's buttons), steps up once and stays: one new high. A leak keeps setting them.
    private static int NewHighs(Sample[] steady, Func<Sample, double> value)
    {
        double high = steady.Take(steady.Length / 2).Max(value);
        int highs = 0;
        foreach (Sample sample in steady[(steady.Length / 2)..])
        {
            if (value(sample) <= high) continue;
            high = value(sample);
            highs++;
        }
        return highs;
    }

    private static void Check(Findings findings, string scene, Sample[] steady, string what, Func<Sample, double> value,
        Allowance allowance, Func<double, string> show)
    {
        double baseline = steady.Take(steady.Length / 2).Max(value);
        Sample[] tail = steady[(steady.Length * 3 / 4)..];
        double floor = tail.Min(value);
        if (!allowance.Exceeded(baseline, floor) || NewHighs(steady, value) < 2) return;
        findings.Add($"{what} keep growing", tail[0].Frame,
            $"in '{scene}' the {what} never came back below {show(floor)} in the last quarter of the run, after at most {show(baseline)} in its first half");
    }
}
