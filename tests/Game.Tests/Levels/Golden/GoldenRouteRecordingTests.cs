namespace Game.Tests.Levels.Golden;

// A golden run is recorded from its route, never edited by hand: after changing a map or a route, set
// MOONBLADE_GOLDEN_RECORD to a folder, run these tests, read <map>.trace.txt there and copy <map>.golden.json
// to assets/levels when the route still reaches the gate.
public class GoldenRouteRecordingTests
{
    public static TheoryData<string> Maps() => new(GoldenRoutes.ByMap.Keys);

    [Theory]
    [MemberData(nameof(Maps))]
    public void Each_route_reaches_the_gate_and_records_the_committed_golden_run(string map)
    {
        RouteRecording recording = RouteRecorder.Record(GoldenRoutes.ByMap[map]);
        if (Environment.GetEnvironmentVariable("MOONBLADE_GOLDEN_RECORD") is { Length: > 0 } folder)
        {
            Directory.CreateDirectory(folder);
            File.WriteAllText(Path.Combine(folder, map + ".golden.json"), recording.ScriptJson);
            File.WriteAllText(Path.Combine(folder, map + ".trace.txt"), recording.Trace + (recording.Failure ?? $"completed: {recording.Completion}") + "\n");
        }

        Assert.True(recording.Failure is null, $"{recording.Failure}\n{LastLines(recording.Trace, 30)}");
        string committed = File.ReadAllText(GoldenRuns.PathOf(map)).ReplaceLineEndings("\n");
        Assert.True(committed == recording.ScriptJson, $"assets/levels/{map}.golden.json is not what its route records now; record it again (see the comment above).");
    }

    private static string LastLines(string text, int count) => string.Join('\n', text.Split('\n').TakeLast(count));
}
