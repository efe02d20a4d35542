/*
 * Soaks the one scene named in the options, or each registered scene in turn, and prints a report
 * for each. SceneSoak.Play does the playing with the same seed and frame count for each scene, and
 * a scene with failing findings also has its input saved. The exit code is 0 when no scene failed,
 * 1 when one did, and 2 for bad options or an unknown scene.
 */
using System.Globalization;
using Kolvane.Engine.Core;
using Moonblade;
using Moonblade.Soak;

if (!SoakOptions.TryParse(args, out SoakOptions options, out string error))
{
    Console.Error.WriteLine($"error: {error}");
    Console.Error.WriteLine(SoakOptions.Usage);
    return 2;
}

IReadOnlyList<string> scenes = RegisteredScenes();
if (options.Scene is { } only && !scenes.Contains(only, StringComparer.Ordinal))
{
    Console.Error.WriteLine($"error: no scene is called '{only}'; the scenes are: {string.Join(", ", scenes)}");
    return 2;
}

// At 60 frames a simulated second, half a minute gives 1800 frames.
int frames = (int)Math.Round(options.Minutes * 60 * 60);
Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"Soak: {options.Minutes:0.##} simulated minutes ({frames} frames of 1/60 s) per scene, seed {options.Seed}"));
var played = new List<string>();
var failed = new List<string>();
foreach (string scene in options.Scene is { } name ? [name] : scenes)
{
    SceneReport report = SceneSoak.Play(scene, options.Seed, frames, judgeMemory: true);
    played.Add(scene);
    Console.WriteLine(SoakReportText.Describe(report));
    // Findings with a known owner are in the report printed above but do not make Fails true.
    if (!report.Findings.Fails) continue;
    failed.Add(scene);
    Console.WriteLine(SoakReportText.SaveInput(report, options.FindingsFolder));
}

Console.WriteLine(failed.Count == 0
    ? $"Soak passed: {played.Count} scenes, no findings to fail on."
    : $"Soak FAILED: findings in {failed.Count} of {played.Count} scenes ({string.Join(", ", failed)}).");
return failed.Count == 0 ? 0 : 1;

// Every scene the game registers, in build order: levels and the scenes for looking at parts of the game alike.
static IReadOnlyList<string> RegisteredScenes()
{
    string folder = Path.Combine(Path.GetTempPath(), "moonblade-soak", Guid.NewGuid().ToString("N"));
    List<string> names;
    using (var runtime = new EngineRuntime(GameOptions.Defaults with { DataFolder = folder }))
    {
        GameSetup.Configure(runtime);
        names = runtime.Scenes.Definitions.Select(d => d.Name).ToList();
    }
    // Runs after the using block has disposed the runtime; a folder that was never created also
    // ends in the ignored IOException.
    try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    return names;
}
