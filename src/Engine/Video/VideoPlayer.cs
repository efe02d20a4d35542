using Kolvane.Engine.Audio;
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;
using Kolvane.Engine.UI;

namespace Kolvane.Engine.Video;

public enum VideoPlayerState
{
    Stopped,
    /// <summary>Asked to play, waiting for the first frame to be decoded; the clock and the sound start with it.</summary>
    Starting,
    Playing,
}

/// <summary>
/// Plays a <see cref="VideoClip"/> into the first sprite renderer, screen image or UI image on its object, with
/// its sound through an audio source there. Frames are decoded ahead on a worker thread and picked by the
/// clip's own clock, so the clip keeps its frame rate at any display rate: a fast display shows a frame for
/// several refreshes, a slow one skips frames. A screen image is fitted to the screen unless told otherwise.
/// At the end, or at once for a damaged clip (logged once), <see cref="ClipEnded"/> is raised; the last
/// picture stays on the target.
/// </summary>
public sealed class VideoPlayer : Component
{
    private VideoClip? clip;
    private FrameDecodeAhead? decodeAhead;
    private AudioSource? sound;
    private bool endPending;

    public VideoClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(clip, value)) return;
            Stop();
            clip = value;
            decodeAhead?.Dispose();
            decodeAhead = null;
        }
    }

    public bool PlayOnStart { get; set; }
    /// <summary>Real time by default, like the sound, which a time scale does not slow.</summary>
    public bool UseUnscaledTime { get; set; } = true;
    /// <summary>A screen image target is sized to the largest rectangle of the clip's shape that fits the screen.</summary>
    public bool FitToScreen { get; set; } = true;
    /// <summary>Size of the frames on a sprite renderer in the world.</summary>
    public float PixelsPerUnit { get; set; } = 32f;
    public AudioGroup SoundGroup { get; set; } = AudioGroup.Music;
    public float Volume { get; set; } = 1f;

    public VideoPlayerState State { get; private set; }
    public bool IsPlaying => State != VideoPlayerState.Stopped;
    /// <summary>Seconds of the clip played.</summary>
    public double Time { get; private set; }
    /// <summary>The frame on the target, -1 before the first.</summary>
    public int ShownFrame { get; private set; } = -1;
    public Sprite? ShownSprite { get; private set; }
    /// <summary>Frames decoded ahead and waiting.</summary>
    public int BufferedFrames => decodeAhead?.ReadyCount ?? 0;

    /// <summary>Raised once per play on the main thread when the clip has played to its end, or cannot be played.</summary>
    public event Action<VideoPlayer>? ClipEnded;

    /// <summary>Plays the clip from its start.</summary>
    public void Play()
    {
        if (!IsActiveAndEnabled)
        {
            Log.Warning($"{this} cannot play while it is inactive or disabled.");
            return;
        }
        Stop();
        if (clip is null || clip.IsDamaged)
        {
            Log.Error($"{this}: video clip {(clip is null ? "(none)" : $"'{clip.Name}'")} cannot be played: {clip?.Problem ?? "no clip was given"}. Ending it.");
            State = VideoPlayerState.Starting;
            endPending = true;
            return;
        }
        decodeAhead ??= new FrameDecodeAhead(clip, PixelsPerUnit);
        decodeAhead.Restart();
        if (FitToScreen && GetComponent<ScreenImage>() is { } image) image.Rect = ScreenFit(clip.Width, clip.Height);
        State = VideoPlayerState.Starting;
    }

    /// <summary>Stops the picture where it is and the sound; the next <see cref="Play"/> starts over.</summary>
    public void Stop()
    {
        sound?.Stop();
        decodeAhead?.Pause();
        State = VideoPlayerState.Stopped;
        endPending = false;
        Time = 0d;
    }

    protected internal override void OnStart()
    {
        if (PlayOnStart) Play();
    }

    protected internal override void OnFrame()
    {
        if (State == VideoPlayerState.Stopped) return;
        if (endPending)
        {
            Finish();
            return;
        }
        FrameDecodeAhead ahead = decodeAhead!;
        if (ahead.Failure is { } failure)
        {
            clip!.MarkDamaged($"frame {ShownFrame + 1} or later is damaged: {failure}");
            Log.Error($"{this}: video clip '{clip.Name}' is damaged ({failure}); ending it.");
            Finish();
            return;
        }
        if (State == VideoPlayerState.Starting)
        {
            if (EngineRuntime.Current.Repeatable) ahead.WaitForFirstFrame();
            if (!Show(ahead, 0)) return;
            State = VideoPlayerState.Playing;
            StartSound();
            return;
        }
        // The sound holds while the window is in the background; the picture holds with it.
        if (EngineRuntime.Current.ModuleIfPresent<AudioSystem>() is { FocusPaused: true }) return;
        Time += UseUnscaledTime ? GameTime.UnscaledDeltaTime : GameTime.DeltaTime;
        if (Time >= clip!.Length)
        {
            Finish();
            return;
        }
        Show(ahead, clip.FrameAt(Time));
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy()
    {
        decodeAhead?.Dispose();
        decodeAhead = null;
    }

    private bool Show(FrameDecodeAhead ahead, int frame)
    {
        if (!ahead.TryTake(frame, out Sprite sprite, out int shown)) return false;
        ShownFrame = shown;
        ShownSprite = sprite;
        if (GetComponent<SpriteRenderer>() is { } renderer) renderer.Sprite = sprite;
        else if (GetComponent<ScreenImage>() is { } image) image.Sprite = sprite;
        else if (GetComponent<UIImage>() is { } uiImage) uiImage.Sprite = sprite;
        return true;
    }

    private void StartSound()
    {
        if (clip!.Sound is not { } track) return;
        sound ??= GetComponent<AudioSource>() ?? SceneObject.AddComponent<AudioSource>();
        sound.Clip = track;
        sound.Loop = false;
        sound.Group = SoundGroup;
        sound.Volume = Volume;
        sound.Play();
    }

    private void Finish()
    {
        Stop();
        Notify.Each(ClipEnded, this, "Video clip end");
    }

    /// <summary>The largest rectangle of the clip's shape centred on the reference screen.</summary>
    public static ScreenRect ScreenFit(int width, int height)
    {
        float scale = MathF.Min((float)ReferenceScreen.Width / width, (float)ReferenceScreen.Height / height);
        float w = width * scale, h = height * scale;
        return new ScreenRect((ReferenceScreen.Width - w) * 0.5f, (ReferenceScreen.Height - h) * 0.5f, w, h);
    }
}
