namespace Game.Tests.Levels.Golden;

// A golden run is recorded from its route, never edited by hand: after changing a map or a route, set
// MOONBLADE_GOLDEN_RECORD to a folder, run these tests, read the traces there and copy the golden runs that changed
// to assets/levels when the route still reaches the gate. The route is recorded in every mode that times the level;
// a mode whose run differs from the first mode's (Hard's extra objects, its stronger enemies) keeps its own file.
public class GoldenRouteRecordingTests
{
    public static TheoryData<string, GameModeType> Maps() => GoldenRuns.RoutesByMode(GoldenRoutes.ByMap.Keys);

    [Theory]
    [MemberData(nameof(Maps))]
    public void Each_route_reaches_the_gate_in_each_timed_mode_and_records_the_committed_golden_run(string map, GameModeType mode)
    {
        RouteRecording recording = RouteRecorder.Record(GoldenRoutes.ByMap[map], mode);
        string own = mode == GameModeType.Standart ? GoldenRuns.SharedPathOf(map) : GoldenRuns.OwnPathOf(map, mode);
        if (Environment.GetEnvironmentVariable("MOONBLADE_GOLDEN_RECORD") is { Length: > 0 } folder)
        {
            Directory.CreateDirectory(folder);
            string name = Path.GetFileName(own);
            File.WriteAllText(Path.Combine(folder, name), recording.ScriptJson);
            File.WriteAllText(Path.Combine(folder, name.Replace(".golden.json", ".trace.txt")), recording.Trace + (recording.Failure ?? $"completed: {recording.Completion}") + "\n");
        }

        Assert.True(recording.Failure is null, $"{mode}: {recording.Failure}\n{LastLines(recording.Trace, 30)}");
        string path = GoldenRuns.PathOf(map, mode);
        Assert.True(Read(path) == recording.ScriptJson,
            $"{Path.GetFileName(path)} is not what its route records now in {mode}; record it again (see the comment above), in a file of the mode's own if its run differs from {map}.golden.json.");
        if (path != GoldenRuns.SharedPathOf(map))
            Assert.True(Read(GoldenRuns.SharedPathOf(map)) != recording.ScriptJson, $"{Path.GetFileName(path)} is the same run as {map}.golden.json; remove it.");
    }

    private static string Read(string path) => File.ReadAllText(path).ReplaceLineEndings("\n");

    private static string LastLines(string text, int count) => string.Join('\n', text.Split('\n').TakeLast(count));
}
