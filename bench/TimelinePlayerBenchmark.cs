/*
 * Builds a small scene and a generated twelve-second timeline that drives it, then measures single
 * runtime ticks while it plays. Setup registers the sound and animation states, parses the JSON
 * from StoryJson once and builds the scene, whose object names have to equal the targets in that
 * JSON. It then ticks through the story before measuring starts, and each measured tick carries on
 * from where the last one stopped.
 */
using System.Globalization;
using System.Text;
using BenchmarkDotNet.Attributes;
using Kolvane.Engine.Animation;
using Kolvane.Engine.Audio;
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;
using Kolvane.Engine.Timeline;

namespace Moonblade.Bench;

/// <summary>
/// One frame of a story the size of the intro: twelve captions switched on and faded, props on curves, a camera
/// move, an animated hero, looping music and a signal a second. It starts over when it ends. Should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class TimelinePlayerBenchmark
{
    /// <summary>
    /// Each caption gets one second, so this has to agree with the 12 written out in the duration,
    /// the other tracks and the warm-up loop.
    /// </summary>
    private const int Captions = 12;

    private sealed class Director : Component
    {
        public int Beats;
        /// <summary>
        /// Called by name: the signal track's events say "Beat", so a rename has to be made in the
        /// JSON too.
        /// </summary>
        public void Beat() => Beats++;
    }

    private EngineRuntime runtime = null!;

    [GlobalSetup]
    public void Setup()
    {
        runtime = new EngineRuntime(new RuntimeOptions { DataFolder = Path.Combine(Path.GetTempPath(), "moonblade-bench") });
        runtime.Module<SoundCatalog>().Register("Music", new AudioClip("Music", new float[44100 * 4], 44100));
        var sheet = new Texture("sheet", new PixelImage(8, 8));
        Sprite[] frames = Enumerable.Range(0, 4).Select(i => new Sprite($"f{i}", sheet, new PixelRect(0, 0, 1, 1), default)).ToArray();
        var controller = new AnimationController("hero");
        controller.AddState("Walk", new AnimationClip("walk", frames, 8f));
        controller.AddState("Stand", new AnimationClip("stand", frames, 2f));
        TimelineAsset story = TimelineReader.Read("story", Encoding.UTF8.GetBytes(StoryJson()));

        runtime.Scenes.Register("Story", scene =>
        {
            SceneObject director = scene.CreateObject("Director");
            director.AddComponent<Director>();
            for (int i = 0; i < Captions; i++)
            {
                SceneObject caption = scene.CreateObject($"Caption{i}", director);
                caption.AddComponent<ScreenLabel>().Text = $"Caption {i}";
                caption.SetActive(false);
            }
            for (int i = 0; i < 3; i++) scene.CreateObject($"Prop{i}").AddComponent<SpriteRenderer>();
            SceneObject hero = scene.CreateObject("Hero");
            hero.AddComponent<SpriteRenderer>();
            hero.AddComponent<Animator>().Controller = controller;
            scene.CreateObject("Camera").AddComponent<Camera2D>();
            var player = director.AddComponent<TimelinePlayer>();
            player.Timeline = story;
            player.PlayOnStart = true;
            // Replaying from the Ended handler keeps the story going however many frames the
            // benchmark runs.
            player.Ended += p => p.Play();
        });
        runtime.Scenes.LoadNow("Story");
        // 1,440 ticks of 1/60 s make 24 seconds of story, so the restart is exercised too.
        for (int i = 0; i < 2 * 12 * 60; i++) runtime.Tick(1f / 60f); // twice through: every track bound, every call resolved
    }

    [Benchmark]
    public void PlayingFrame() => runtime.Tick(1f / 60f);

    [GlobalCleanup]
    public void Cleanup() => runtime.Dispose();

    private static string StoryJson()
    {
        var tracks = new List<string>();
        for (int i = 0; i < Captions; i++)
        {
            string start = F(i), end = F(i + 1);
            // In these strings double braces insert a value and single ones are plain JSON.
            // Caption 3 is on from 3 to 4 and fades in from 3 to 3.3; caption 4 takes over at 4.
            tracks.Add($$"""{ "kind": "activation", "target": "Caption{{i}}", "clips": [ { "start": {{start}}, "end": {{end}} } ] }""");
            tracks.Add($$"""{ "kind": "alpha", "target": "Caption{{i}}", "keys": [ { "time": {{start}}, "value": 0 }, { "time": {{F(i + 0.3)}}, "value": 1, "ease": "OutQuad" } ] }""");
        }
        // Each prop goes from x = 0 to 4 and back at its own height, so it doesn't jump when the
        // story restarts.
        for (int i = 0; i < 3; i++)
            tracks.Add($$"""{ "kind": "position", "target": "Prop{{i}}", "keys": [ { "time": 0, "value": [0, {{i}}] }, { "time": 6, "value": [4, {{i}}], "ease": "InOutSine" }, { "time": 12, "value": [0, {{i}}] } ] }""");
        tracks.Add("""{ "kind": "camera", "target": "Camera", "keys": [ { "time": 0, "position": [0, 0], "size": 5.625 }, { "time": 12, "position": [4, 1], "size": 4, "ease": "InOutQuad" } ] }""");
        tracks.Add("""{ "kind": "animation", "target": "Hero", "clips": [ { "start": 0, "end": 6, "state": "Walk" }, { "start": 6, "end": 12, "state": "Stand" } ] }""");
        tracks.Add("""{ "kind": "audio", "group": "Music", "clips": [ { "start": 0, "end": 12, "sound": "Music", "loop": true } ] }""");
        // Beats fall on seconds 0 to 11, none at the very end.
        string beats = string.Join(", ", Enumerable.Range(0, 12).Select(s => $$"""{ "time": {{s}}, "call": "Beat" }"""));
        tracks.Add($$"""{ "kind": "signal", "target": "", "events": [ {{beats}} ] }""");
        return $$"""{ "duration": 12, "tracks": [ {{string.Join(",\n", tracks)}} ] }""";
    }

    /// <summary>
    /// Under a culture with a decimal comma 0.3 would come out as 0,3 and break the JSON.
    /// </summary>
    private static string F(double seconds) => seconds.ToString(CultureInfo.InvariantCulture);
}
