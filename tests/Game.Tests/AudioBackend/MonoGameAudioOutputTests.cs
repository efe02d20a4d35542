/*
 * Tests the MonoGame audio output by what it really plays. RecordedTones runs the record probe in
 * a child process whose OpenAL writes to a wave file, then measures the tones found in it. The
 * tests of MonoGameAudioOutputTests share that one recording and compare its tones by position.
 * NoAudioDeviceTests runs its own child with an output that cannot open and checks the values it
 * reports.
 */
using Kolvane.Engine.Audio;
using Xunit.Abstractions;

namespace Game.Tests.AudioBackend;

/// <summary>
/// The tones the record probe plays, captured by OpenAL's wave-file driver and measured once for all tests
/// of the class (one child process, a couple of seconds of real time).
/// </summary>
public sealed class RecordedTones : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "moonblade-audio-record", Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Nothing starts until a test first reads Probe or Tones. The result is then kept, and so is
    /// an exception: a timeout fails each test that asks, without starting another child.
    /// </summary>
    private readonly Lazy<(ProbeResult Probe, List<MeasuredTone> Tones)> recording;

    public RecordedTones() => recording = new(Record);

    internal ProbeResult Probe => recording.Value.Probe;
    internal IReadOnlyList<MeasuredTone> Tones => recording.Value.Tones;

    private (ProbeResult, List<MeasuredTone>) Record()
    {
        Directory.CreateDirectory(folder);
        string wav = Path.Combine(folder, "mix.wav");
        string config = Path.Combine(folder, "alsoft.conf");
        // Sends the child's sound to the wave driver, which writes the mix to this path instead of
        // a sound card.
        File.WriteAllText(config, $"[general]\ndrivers=wave\n\n[wave]\nfile={wav}\n");
        ProbeResult probe = ChildProbe.Run("record", new Dictionary<string, string> { ["ALSOFT_CONF"] = config });
        // The child has exited by now, so its file is no longer being written. A failed probe
        // gives an empty list, and FourTones reports the failure.
        List<MeasuredTone> tones = probe.ExitCode == AudioProbes.Passed && File.Exists(wav)
            ? ToneAnalysis.FindTones(WavRecording.Read(wav))
            : [];
        return (probe, tones);
    }

    public void Dispose()
    {
        // If no recording was made the folder does not exist; the DirectoryNotFoundException this
        // raises is an IOException, so it is swallowed too.
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }
}

public sealed class MonoGameAudioOutputTests(RecordedTones recorded, ITestOutputHelper output) : IClassFixture<RecordedTones>
{
    /// <summary>
    /// Positions in the order AudioProbes.PlayRecordedTones plays them; change both together.
    /// </summary>
    private const int FullTone = 0, QuieterTone = 1, OctaveUpTone = 2, RightTone = 3;

    [OpenAlFact]
    public void Minus6DecibelsOnTheMixerHalvesTheRecordedAmplitude()
    {
        IReadOnlyList<MeasuredTone> tones = FourTones();
        double ratio = tones[QuieterTone].Rms / tones[FullTone].Rms;
        output.WriteLine($"RMS at 0 dB {tones[FullTone].Rms:0.0000}, at -6 dB {tones[QuieterTone].Rms:0.0000}, ratio {ratio:0.0000}");
        // -6 dB is a factor of 10^(-6/20), about 0.501.
        Assert.InRange(ratio, 0.45, 0.55);
    }

    [OpenAlFact]
    public void TonesKeepTheirFrequencyAndPitchTwoIsAnOctaveUp()
    {
        IReadOnlyList<MeasuredTone> tones = FourTones();
        output.WriteLine($"measured {tones[FullTone].Hertz:0.0} Hz, {tones[QuieterTone].Hertz:0.0} Hz, at pitch 2 {tones[OctaveUpTone].Hertz:0.0} Hz");
        // Frequency comes from counting upward zero crossings over the middle three fifths of the
        // tone, about 0.3 s. One crossing more or less moves the result by some 3.3 Hz, so the
        // range allows about three either way.
        Assert.InRange(tones[FullTone].Hertz, 430, 450);
        Assert.InRange(tones[QuieterTone].Hertz, 430, 450);
        Assert.InRange(tones[OctaveUpTone].Hertz, 860, 900);
    }

    [OpenAlFact]
    public void SoundsOnTheSourceAreCentredAndAPointToTheRightIsHeardOnTheRight()
    {
        IReadOnlyList<MeasuredTone> tones = FourTones();
        MeasuredTone centre = tones[FullTone], right = tones[RightTone];
        output.WriteLine($"centre L {centre.LeftRms:0.0000} R {centre.RightRms:0.0000}; right L {right.LeftRms:0.0000} R {right.RightRms:0.0000}");
        Assert.InRange(centre.LeftRms / centre.RightRms, 0.95, 1.05);
        // Multiplies instead of dividing, so a fully silent left channel passes without a division
        // by zero.
        Assert.True(right.RightRms > 10 * right.LeftRms, $"left {right.LeftRms}, right {right.RightRms}");
    }

    private IReadOnlyList<MeasuredTone> FourTones()
    {
        // The exit code is checked before the count, so a failed child shows its output and not
        // just zero tones.
        ProbeResult probe = recorded.Probe;
        Assert.True(probe.ExitCode == AudioProbes.Passed, $"record probe exited {probe.ExitCode}: {probe.Output}");
        Assert.Equal(4, recorded.Tones.Count);
        return recorded.Tones;
    }
}

public sealed class NoAudioDeviceTests
{
    [Fact]
    public void AnOutputThatCannotOpenLogsOneLineAndPlaysSilentlyWithoutErrors()
    {
        // No OpenAL driver has this name, so opening the output fails whether or not the machine
        // has a sound card.
        ProbeResult probe = ChildProbe.Run("no-device", new Dictionary<string, string> { ["ALSOFT_DRIVERS"] = "no-such-driver" });

        Assert.True(probe.ExitCode == AudioProbes.Passed, $"no-device probe exited {probe.ExitCode}: {probe.Output}");
        Assert.Equal("True", probe["silent"]);
        Assert.Equal("1", probe["output-log-lines"]);
        Assert.Equal("0", probe["errors"]);
        // Silence keeps time: the looping-free source still reads as playing mid-clip, and everything ends.
        Assert.Equal("True", probe["playing-midway"]);
        Assert.Equal("0", probe["voices-left"]);
    }
}
