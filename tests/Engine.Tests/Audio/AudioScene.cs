/*
 * Builds an audio system on a test runtime and sends its output to a null backend that records
 * voices instead of sounding them. Tests create sources and listeners here, advance time with
 * RunSeconds, then read Playing or Output. Disposing the scene disposes the runtime beneath it.
 */
using Kolvane.Engine.Audio;
using Kolvane.Engine.Core;

namespace Engine.Tests.Audio;

/// <summary>A test runtime whose audio goes to a null output the test can read back.</summary>
internal sealed class AudioScene : IDisposable
{
    public const float ClipSeconds = 0.5f;

    public AudioScene()
    {
        Test = new TestRuntime();
        Audio = Test.Runtime.Module<AudioSystem>();
        // Property initializers run before the constructor body, so Output already exists here.
        Audio.UseBackend(Output);
    }

    public TestRuntime Test { get; }
    public AudioSystem Audio { get; }
    public NullAudioBackend Output { get; } = new();
    public AudioMixer Mixer => Audio.Mixer;
    public AudioClip Clip { get; } = MakeClip("half second", ClipSeconds);

    /// <summary>
    /// At 1000 samples a second, 0.5 s gives 500 silent samples; the cast drops any fraction.
    /// </summary>
    public static AudioClip MakeClip(string name, float seconds) => new(name, new float[(int)(seconds * 1000)], 1000);

    public AudioSource Source(AudioGroup group = AudioGroup.Sfx, string name = "speaker")
    {
        AudioSource s = Test.Make(name).AddComponent<AudioSource>();
        s.Group = group;
        return s;
    }

    public AudioListener Listener(float x = 0f, float y = 0f)
    {
        SceneObject ears = Test.Make("ears");
        ears.Transform.Position = new System.Numerics.Vector3(x, y, -10f);
        return ears.AddComponent<AudioListener>();
    }

    /// <summary>Current settings of the playing voices, in start order.</summary>
    public List<VoiceSettings> Playing()
    {
        var list = new List<VoiceSettings>();
        for (int i = 0; i < Output.PlayingCount; i++) list.Add(Output.PlayingAt(i).Settings);
        return list;
    }

    /// <summary>
    /// Rounds up to whole frames, so a run can overshoot by almost one frame.
    /// </summary>
    public void RunSeconds(float seconds) => Test.Tick((int)MathF.Ceiling(seconds / TestRuntime.Frame));

    public void Dispose() => Test.Dispose();
}
