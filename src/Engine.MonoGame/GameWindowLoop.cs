/*
 * Drives an EngineRuntime from the framework's game loop. LoadContent, which needs the graphics
 * device, makes the renderer, input and audio and hooks them into the runtime. From then on Update
 * ticks the engine and applies window options, Draw renders the resulting draw list, and EndDraw
 * presents it before the limiter waits. A screenshot file in the options switches the run to fixed
 * time steps, an off-screen target and no limiter, and the run ends itself after the requested
 * frames.
 */
using Kolvane.Engine.Core;
using Kolvane.Engine.Hosting;
using Kolvane.Engine.Input;
using Kolvane.Engine.MonoGame.Audio;
using Kolvane.Engine.Rendering;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using GameTime = Microsoft.Xna.Framework.GameTime;

namespace Kolvane.Engine.MonoGame;

/// <summary>
/// The window: runs one engine frame per update and draws its draw list letterboxed into the back buffer, or,
/// in a screenshot run, into an off-screen picture of the reference size that is saved after the last frame.
/// Shown frames are capped by a <see cref="FrameLimiter"/> when vertical sync does not hold; screenshot runs go
/// as fast as they can.
/// </summary>
internal sealed class GameWindowLoop : Game
{
    private readonly EngineRuntime runtime;
    private readonly WindowHostOptions options;
    private readonly GraphicsDeviceManager graphics;
    private DrawListRenderer? renderer;
    private DeviceInput? input;
    private WindowAudio? audio;
    private RenderTarget2D? shotTarget;
    private FrameLimiter? limiter;
    private int framesRun;
    private readonly LoadGarbageCollector loadGarbage = new();

    public GameWindowLoop(EngineRuntime runtime, WindowHostOptions options)
    {
        this.runtime = runtime;
        this.options = options;
        loadGarbage.SceneArrived(); // the scene the run starts in is loaded before the window opens
        runtime.Scenes.Loaded += _ => loadGarbage.SceneArrived();
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = options.Width,
            PreferredBackBufferHeight = options.Height,
            SynchronizeWithVerticalRetrace = !IsScreenshot,
            HardwareModeSwitch = false,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        // One update goes with each drawn frame, so vertical sync or the limiter sets the pace,
        // and a screenshot run is not held to the framework's fixed rate.
        IsFixedTimeStep = false;
        IsMouseVisible = true;
        Window.Title = options.Title;
        Window.AllowUserResizing = true;
    }

    public int ExitCode { get; private set; }

    private bool IsScreenshot => options.ScreenshotFile is not null;
    private WindowState WindowState => runtime.Module<WindowState>();

    protected override void LoadContent()
    {
        renderer = new DrawListRenderer(GraphicsDevice, releaseFixedPixels: true);
        runtime.Module<TextMeasuring>().Measure = renderer.TextMeasure;
        // The letterbox goes in as a method, not a value, so each poll uses the window's size at
        // that moment.
        input = new DeviceInput(Window, CurrentLetterbox) { Enabled = options.ReadDevices };
        runtime.Input.Device = input;
        audio = new WindowAudio(runtime);
        if (IsScreenshot)
            shotTarget = new RenderTarget2D(GraphicsDevice, ReferenceScreen.Width, ReferenceScreen.Height, false,
                SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
        else
            limiter = new FrameLimiter(FrameLimiter.ReadCap(runtime.Preferences, runtime.Log), runtime.Log);
        runtime.Log.Info($"Window open: {GraphicsDevice.Adapter.Description}, back buffer {BackBufferWidth}x{BackBufferHeight}.");
    }

    protected override void Update(GameTime gameTime)
    {
        // A constant step ties a screenshot's game time to its frame count, not to the machine's
        // speed.
        float dt = IsScreenshot ? HostOptions.FixedFrameTime : (float)gameTime.ElapsedGameTime.TotalSeconds;
        runtime.Tick(dt);
        framesRun++;
        if (WindowState.CloseRequested)
        {
            Exit();
            return;
        }
        // Comes after the tick, so a mode or cap the game sets in this frame is applied before the
        // frame is drawn.
        if (!IsScreenshot)
        {
            ApplyFullscreenKeys();
            ApplyFrameRateCap();
        }
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        DrawList list = runtime.Module<RenderModule>().BuildDrawList();
        if (shotTarget is not null)
        {
            renderer!.Draw(list, shotTarget.Width, shotTarget.Height, shotTarget);
            // The target has to be unbound before its pixels are read back and before EndDraw
            // presents, which fails while a render target is set.
            GraphicsDevice.SetRenderTarget(null);
            if (framesRun >= options.Frames) SaveShotAndExit();
        }
        else
        {
            renderer!.Draw(list, BackBufferWidth, BackBufferHeight, null);
        }
        base.Draw(gameTime);
        loadGarbage.FrameDrawn();
    }

    protected override void EndDraw()
    {
        base.EndDraw(); // presents the frame
        limiter?.FrameDone();
    }

    private void SaveShotAndExit()
    {
        // A file error still reaches Exit below, with exit code 1; other exceptions leave the
        // method before it.
        try
        {
            Screenshot.Save(shotTarget!, options.ScreenshotFile!);
            runtime.Log.Info($"Screenshot of frame {framesRun} written to {options.ScreenshotFile}.");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            runtime.Log.Error($"Screenshot {options.ScreenshotFile} could not be written: {ex.Message}");
            ExitCode = 1;
        }
        Exit();
    }

    /// <summary>A cap changed in the game's options takes over from the next frame.</summary>
    private void ApplyFrameRateCap()
    {
        // A null cap keeps the present limiter. A replacement starts unengaged and counts fast
        // frames afresh before it paces.
        if (WindowState.FrameRateCap is { } cap && limiter is not null && cap != limiter.Cap)
            limiter = new FrameLimiter(Math.Clamp(cap, 0, FrameLimiter.HighestCap), runtime.Log);
    }

    private void ApplyFullscreenKeys()
    {
        InputSystem keys = runtime.Input;
        bool alt = keys.GetKey(Key.LeftAlt) || keys.GetKey(Key.RightAlt);
        if (keys.GetKeyDown(Key.F11) || (alt && keys.GetKeyDown(Key.Enter))) WindowState.Fullscreen = !WindowState.Fullscreen;
        // WindowState holds the wanted mode and graphics the applied one, so changes made by game
        // code land here too, and the device is touched only when they differ.
        if (WindowState.Fullscreen == graphics.IsFullScreen) return;
        graphics.IsFullScreen = WindowState.Fullscreen;
        graphics.ApplyChanges();
    }

    protected override void OnActivated(object sender, EventArgs args)
    {
        base.OnActivated(sender, args);
        WindowState.ReportFocus(true);
    }

    protected override void OnDeactivated(object sender, EventArgs args)
    {
        base.OnDeactivated(sender, args);
        // A screenshot run has no one at the keyboard; it must not pause its sound for a window it never shows.
        if (!IsScreenshot) WindowState.ReportFocus(false);
    }

    private int BackBufferWidth => GraphicsDevice.PresentationParameters.BackBufferWidth;
    private int BackBufferHeight => GraphicsDevice.PresentationParameters.BackBufferHeight;

    /// <summary>
    /// Fitted to the client area because the pointer is reported in window coordinates. A 1600x1000
    /// window gives scale 1.25 and bars 50 high, so a pointer at (800, 500) becomes (640, 360).
    /// </summary>
    private Letterbox CurrentLetterbox() => Letterbox.Fit(Window.ClientBounds.Width, Window.ClientBounds.Height);

    protected override void UnloadContent()
    {
        // Input is detached first; disposing the audio then gives the engine a silent backend
        // before releasing the real one. The fields are null if LoadContent stopped early.
        runtime.Input.Device = null;
        audio?.Dispose();
        renderer?.Dispose();
        shotTarget?.Dispose();
        base.UnloadContent();
    }
}
