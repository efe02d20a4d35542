/*
 * Plays short numbered clips through a VideoPlayer one tick at a time and checks the frame shown,
 * the sound voices and the end event. The constructor puts the player and its ScreenImage on one
 * scene object and counts endings in a field that the tests read. Frames are decoded on a worker
 * thread, so most tests first run until the player reports Playing, and those that need an exact
 * frame also wait for the decoder before each tick. Pictures are compared by their pixels, which
 * differ from frame to frame.
 */
using System.Diagnostics;
using Kolvane.Engine.Audio;
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;
using Kolvane.Engine.Video;

namespace Engine.Tests.Video;

public sealed class VideoPlayerTests : IDisposable
{
    private const int Frames = 12;
    private const int Fps = 10;

    private readonly TestRuntime test = new();
    private readonly NullAudioBackend output = new();
    private readonly ScreenImage image;
    private readonly VideoPlayer player;
    /// <summary>
    /// xUnit builds a new instance for each test case, so this count starts at zero every time.
    /// </summary>
    private int ended;

    public VideoPlayerTests()
    {
        test.Runtime.Module<AudioSystem>().UseBackend(output);
        SceneObject screen = test.Make("screen");
        image = screen.AddComponent<ScreenImage>();
        player = screen.AddComponent<VideoPlayer>();
        player.ClipEnded += source =>
        {
            Assert.Same(player, source);
            ended++;
        };
        test.Tick();
    }

    /// <summary>
    /// At 10 clip frames a second, one frame lasts 2.4, 6 or 14.4 ticks at these rates, which
    /// covers even and uneven steps.
    /// </summary>
    public static TheoryData<float> DisplayRates => new() { 24f, 60f, 144f };

    [Theory]
    [MemberData(nameof(DisplayRates))]
    public void Frames_follow_the_clip_clock_at_any_display_rate_and_the_end_comes_once(float displayHz)
    {
        player.Clip = VideoClip.Read("numbered", ClipFrames.NumberedClip(Frames, Fps, Tone(Frames / (float)Fps)));
        player.Play();
        RunUntilPlaying();
        Assert.Equal(0, player.ShownFrame);
        Assert.Same(player.ShownSprite, image.Sprite);
        Assert.Equal(1, test.Runtime.Module<AudioSystem>().PlayingVoiceCount);

        int ticks = 0;
        while (player.IsPlaying)
        {
            WaitForDecodeAhead();
            test.Tick(1, 1f / displayHz);
            ticks++;
            // The tick that ends the clip leaves before the comparison, because a time at the very
            // end would ask for frame 12 while the last is 11.
            if (!player.IsPlaying) break;
            int expected = (int)Math.Floor(player.Time * Fps);
            Assert.Equal(expected, player.ShownFrame);
            Assert.Equal(ClipFrames.Numbered(expected).Pixels, image.Sprite!.Texture.Image.Pixels);
        }

        Assert.Equal(1, ended);
        // 1.2 s at 144 Hz is 172.8 ticks, cut to 172, so 171 to 173 pass.
        Assert.InRange(ticks, (int)(Frames / (float)Fps * displayHz) - 1, (int)(Frames / (float)Fps * displayHz) + 1);
        Assert.Equal(0, test.Runtime.Module<AudioSystem>().PlayingVoiceCount);
        test.Tick(10);
        Assert.Equal(1, ended);
    }

    [Fact]
    public void Played_again_it_starts_over_from_the_first_frame()
    {
        player.Clip = VideoClip.Read("numbered", ClipFrames.NumberedClip(Frames, Fps));
        player.Play();
        RunUntilPlaying();
        // Thirty default ticks are half a second, which brings the clip to about frame 5 before it
        // is restarted in mid-play.
        for (int i = 0; i < 30; i++)
        {
            WaitForDecodeAhead();
            test.Tick();
        }
        Assert.True(player.ShownFrame > 3);

        player.Play();
        RunUntilPlaying();

        Assert.Equal(0, player.ShownFrame);
        Assert.Equal(ClipFrames.Numbered(0).Pixels, image.Sprite!.Texture.Image.Pixels);
    }

    [Fact]
    public void In_a_repeatable_run_each_play_shows_the_first_frame_on_its_first_frame_however_far_the_worker_has_got()
    {
        test.Runtime.Repeatable = true;
        player.Clip = VideoClip.Read("numbered", ClipFrames.NumberedClip(Frames, Fps));
        for (int play = 0; play < 5; play++)
        {
            player.Play();
            // One tick and no wait for the worker: the first frame must be up even if decoding has
            // barely begun.
            test.Tick();
            Assert.Equal(VideoPlayerState.Playing, player.State);
            Assert.Equal(0, player.ShownFrame);
        }
    }

    [Fact]
    public void In_game_time_the_picture_holds_at_time_scale_zero_and_in_real_time_it_goes_on()
    {
        player.Clip = VideoClip.Read("numbered", ClipFrames.NumberedClip(Frames, Fps));
        player.UseUnscaledTime = false;
        player.Play();
        RunUntilPlaying();
        test.Runtime.Clock.TimeScale = 0f;
        test.Tick(30);
        // Exactly zero can be expected because the start-up ticks had no length either.
        Assert.Equal(0d, player.Time);

        player.UseUnscaledTime = true;
        test.Tick(30);
        Assert.Equal(0.5, player.Time, 3);
    }

    public static TheoryData<string> BrokenClips => new() { "missing file", "not a clip", "damaged frame" };

    [Theory]
    [MemberData(nameof(BrokenClips))]
    public void A_clip_that_cannot_be_played_logs_one_error_and_ends_as_if_it_had_finished(string broken)
    {
        string path = Path.Combine(test.DataFolder, "broken.clip");
        if (broken == "not a clip") File.WriteAllText(path, "hello");
        if (broken == "damaged frame") File.WriteAllBytes(path, ClipFrames.DamageFrame(ClipFrames.NumberedClip(Frames, Fps), 5));
        player.Clip = VideoClip.Load(path);
        // Taken after loading, so only errors logged from Play onward are counted.
        int errorsBefore = test.Log.ErrorCount;

        player.Play();
        for (int i = 0; i < 200 && ended == 0; i++)
        {
            Thread.Sleep(1);
            test.Tick();
        }
        test.Tick(5);

        Assert.Equal(1, ended);
        Assert.False(player.IsPlaying);
        Assert.Equal(1, test.Log.ErrorCount - errorsBefore);
        Assert.Contains(test.Log.Recent, e => e.Level == LogLevel.Error && e.Message.Contains("'broken'"));
        // Frame 5 is the damaged one, so the last picture shown must come from frames 0 to 4.
        if (broken == "damaged frame") Assert.InRange(player.ShownFrame, 0, 4);
    }

    public void Dispose() => test.Dispose();

    /// <summary>
    /// Ticks of zero length let the player notice the worker's progress without moving the clip's
    /// time, so callers start at frame 0. After five seconds the loop gives up and the assertion
    /// fails instead of hanging.
    /// </summary>
    private void RunUntilPlaying()
    {
        var clock = Stopwatch.StartNew();
        while (player.State == VideoPlayerState.Starting && clock.ElapsedMilliseconds < 5000)
        {
            Thread.Sleep(1);
            test.Tick(1, 0f);
        }
        Assert.Equal(VideoPlayerState.Playing, player.State);
    }

    /// <summary>The worker decodes ahead on its own thread; the test waits for it so every wanted frame is ready in time.</summary>
    private void WaitForDecodeAhead()
    {
        // Capped by the frames still to come: with frame 9 of 12 shown only two remain, and
        // waiting for more would use up the whole timeout.
        int wanted = Math.Min(FrameDecodeAhead.SlotCount - 1, player.Clip!.FrameCount - 1 - player.ShownFrame);
        var clock = Stopwatch.StartNew();
        while (player.BufferedFrames < wanted && clock.ElapsedMilliseconds < 5000) Thread.Sleep(1);
    }

    /// <summary>
    /// The samples are all zero; silence is enough because the tests only count voices. 1.2 s gives
    /// 9600 samples.
    /// </summary>
    private static AudioClip Tone(float seconds) => new("tone", new float[(int)(seconds * 8000)], 8000);
}
