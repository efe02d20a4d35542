/*
 * Tests running the engine without a window: whole runs through HeadlessHost, frame statistics,
 * the command line and scripted input. Runs use a fixed frame time, so results depend on the seed,
 * the input script and the frame count, not on the machine's speed. The host tests register a
 * small scene, run it and read the exit status, the dump or the clock. The parser tests at the end
 * need no runtime, apart from the one that plays a script frame by frame.
 */
using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Hosting;
using Kolvane.Engine.Input;

namespace Engine.Tests.Hosting;

public class HeadlessHostTests
{
    /// <summary>Moves by random steps and by the scripted axis, so a dump shows both the seed and the input.</summary>
    private sealed class Wanderer : Component
    {
        private AxisInput? steer;

        protected internal override void OnStart() => steer = GameInput.Axis("Horizontal");

        /// <summary>
        /// Physics steps and frames both draw from Rng, so a change in the order or number of
        /// either shifts the later draws and shows in the dump.
        /// </summary>
        protected internal override void OnPhysicsStep() =>
            Transform.Translate(Rng.Range(-1f, 1f) * 0.1f + steer!.Value * GameTime.DeltaTime, 0f);

        protected internal override void OnFrame() => Transform.RotateZ(Rng.Range(0, 10));
    }

    /// <summary>
    /// Runs three walkers for 120 frames and returns the dump's raw bytes. The file names are
    /// unique, so several runs can share one folder, and a null inputJson means a run without a
    /// script.
    /// </summary>
    private static byte[] Run(int seed, string? inputJson, string folder)
    {
        string? inputFile = null;
        if (inputJson is not null)
        {
            inputFile = Path.Combine(folder, $"input-{Guid.NewGuid():N}.json");
            File.WriteAllText(inputFile, inputJson);
        }
        string dump = Path.Combine(folder, $"dump-{Guid.NewGuid():N}.json");
        using var runtime = new EngineRuntime(new RuntimeOptions { DataFolder = folder, Seed = seed, Input = TestInput.Configuration });
        runtime.Scenes.Register("Walk", scene =>
        {
            for (int i = 0; i < 3; i++)
            {
                SceneObject o = scene.CreateObject($"walker {i}");
                o.AddComponent<Wanderer>();
                scene.CreateObject("hat", o).Tag = "Hat";
            }
        });
        int status = HeadlessHost.Run(runtime, new HostOptions { Headless = true, Frames = 120, Seed = seed, InputFile = inputFile, DumpFile = dump });
        Assert.Equal(0, status);
        return File.ReadAllBytes(dump);
    }

    [Fact]
    public void The_same_seed_and_input_give_byte_identical_dumps_and_a_different_seed_does_not()
    {
        string folder = Directory.CreateTempSubdirectory("moonblade-host").FullName;
        const string input = """{ "frames": [ { "frame": 10, "axes": { "Horizontal": 1 } }, { "frame": 60, "axes": { "Horizontal": 0 } } ] }""";
        byte[] first = Run(7, input, folder);
        byte[] second = Run(7, input, folder);
        Assert.Equal(first, second);
        // Changes one thing at a time, first the seed and then the input, to show that each of
        // them reaches the dump.
        Assert.NotEqual(first, Run(8, input, folder));
        Assert.NotEqual(first, Run(7, null, folder));

        string text = System.Text.Encoding.UTF8.GetString(first);
        Assert.Contains("\"scene\": \"Walk\"", text);
        Assert.Contains("\"frames\": 120", text);
        // 120 frames of 1/60 s are 2 s, which is 100 physics steps of 1/50 s.
        Assert.Contains("\"physicsSteps\": 100", text);
        Assert.Contains("\"path\": \"walker 2/hat\"", text);
        Assert.Contains("\"stats\": {", text);
        Assert.Contains("\"framesMeasured\": 0", text);
        // Carriage returns are removed first, so the expected text matches whichever line ending
        // the dump uses.
        Assert.Contains("\"components\": [\n        \"Wanderer\"", text.Replace("\r", ""));
    }

    /// <summary>Makes a kilobyte of garbage every frame from one frame until another.</summary>
    private sealed class Litter : Component
    {
        /// <summary>
        /// Being stored in a static field, the array outlives the method, so its allocation cannot
        /// be optimised away. Each new array turns the previous one into garbage.
        /// </summary>
        public static byte[]? Last;
        /// <summary>
        /// From is the first littering frame and Until the first one without litter again.
        /// </summary>
        public int From, Until = int.MaxValue;
        public bool Collects;

        protected internal override void OnFrame()
        {
            if (GameTime.FrameCount < From || GameTime.FrameCount >= Until) return;
            Last = new byte[1000];
            if (Collects) GC.Collect(0);
        }
    }

    /// <summary>
    /// Drives the runtime by hand with FrameStats around each Tick, so the scene's loading stays
    /// outside the figures. With the defaults, 30 frames less 10 of warm-up leave 20 measured.
    /// </summary>
    private static FrameStats Measure(int litterFrom, int litterUntil = int.MaxValue, int frames = 30, int warmUp = 10, bool collects = false)
    {
        string folder = Directory.CreateTempSubdirectory("moonblade-host").FullName;
        using var runtime = new EngineRuntime(new RuntimeOptions { DataFolder = folder, Input = TestInput.Configuration });
        runtime.Scenes.Register("Litter", scene => 
        {
            Litter litter = scene.CreateObject("litter").AddComponent<Litter>();
            litter.From = litterFrom;
            litter.Until = litterUntil;
            litter.Collects = collects;
        });
        runtime.Scenes.LoadNow("Litter");
        var stats = new FrameStats(warmUp);
        for (int i = 0; i < frames; i++)
        {
            stats.BeginFrame();
            runtime.Tick(HostOptions.FixedFrameTime);
            stats.EndFrame();
        }
        return stats;
    }

    [Fact]
    public void Frame_stats_count_only_the_frames_after_the_warm_up_and_the_bytes_made_in_them()
    {
        // The first littering frame is never reached here, so this measures the engine alone,
        // which must allocate nothing in a frame.
        FrameStats quiet = Measure(litterFrom: int.MaxValue);
        Assert.Equal(20, quiet.FramesMeasured);
        Assert.Equal(0, quiet.BytesAllocated);
        // Collections are the process's, so tests running beside this one may add some: a frame that collects
        // must show, at least.
        Assert.InRange(Measure(litterFrom: 1, collects: true).Collections[0], 20, int.MaxValue);

        // Garbage only during the warm-up is not counted; garbage after it is, frame by frame.
        Assert.Equal(0, Measure(litterFrom: 1, litterUntil: 8).BytesAllocated);
        FrameStats litter = Measure(litterFrom: 1);
        // An array of 1000 bytes also takes a header, so the figure lies a little above 1000.
        Assert.InRange(litter.BytesPerFrame, 1000, 1100);
        Assert.True(litter.LongestFrameMs > 0);
        // The lower limit is the smallest positive double, so the mean must be above zero and no
        // longer than the longest frame.
        Assert.InRange(litter.MeanFrameMs, double.Epsilon, litter.LongestFrameMs);
        // Twenty game frames of 1/60 s over the wall time they took.
        Assert.Equal(20 / 60.0 * 1000 / litter.TotalFrameMs, litter.RealTimeRatio(HostOptions.FixedFrameTime), 1e-6 * litter.RealTimeRatio(HostOptions.FixedFrameTime));
    }

    /// <summary>
    /// The scene logs an error but builds and runs normally. The same runtime is run with and
    /// without the option, so the status differs through FailOnError alone.
    /// </summary>
    [Fact]
    public void Fail_on_error_turns_a_logged_error_into_exit_status_one()
    {
        string folder = Directory.CreateTempSubdirectory("moonblade-host").FullName;
        using var runtime = new EngineRuntime(new RuntimeOptions { DataFolder = folder });
        runtime.Scenes.Register("Noisy", _ => Log.Error("something broke"));
        var options = new HostOptions { Headless = true, Frames = 2 };
        Assert.Equal(0, HeadlessHost.Run(runtime, options));
        Assert.Equal(1, HeadlessHost.Run(runtime, options with { FailOnError = true }));
    }

    private sealed class QuitsOnFifthFrame : Component
    {
        protected internal override void OnFrame()
        {
            // The request ends the run once this frame is complete. The clock therefore stops at
            // 5, although 100 frames were allowed, and the status is still 0.
            if (GameTime.FrameCount == 5) EngineRuntime.Current.Module<Kolvane.Engine.Rendering.WindowState>().RequestClose();
        }
    }

    [Fact]
    public void A_run_stops_after_the_frame_in_which_the_game_asks_to_close()
    {
        string folder = Directory.CreateTempSubdirectory("moonblade-host").FullName;
        using var runtime = new EngineRuntime(new RuntimeOptions { DataFolder = folder });
        runtime.Scenes.Register("Quitting", scene => scene.CreateObject("quit button").AddComponent<QuitsOnFifthFrame>());

        Assert.Equal(0, HeadlessHost.Run(runtime, new HostOptions { Headless = true, Frames = 100 }));

        Assert.Equal(5, runtime.Clock.FrameCount);
    }

    /// <summary>
    /// The order of choice is the scene asked for in the options, then LaunchScene, then the first
    /// one registered. A null stands for a choice not made.
    /// </summary>
    [Theory]
    [InlineData(null, null, "First")]
    [InlineData("Second", null, "Second")]
    [InlineData("Second", "Third", "Third")]
    public void A_run_starts_in_the_asked_scene_else_the_launch_scene_else_the_first(string? launch, string? asked, string started)
    {
        string folder = Directory.CreateTempSubdirectory("moonblade-host").FullName;
        using var runtime = new EngineRuntime(new RuntimeOptions { DataFolder = folder });
        foreach (string name in new[] { "First", "Second", "Third" }) runtime.Scenes.Register(name, _ => { });
        runtime.Scenes.LaunchScene = launch;

        Assert.True(HeadlessHost.StartScene(runtime, new HostOptions { Headless = true, Scene = asked }));

        Assert.Equal(started, runtime.Scenes.ActiveName);
    }

    [Fact]
    public void A_launch_scene_must_be_registered()
    {
        string folder = Directory.CreateTempSubdirectory("moonblade-host").FullName;
        using var runtime = new EngineRuntime(new RuntimeOptions { DataFolder = folder });

        // The name is checked when it is assigned, not when the run starts, so scenes must be
        // registered before LaunchScene is set.
        Assert.Throws<ArgumentException>(() => runtime.Scenes.LaunchScene = "Nowhere");
    }
}

public class CommandLineTests
{
    /// <summary>
    /// In the line "--scene --headless" the second word is not swallowed as a scene name, since an
    /// option cannot serve as a value.
    /// </summary>
    public static TheoryData<string, string> BadLines => new()
    {
        { "--headless", "--frames N is required" },
        { "--headless --frames 0", "at least 1" },
        { "--headless --frames many", "whole number" },
        { "--headless --frames 3 --screenshot a.png", "exclude each other" },
        { "--frames 3", "need --headless or --screenshot" },
        { "--scene", "needs a value" },
        { "--scene --headless", "needs a value" },
        { "--fly", "unknown option '--fly'" },
    };

    [Theory]
    [MemberData(nameof(BadLines))]
    public void Mistakes_are_reported_in_one_line(string line, string expected)
    {
        Assert.False(CommandLine.TryParse(line.Split(' '), out _, out string error));
        Assert.Contains(expected, error);
    }

    [Theory]
    [InlineData("--data-dir", "")] // would quietly mean the player's own data folder
    [InlineData("--data-dir", "  ")]
    [InlineData("--input", "")]
    [InlineData("--dump", "")]
    public void An_empty_value_is_a_mistake(string option, string value)
    {
        // The arguments are given as a list, because splitting a line at spaces would tear a value
        // made of blanks apart.
        Assert.False(CommandLine.TryParse(["--headless", "--frames", "1", option, value], out _, out string error));
        Assert.Equal($"{option} needs a value, not an empty one", error);
    }

    [Fact]
    public void A_full_headless_line_is_read()
    {
        // Splitting tears "Level 01" into the elements 2 and 3, which the next statement joins
        // again by keeping those before 2 and from 4 on.
        string[] args = "--headless --scene Level 01 --frames 600 --seed -4 --input in.json --dump out.json --data-dir /tmp/d --fail-on-error".Split(' ');
        // Scene names have spaces: the shell passes them as one argument.
        args = [.. args[..2], "Level 01", .. args[4..]];
        Assert.True(CommandLine.TryParse(args, out HostOptions o, out _));
        // Compares the options by value, so an option missing from the line must also have kept
        // its default. The seed shows that a negative number is accepted as a value despite its
        // dash.
        Assert.Equal(new HostOptions { Headless = true, Scene = "Level 01", Frames = 600, Seed = -4, InputFile = "in.json", DumpFile = "out.json", DataDir = "/tmp/d", FailOnError = true }, o);
    }
}

public class InputScriptTests
{
    /// <summary>
    /// Broken JSON and well-formed JSON of the wrong shape end in the same FormatException, whose
    /// message starts with the name passed to Parse.
    /// </summary>
    [Theory]
    [InlineData("""{ "frames": 3 }""", "\"frames\" array")]
    [InlineData("""{ "frames": [ { "down": ["Jump"] } ] }""", "\"frame\" number")]
    [InlineData("""{ "frames": [ { "frame": 1, "axes": { "Horizontal": "left" } } ] }""", "must be a number")]
    [InlineData("""{ "frames": [ { "frame": 1, "pointer": { "x": 1 } } ] }""", "\"pointer\" needs")]
    [InlineData("""{ "frames": [ """, "not valid JSON")]
    public void A_malformed_script_names_the_file_and_the_fault(string json, string expected)
    {
        var ex = Assert.Throws<FormatException>(() => InputScript.Parse(json, "run.json"));
        Assert.StartsWith("run.json:", ex.Message);
        Assert.Contains(expected, ex.Message);
    }

    [Fact]
    public void Scripted_buttons_go_down_once_stay_held_and_go_up()
    {
        using var t = new TestRuntime();
        InputSystem input = t.Runtime.Input;
        ButtonInput jump = input.Button("Jump");
        input.Script = InputScript.Parse("""{ "frames": [ { "frame": 1, "down": ["Jump"] }, { "frame": 3, "up": ["Jump"], "pointer": { "x": 5, "y": 6, "held": true } } ] }""", "s.json");
        var seen = new List<string>();
        for (int i = 0; i < 5; i++)
        {
            t.Tick();
            // Builds a short code per frame: D for went down, H for held, U for went up and P for
            // pointer pressed.
            seen.Add($"{(jump.WentDown ? "D" : "")}{(jump.IsHeld ? "H" : "")}{(jump.WentUp ? "U" : "")}{(input.Pointer.Pressed ? "P" : "")}");
        }
        // Script frames count from zero, so frame 1 shows after the second Tick. Jump is down for
        // one frame, held in the next and released on frame 3. P is gone on frame 4 though the
        // pointer is still held, since Pressed marks just the first frame.
        Assert.Equal(["", "DH", "H", "UP", ""], seen);
        Assert.Equal(new Vector2(5, 6), input.Pointer.Position);
    }
}
