/*
 * Feeds made-up series of object counts and memory sizes to a GrowthWatch, then has it judge them
 * into a Findings. The series separate a real leak, which keeps climbing within one scene, from
 * ordinary swings, scene changes and single steps.
 */
using Moonblade.Soak;

namespace Game.Tests.Soak;

public class GrowthWatchTests
{
    private const long MiB = 1 << 20;

    // Twenty samples: (scene, objects, bytes) for sample i.
    public static TheoryData<string, Func<int, (string, int, long)>, string?> Runs() => new()
    {
        { "steady play going up and down", i => ("Level", 180 + (i % 3) * 8, 30 * MiB + (i % 4) * MiB), null },
        { "a level entered again and again", i => (i % 5 < 3 ? "Level" : "Loading", i % 5 < 3 ? 190 : 8, 30 * MiB), null },
        { "a bigger scene after a smaller one", i => (i < 10 ? "Small" : "Big", i < 10 ? 40 : 400, (i < 10 ? 20 : 60) * MiB), null },
        { "objects left behind every sample", i => ("Level", 180 + 8 * i, 30 * MiB), "objects keep growing" },
        { "memory held on to every sample", i => ("Level", 180, 30 * MiB + 3 * i * MiB), "managed memory keep growing" },
        { "pickups taken early, restarts late", i => ("Level", i < 10 ? 200 - 3 * i : 195, 30 * MiB), null },
        { "a page built the first time it is shown, late in the run", i => ("Menu", i < 15 ? 192 : 212, 30 * MiB), null },
        { "objects left behind every third sample", i => ("Level", 180 + i / 3 * 12, 30 * MiB), "objects keep growing" },
    };

    /// <summary>
    /// The close cases differ in shape, not in size. The menu steps once from 192 to 212 objects
    /// and passes; the slow leak adds 12 every third sample, from 180 to 252, and is reported.
    /// </summary>
    [Theory]
    [MemberData(nameof(Runs))]
    public void Only_a_quantity_that_keeps_climbing_within_a_scene_is_a_finding(string run, Func<int, (string, int, long)> sample, string? found)
    {
        var growth = new GrowthWatch();
        for (int i = 0; i < 20; i++)
        {
            (string scene, int objects, long bytes) = sample(i);
            growth.Add(i * 600, scene, objects, bytes);
        }
        var findings = new Findings();

        growth.Judge(findings);

        // A clean run only has to have no failing finding, while a leaking one must give exactly
        // the one named, so a second finding fails it too.
        Assert.True(found is null ? !findings.Fails : findings.All.Select(k => k.Name).SequenceEqual([found]),
            $"{run}: {string.Join("; ", findings.All.Select(k => $"{k.Name}: {k.FirstSeen}"))}");
    }

    [Fact]
    public void Too_few_samples_of_a_scene_are_not_judged()
    {
        var growth = new GrowthWatch();
        // Objects and memory both climb at every sample, so only the small number of samples can
        // keep this run from being reported.
        for (int i = 0; i < 4; i++) growth.Add(i * 600, "Level", 100 * (i + 1), MiB * (i + 1));
        var findings = new Findings();

        growth.Judge(findings);

        Assert.False(findings.Fails);
    }
}
