/*
 * Builds a scene whose object names, animation states and sound match what the story's JSON refers
 * to, then lets a test play it. The constructor sets up a silent audio backend, the objects and
 * the player, reads the JSON and runs one frame without starting playback. A test calls Play or
 * sets the player's time, moves on with RunTo, and reads the results from the exposed objects.
 * SignalReceiver sits beside the player on the same object and records the signals.
 */
using System.Text;
using Engine.Tests.Animation;
using Kolvane.Engine.Animation;
using Kolvane.Engine.Audio;
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;
using Kolvane.Engine.Timeline;

namespace Engine.Tests.Timeline;

/// <summary>
/// A ten-second story: two captions, a hero walking right and switching animation, a fade, a camera push-in,
/// looping music and signals noting the time they arrive, all driven by one player on "Director".
/// </summary>
internal sealed class StoryFixture : IDisposable
{
    /// <summary>
    /// Tracks find objects, states, sounds and methods by these strings, so each must match a name
    /// used in the constructor or a method of SignalReceiver.
    /// </summary>
    public const string Story = """
    { "duration": 10, "tracks": [
      { "kind": "activation", "target": "Caption1", "clips": [ { "start": 1, "end": 4 } ] },
      { "kind": "activation", "target": "Caption2", "clips": [ { "start": 6, "end": 10 } ] },
      { "kind": "position", "target": "Hero", "keys": [ { "time": 0, "value": [0, 0] }, { "time": 8, "value": [8, 0] } ] },
      { "kind": "alpha", "target": "Fade", "keys": [ { "time": 0, "value": 1 }, { "time": 2, "value": 0 } ] },
      { "kind": "camera", "target": "Camera", "keys": [ { "time": 0, "position": [0, 0], "size": 5 }, { "time": 10, "position": [5, 0], "size": 3 } ] },
      { "kind": "animation", "target": "Hero", "clips": [ { "start": 2, "end": 5, "state": "Run" }, { "start": 5, "end": 10, "state": "Idle" } ] },
      { "kind": "audio", "group": "Music", "clips": [ { "start": 0, "end": 10, "sound": "Tune", "loop": true } ] },
      { "kind": "signal", "target": "", "events": [
        { "time": 0.5, "call": "Note", "string": "a" }, { "time": 3, "call": "Note", "string": "b" },
        { "time": 6, "call": "Note", "string": "c" }, { "time": 10, "call": "Note", "string": "end" } ] }
    ] }
    """;

    public StoryFixture(string json = Story)
    {
        Test = new TestRuntime();
        // Swapped in before anything plays, so that each voice can be inspected through Sound.
        Test.Runtime.Module<AudioSystem>().UseBackend(Sound);
        // 4000 samples at 1000 a second last four seconds. They rise steadily, so a sample's value
        // tells its place: sample 2000 is 0.5, two seconds in.
        Tune = new AudioClip("Tune", Enumerable.Range(0, 4000).Select(i => i / 4000f).ToArray(), 1000);
        Test.Runtime.Module<SoundCatalog>().Register("Tune", Tune);

        SceneObject director = Test.Make("Director");
        Player = director.AddComponent<TimelinePlayer>();
        Receiver = director.AddComponent<SignalReceiver>();
        Caption1 = Test.Make("Caption1");
        Caption2 = Test.Make("Caption2");
        // Both captions start hidden, so one that is seen active was switched on by its track.
        Caption1.SetActive(false);
        Caption2.SetActive(false);
        Hero = Test.Make("Hero");
        Hero.AddComponent<SpriteRenderer>();
        Animator = Hero.AddComponent<Animator>();
        var controller = new AnimationController("hero");
        controller.AddState("Idle", AnimatorFixture.Clip("idle", 1f));
        controller.AddState("Run", AnimatorFixture.Clip("run", 1f));
        Animator.Controller = controller;
        // The image gives the alpha track a colour to change. The Camera object has none, and a
        // test of tracks that cannot be bound relies on that.
        Fade = Test.Make("Fade").AddComponent<ScreenImage>();
        Camera = Test.Make("Camera").AddComponent<Camera2D>();
        Player.Timeline = TimelineReader.Read("story", Encoding.UTF8.GetBytes(json));
        Player.Ended += p => Ended++;
        // Takes the new components through a first frame before the test starts the player.
        Test.Tick();
    }

    public TestRuntime Test { get; }
    public NullAudioBackend Sound { get; } = new();
    public AudioClip Tune { get; }
    public TimelinePlayer Player { get; }
    public SignalReceiver Receiver { get; }
    public SceneObject Caption1 { get; }
    public SceneObject Caption2 { get; }
    public SceneObject Hero { get; }
    public Animator Animator { get; }
    public ScreenImage Fade { get; }
    public Camera2D Camera { get; }
    public int Ended { get; private set; }

    public float HeroX => Hero.Transform.Position.X;

    /// <summary>Frames of dt until the player's time has passed the given one.</summary>
    public void RunTo(double time, float dt = TestRuntime.Frame)
    {
        // Stops at the first frame at or past the time, or at once if the player is not playing.
        // The cap on frames ends the loop when the player's time stands still, as at time scale
        // zero.
        for (int i = 0; i < 100_000 && Player.IsPlaying && Player.Time < time; i++) Test.Tick(1, dt);
    }

    public void Dispose() => Test.Dispose();
}

/// <summary>Takes the story's signals and writes down when each arrived.</summary>
public class SignalReceiver : Component
{
    public readonly List<string> Calls = new();

    public void Note(string what) => Calls.Add($"{what}@{GetComponent<TimelinePlayer>()!.Time:0.00}");

    /// <summary>
    /// Moves the player from inside a signal call, which lets a story loop back on itself.
    /// </summary>
    public void JumpTo(float time) => GetComponent<TimelinePlayer>()!.Time = time;
}
