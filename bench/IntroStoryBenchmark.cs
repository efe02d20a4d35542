using BenchmarkDotNet.Attributes;
using Kolvane.Engine.Audio;
using Kolvane.Engine.Core;
using Kolvane.Engine.Timeline;

namespace Moonblade.Bench;

/// <summary>
/// A frame of the shipped intro story as the game plays it: its painted beats, the captions of the active language,
/// the music and sounds, driven by the real timeline. Just before its end it starts over (measured with the rest),
/// so the end's hand-over to the level never comes. Should allocate nothing. A jump to a later time is not what
/// this measures: it copies the sound under way from that point once (the skip's one-off cost, about 4.6 MB for the
/// music), which a restart from the start does not.
/// </summary>
[MemoryDiagnoser]
public class IntroStoryBenchmark
{
    private const float Frame60 = 1f / 60f;
    private const double Rewind = 44d;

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
        // Through every beat three times, restarts included: every track bound, every sound made, every caption laid out.
        for (int i = 0; i < 3 * (int)Rewind * 60; i++) Frame();
    }

    [Benchmark]
    public double Frame()
    {
        runtime.Tick(Frame60);
        if (story.Time >= Rewind)
        {
            story.Stop();
            story.Play();
        }
        return story.Time;
    }

    [GlobalCleanup]
    public void Cleanup() => runtime.Dispose();
}
