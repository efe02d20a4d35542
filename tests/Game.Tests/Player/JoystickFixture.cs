/*
 * Sets up one virtual joystick on a canvas in its own runtime and plays pointer gestures on it,
 * one frame per pointer state. The constructor ends with a tick, so a test can call the pointer
 * helpers at once and then read the base and knob images. Drag leaves the pointer held, so a
 * gesture lasts until Release.
 */
using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.UI;

namespace Game.Tests.Player;

/// <summary>
/// A runtime with a stick: its touch area is the left half of the screen, the 200 × 200 base is centred at
/// (200, 520) and the knob sits in the base's middle.
/// </summary>
public sealed class JoystickFixture : IDisposable
{
    public static readonly Vector2 BaseCentre = new(200f, 520f);

    /// <summary>
    /// A fresh GUID per fixture keeps instances out of each other's folders, so Dispose can delete
    /// the whole tree.
    /// </summary>
    private readonly string dataFolder = Path.Combine(Path.GetTempPath(), "moonblade-tests", Guid.NewGuid().ToString("N"));

    public JoystickFixture(bool raw = false, bool centre = false, bool faded = false)
    {
        Runtime = new EngineRuntime(Moonblade.GameOptions.Defaults with { DataFolder = dataFolder, AssetsFolder = Path.Combine(dataFolder, "assets") });
        Runtime.Scenes.Register("Stick", _ => { });
        Runtime.Scenes.LoadNow("Stick");
        UICanvas canvas = UIFactory.Canvas(Runtime.Scenes.Active!);

        // Built detached and attached last: the options are scene data, set before the stick's creation hook.
        var stickObject = new SceneObject("Joystick");
        UIImage area = stickObject.AddComponent<UIImage>();
        area.Color = Color.Clear;
        area.Rect.Place(Vector2.Zero, Vector2.Zero, new Vector2(640f, 720f));
        UIImage background = UIFactory.Image(stickObject, "Base", Color.White);
        background.Rect.Place(Vector2.Zero, BaseCentre, new Vector2(200f, 200f));
        // With the pivot in the middle, BaseCentre is the base's centre: it covers x 100 to 300
        // and y 420 to 620.
        background.Rect.Pivot = new Vector2(0.5f, 0.5f);
        UIImage knob = UIFactory.Image(background.SceneObject, "Knob", Color.White);
        knob.Rect.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(80f, 80f));

        Stick = stickObject.AddComponent<VirtualJoystick>();
        Stick.joystickImage = knob;
        Stick.backgroundImage = background;
        Stick.rawInput = raw;
        Stick.centerOnPointerDown = centre;
        Stick.fadedBackground = faded;
        stickObject.SetParent(canvas.SceneObject, keepWorldPose: false);
        Runtime.Tick(Frame);
    }

    public const float Frame = 1f / 60f;

    public EngineRuntime Runtime { get; }
    public VirtualJoystick Stick { get; }
    public UIImage Background => Stick.backgroundImage!;
    public UIImage Knob => Stick.joystickImage!;

    public void Pointer(Vector2 at, bool held)
    {
        Runtime.Input.SetScriptedPointer(at, held);
        Runtime.Tick(Frame);
    }

    public void Drag(Vector2 from, Vector2 to)
    {
        Pointer(from, held: true);
        Pointer(to, held: true);
    }

    public void Release(Vector2 at) => Pointer(at, held: false);

    /// <summary>
    /// Rounds up to whole frames: 0.04 s gives three ticks, at t = 0, 0.0167 and 0.0333. Zero gives
    /// none.
    /// </summary>
    public void Wait(float seconds)
    {
        for (float t = 0f; t < seconds; t += Frame) Runtime.Tick(Frame);
    }

    public void Dispose()
    {
        Runtime.Dispose();
        // The runtime is disposed first so that it has finished with the folder. A folder that was
        // never created also lands in this catch, since DirectoryNotFoundException is an
        // IOException.
        try { Directory.Delete(dataFolder, recursive: true); } catch (IOException) { }
    }
}
