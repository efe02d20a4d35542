/*
 * Holds the audio scenarios that run inside the child process. Run picks one by mode, and the
 * scenario plays sounds through a ProbeHost, prints what it saw and returns an exit code. The
 * parent tests read both, so the printed keys and the codes here must match what they look up.
 */
using System.Numerics;
using Kolvane.Engine.Audio;
using Kolvane.Engine.Core;

namespace Game.Tests.AudioBackend;

/// <summary>What the child process does; it reports as key=value lines on standard output.</summary>
internal static class AudioProbes
{
    public const int Passed = 0;
    public const int Failed = 1;
    /// <summary>
    /// Kept apart from Failed: the scenario ran to its end, but the backend reported itself silent,
    /// so a recording would hold nothing to measure.
    /// </summary>
    public const int WentSilent = 2;

    public const float ToneHertz = 440f;
    public const float ToneSeconds = 0.5f;
    public const float ToneAmplitude = 0.5f;
    public const float QuieterDecibels = -6f;
    public const float RaisedPitch = 2f;
    public const float RightOfListener = 10f;

    public static int Run(string mode)
    {
        // An exception becomes a printed line and an exit code, so its message reaches the
        // parent's assertion text.
        try
        {
            return mode switch
            {
                "record" => PlayRecordedTones(),
                "no-device" => PlayWithoutDevice(),
                _ => Failed,
            };
        }
        catch (Exception ex)
        {
            Console.WriteLine($"escaped={ex.GetType().Name}: {ex.Message}");
            return Failed;
        }
    }

    /// <summary>
    /// Four tones in a row: at 0 dB, at −6 dB, at 0 dB an octave up, and at 0 dB as a positional one-shot
    /// to the listener's right.
    /// </summary>
    private static int PlayRecordedTones()
    {
        using var host = new ProbeHost();
        AudioClip tone = SineTone.Make(ToneHertz, ToneSeconds, ToneAmplitude);
        AudioMixer mixer = host.Audio.Mixer;

        // The parent finds the tones by position, so their order matters. Each RunUntilQuiet
        // leaves a gap that lets the analysis tell one tone from the next.
        mixer.SetFloat(AudioMixer.SfxParameter, Decibels.Unity);
        host.Source.PlayOneShot(tone);
        host.RunUntilQuiet();

        mixer.SetFloat(AudioMixer.SfxParameter, QuieterDecibels);
        host.Source.PlayOneShot(tone);
        host.RunUntilQuiet();

        mixer.SetFloat(AudioMixer.SfxParameter, Decibels.Unity);
        host.Source.Pitch = RaisedPitch;
        host.Source.PlayOneShot(tone);
        host.RunUntilQuiet();

        // The listener joins only for the last tone, which needs a point to be heard from; the
        // three before it play from the source without it.
        host.Runtime.Scenes.Active!.CreateObject("Ears").AddComponent<AudioListener>();
        host.Audio.PlayAt(tone, new Vector3(RightOfListener, 0f, 0f));
        host.RunUntilQuiet();

        Console.WriteLine($"silent={host.Backend.IsSilent}");
        return host.Backend.IsSilent ? WentSilent : Passed;
    }

    /// <summary>Every way of making sound, with an output that cannot open.</summary>
    private static int PlayWithoutDevice()
    {
        using var host = new ProbeHost();
        AudioClip tone = SineTone.Make(ToneHertz, ToneSeconds, ToneAmplitude);
        host.Source.Clip = tone;
        host.Source.Play();
        host.Source.PlayOneShot(tone, 0.5f);
        host.Audio.PlayAt(tone, new Vector3(3f, 0f, 0f));
        host.Audio.Mixer.SetFloat(AudioMixer.MusicParameter, -10f);
        // A tenth of a second into a clip of half a second, so a source that keeps time must still
        // be playing.
        host.RunFor(0.1);
        bool playingMidway = host.Source.IsPlaying;
        // Nothing is recorded here, so no gap is needed; with 0 the final RunFor does not tick at
        // all.
        host.RunUntilQuiet(gapSeconds: 0);

        // Three sounds are started above, so the count shows whether the failure is logged once or
        // once per sound.
        int outputLines = 0;
        foreach (LogEntry e in host.Runtime.Log.Recent)
            if (e.Message.StartsWith("No audio output", StringComparison.Ordinal)) outputLines++;
        Console.WriteLine($"silent={host.Backend.IsSilent}");
        Console.WriteLine($"output-log-lines={outputLines}");
        Console.WriteLine($"errors={host.Runtime.Log.ErrorCount}");
        Console.WriteLine($"playing-midway={playingMidway}");
        Console.WriteLine($"voices-left={host.Audio.PlayingVoiceCount}");
        // Passed only means the scenario finished; the test judges the printed values.
        return Passed;
    }
}
