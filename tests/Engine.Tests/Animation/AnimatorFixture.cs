using Kolvane.Engine.Animation;
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;

namespace Engine.Tests.Animation;

/// <summary>A runtime with one animated object (renderer, animator, event journal) and helpers to build clips.</summary>
public sealed class AnimatorFixture : IDisposable
{
    private static readonly Texture Sheet = new("sheet", new PixelImage(8, 8));

    public AnimatorFixture(float maxFrameTime = 0.1f)
    {
        Test = new TestRuntime();
        Test.Runtime.Clock.MaxFrameTime = maxFrameTime;
        Object = Test.Make("hero");
        Renderer = Object.AddComponent<SpriteRenderer>();
        Journal = Object.AddComponent<EventJournal>();
        Animator = Object.AddComponent<Animator>();
    }

    public TestRuntime Test { get; }
    public SceneObject Object { get; }
    public SpriteRenderer Renderer { get; }
    public EventJournal Journal { get; }
    public Animator Animator { get; }
    public Logger Log => Test.Log;

    public static Sprite[] Sprites(string prefix, int count) =>
        Enumerable.Range(0, count).Select(i => new Sprite($"{prefix}{i}", Sheet, new PixelRect(0, 0, 1, 1), default)).ToArray();

    /// <summary>A clip of the given length at 10 frames a second.</summary>
    public static AnimationClip Clip(string name, float seconds, bool loops = true) =>
        new(name, Sprites(name, (int)MathF.Round(seconds * 10f)), 10f, loops);

    public void Play(AnimationController controller)
    {
        Animator.Controller = controller;
        Test.Tick(); // the first update enters the default state
    }

    public void Tick(int frames = 1, float dt = TestRuntime.Frame) => Test.Tick(frames, dt);

    /// <summary>Runs frames of dt until at least the given seconds have passed.</summary>
    public void Run(float seconds, float dt = TestRuntime.Frame)
    {
        for (double t = 0; t < seconds - 1e-6; t += dt) Test.Tick(1, dt);
    }

    public string State => Animator.CurrentState.Name;

    public void Dispose() => Test.Dispose();
}

/// <summary>Receives animation events by name and writes each call down.</summary>
public class EventJournal : Component
{
    public readonly List<string> Calls = new();

    public void Step() => Calls.Add("Step");
    public void Sword(int attack) => Calls.Add($"Sword({attack})");
    public void Volume(float v) => Calls.Add($"Volume({v})");
    public void Say(string text) => Calls.Add($"Say({text})");
    public void Sound(Kolvane.Engine.Audio.AudioClip clip) => Calls.Add($"Sound({clip.Name})");
    public void Signal(Signal s) => Calls.Add($"Signal({s})");
    private void Hidden() => Calls.Add("Hidden");
    public void Mark(string label) => Calls.Add(label);
}

public enum Signal { Start = 0, End = 1, Shoot = 2 }
