/*
 * Builds an engine runtime with one empty scene, connects a MonoGame audio backend to it and
 * places a speaker in the scene. Probes start sounds on Source and then call RunFor or
 * RunUntilQuiet, which advance the engine by the wall-clock time that has really passed, because
 * the audio device plays in real time.
 */
using System.Diagnostics;
using Kolvane.Engine.Audio;
using Kolvane.Engine.Core;
using Kolvane.Engine.MonoGame.Audio;

namespace Game.Tests.AudioBackend;

/// <summary>A runtime with the MonoGame audio output and one audio source, ticked in real time.</summary>
internal sealed class ProbeHost : IDisposable
{
    /// <summary>
    /// A new GUID for each host keeps concurrent probes out of each other's files.
    /// </summary>
    private readonly string dataFolder = Path.Combine(Path.GetTempPath(), "moonblade-audio-probe", Guid.NewGuid().ToString("N"));

    public ProbeHost()
    {
        Runtime = new EngineRuntime(Moonblade.GameOptions.Defaults with { DataFolder = dataFolder, AssetsFolder = dataFolder });
        Runtime.Scenes.Register("Probe", static _ => { });
        // The scene must be loaded before Active is read for the speaker below.
        Runtime.Scenes.LoadNow("Probe");
        Backend = new MonoGameAudioBackend(Runtime.Log);
        Audio.UseBackend(Backend);
        Source = Runtime.Scenes.Active!.CreateObject("Speaker").AddComponent<AudioSource>();
    }

    public EngineRuntime Runtime { get; }
    public MonoGameAudioBackend Backend { get; }
    public AudioSource Source { get; }
    public AudioSystem Audio => Runtime.Module<AudioSystem>();

    public void RunFor(double seconds)
    {
        var clock = Stopwatch.StartNew();
        double last = 0;
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            Thread.Sleep(5);
            double now = clock.Elapsed.TotalSeconds;
            Runtime.Tick((float)(now - last));
            last = now;
        }
    }

    /// <summary>Ticks until nothing plays, then leaves a gap of silence so recorded sounds stay apart.</summary>
    public void RunUntilQuiet(double gapSeconds = 0.3, double timeoutSeconds = 10)
    {
        // After the timeout it stops waiting without an error, and the closing gap still runs.
        var clock = Stopwatch.StartNew();
        while (Audio.PlayingVoiceCount > 0 && clock.Elapsed.TotalSeconds < timeoutSeconds) RunFor(0.02);
        RunFor(gapSeconds);
    }

    public void Dispose()
    {
        // The backend goes first, while the runtime whose log it was given still exists.
        Backend.Dispose();
        Runtime.Dispose();
        // A folder that was never created raises DirectoryNotFoundException, which is an
        // IOException and so is ignored too.
        try { Directory.Delete(dataFolder, recursive: true); } catch (IOException) { }
    }
}
