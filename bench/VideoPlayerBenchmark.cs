using BenchmarkDotNet.Attributes;
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;
using Kolvane.Engine.Video;

namespace Moonblade.Bench;

/// <summary>
/// The opening clip playing full screen: a whole frame of the runtime with the player in it (the main thread's
/// share, decoding being on the worker), and decoding one frame of the clip as the worker does it, for scale.
/// Both should allocate nothing; the clip starts over when it ends, so every part of playing is measured.
/// Run back to back, most frames find no new picture decoded yet; <see cref="VideoFrameSwapBenchmark"/> measures
/// the frames that put one up.
/// </summary>
[MemoryDiagnoser]
public class VideoPlayerBenchmark
{
    private EngineRuntime runtime = null!;
    private VideoClip clip = null!;
    private ClipFrameDecoder decoder = null!;
    private Color32[] pixels = [];

    [GlobalSetup]
    public void Setup()
    {
        clip = VideoClip.Load(Path.Combine(AppContext.BaseDirectory, "assets", "video", "Opening.clip"));
        if (clip.Problem is { } problem) throw new InvalidOperationException(problem);
        decoder = new ClipFrameDecoder(clip);
        pixels = new Color32[clip.Width * clip.Height];

        runtime = new EngineRuntime(new RuntimeOptions { DataFolder = Path.Combine(Path.GetTempPath(), "moonblade-bench") });
        runtime.Scenes.Register("Video", scene =>
        {
            SceneObject screen = scene.CreateObject("Video");
            screen.AddComponent<ScreenImage>();
            var player = screen.AddComponent<VideoPlayer>();
            player.Clip = clip;
            player.PlayOnStart = true;
            player.ClipEnded += p => p.Play();
        });
        runtime.Scenes.LoadNow("Video");
        // Through the clip twice at its own pace, so the ring, the sound and the restart have all run once.
        for (int i = 0; i < 2 * 6 * 60; i++)
        {
            runtime.Tick(1f / 60f);
            Thread.Sleep(1);
        }
    }

    [Benchmark]
    public void PlayingFrame() => runtime.Tick(1f / 60f);

    [Benchmark]
    public void DecodeOneFrame()
    {
        if (decoder.IsFinished) decoder.Rewind();
        decoder.DecodeNext(pixels);
    }

    [GlobalCleanup]
    public void Cleanup() => runtime.Dispose();
}

/// <summary>
/// Frames of the opening clip that each put a newly decoded picture on screen: before each iteration the worker is
/// given time to fill the ring, then every frame advances the clip by one of its frames.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(FrameDecodeAhead.SlotCount - 1, 1)]
public class VideoFrameSwapBenchmark
{
    private EngineRuntime runtime = null!;
    private VideoPlayer player = null!;

    [GlobalSetup]
    public void Setup()
    {
        VideoClip clip = VideoClip.Load(Path.Combine(AppContext.BaseDirectory, "assets", "video", "Opening.clip"));
        if (clip.Problem is { } problem) throw new InvalidOperationException(problem);
        runtime = new EngineRuntime(new RuntimeOptions { DataFolder = Path.Combine(Path.GetTempPath(), "moonblade-bench") });
        runtime.Scenes.Register("Video", scene =>
        {
            SceneObject screen = scene.CreateObject("Video");
            screen.AddComponent<ScreenImage>();
            player = screen.AddComponent<VideoPlayer>();
            player.Clip = clip;
            player.PlayOnStart = true;
            player.ClipEnded += p => p.Play();
        });
        runtime.Scenes.LoadNow("Video");
    }

    [IterationSetup]
    public void FillRing()
    {
        for (int i = 0; i < 10_000 && (player.State != VideoPlayerState.Playing || player.BufferedFrames < FrameDecodeAhead.SlotCount - 1); i++)
        {
            Thread.Sleep(1);
            // Still starting, the clock holds; playing near the end, one clip frame more starts it over.
            runtime.Tick(player.State == VideoPlayerState.Playing && player.ShownFrame >= player.Clip!.FrameCount - FrameDecodeAhead.SlotCount ? 1f / 24f : 0f);
        }
    }

    [Benchmark]
    public void FrameWithNewPicture() => runtime.Tick(1f / 24f);

    [GlobalCleanup]
    public void Cleanup() => runtime.Dispose();
}
