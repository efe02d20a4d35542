using BenchmarkDotNet.Attributes;
using Kolvane.Engine.Audio;
using Kolvane.Engine.Core;
using Kolvane.Engine.Timeline;

namespace Moonblade.Bench;

/// <summary>
/// A frame of the shipped intro story as the game plays it: its painted beats, the captions of the active language,
/// the music and sounds, driven by the real timeline. Just before its end it jumps back to the first beat (a jump
/// every 43 s of story, measured with the rest), so the end's hand-over to the level never comes. Should allocate
/// nothing.
/// </summary>
[MemoryDiagnoser]
public class IntroStoryBenchmark
{
    private const float Frame60 = 1f / 60f;
    private const double Rewind = 44d, RewindTo = 1d;

    private EngineRuntime runtime = null!;
    private TimelinePlayer story = null!;

    [GlobalSetup]
    public void Setup()
    {
        runtime = new EngineRuntime(GameOptions.Defaults with
        {
            DataFolder = Path.Combine(Path.GetTempPath(), "moonblade-bench"),
            AssetsFolder = Path.Combine(AppContext.BaseDirectory, "assets"),
        });
        SoundLibrary.RegisterAll(runtime.Module<SoundCatalog>());
        IntroScene.Register(runtime);
        runtime.Scenes.LoadNow(IntroScene.Name);
        story = runtime.Scenes.Active!.FindFirst<TimelinePlayer>()!;
        // Through every beat twice, jumps included: every track bound, every sound made, every caption laid out.
        for (int i = 0; i < 3 * (int)Rewind * 60; i++) Frame();
    }

    [Benchmark]
    public double Frame()
    {
        runtime.Tick(Frame60);
        if (story.Time >= Rewind) story.Time = RewindTo;
        return story.Time;
    }

    [GlobalCleanup]
    public void Cleanup() => runtime.Dispose();
}
