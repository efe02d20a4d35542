/*
 * Checks how timeline JSON becomes tracks, which mistakes the reader refuses, and how a finished
 * curve is evaluated. Each test passes a short JSON text through the Read helper, which encodes it
 * as UTF-8 and calls the reader directly, so no runtime or scene is needed. The mistakes and the
 * curve points are tables of cases fed to theories, so a new case is one more row.
 */
using System.Numerics;
using System.Text;
using Kolvane.Engine.Audio;
using Kolvane.Engine.Timeline;
using Kolvane.Engine.Tweening;

namespace Engine.Tests.Timeline;

public class TimelineReaderTests
{
    /// <summary>
    /// The eight JSON tracks become nine, because a camera track splits into position and size.
    /// Activation moves to the front and signals to the back, while the others keep their order.
    /// </summary>
    [Fact]
    public void Every_kind_of_track_reads_into_its_model_with_activation_first_and_signals_last()
    {
        TimelineAsset t = Read("""
        { "tracks": [
          { "kind": "signal", "target": "", "events": [ { "time": 9, "call": "End" }, { "time": 2, "call": "Mid", "int": 3 } ] },
          { "kind": "position", "target": "Hero", "keys": [ { "time": 0, "value": [1, 2] }, { "time": 4, "value": [3, 4], "ease": "inquad" } ] },
          { "kind": "scale", "target": "Hero", "keys": [ { "time": 0, "value": 2 } ] },
          { "kind": "color", "target": "Fade", "keys": [ { "time": 0, "value": "#ff000080" }, { "time": 1, "value": [0, 1, 0, 1] } ] },
          { "kind": "camera", "target": "Camera", "keys": [ { "time": 0, "position": [0, 0] }, { "time": 3, "size": 4 } ] },
          { "kind": "audio", "group": "Music", "clips": [ { "start": 0, "sound": "Tune", "loop": true } ] },
          { "kind": "activation", "target": "Caption", "clips": [ { "start": 1, "end": 5.5 } ] },
          { "kind": "animation", "target": "Hero", "clips": [ { "start": 0, "end": 2, "state": "Run" } ] }
        ] }
        """);

        Assert.Equal(
            ["activation of 'Caption'", "Position of 'Hero'", "Scale of 'Hero'", "Color of 'Fade'", "Position of 'Camera'", "CameraSize of 'Camera'",
             "animation of 'Hero'", "Music audio", "signals to ''"],
            t.Tracks.Select(x => x.Describe()));
        // No duration is given, so it comes from the latest time in the tracks, the signal at 9.
        // The endless audio clip does not count.
        Assert.Equal(9d, t.Duration);
        var position = (CurveTrack)t.Tracks[1];
        // The ease is written in lower case and still matches. Two numbers in a value make two
        // components.
        Assert.Equal((2, Easing.InQuad), (position.Components, position.Keys[1].Ease));
        // A single number scales both axes alike.
        Assert.Equal(new Vector4(2, 2, 0, 0), ((CurveTrack)t.Tracks[2]).Keys[0].Value);
        // Hex 80 is 128, so the alpha is 128 / 255, about 0.5.
        Assert.Equal(new Vector4(1, 0, 0, 128 / 255f), ((CurveTrack)t.Tracks[3]).Keys[0].Value);
        // The first camera key has no size, so it adds nothing to the size track, which holds only
        // the key at 3 s.
        Assert.Equal(4f, ((CurveTrack)t.Tracks[5]).Keys.Single().Value.X);
        var audio = (AudioTrack)t.Tracks[7];
        // A clip without an 'end' runs for ever.
        Assert.Equal((AudioGroup.Music, true, double.PositiveInfinity), (audio.Group, audio.Clips[0].Loop, audio.Clips[0].Range.End));
        var signals = (SignalTrack)t.Tracks[8];
        // The JSON lists the signal at 9 before the one at 2, and the reader sorts them by time.
        Assert.Equal(["Mid", "End"], signals.Signals.Select(s => s.Call.Method));
        Assert.Equal(3, signals.Signals[0].Call.Argument.Int);
    }

    /// <summary>
    /// Each row pairs a faulty text with a part of the message it must cause. Curve keys out of
    /// order are refused, unlike signals, which are sorted. Several rows leave out 'target' and
    /// still expect the other mistake to be reported, so its absence must not be refused first.
    /// </summary>
    public static TheoryData<string, string> Mistakes => new()
    {
        { """{ "tracks": [ """, "not JSON" },
        { """{ "duration": 3 }""", "no 'tracks' list" },
        { """{ "tracks": [ { "kind": "wobble" } ] }""", "track 0 ('wobble'): 'kind' is none of" },
        { """{ "tracks": [ { "kind": "activation", "target": "A", "clips": [ { "end": 2 } ] } ] }""", "track 0 ('activation'): clips[0]: it has no 'start'" },
        { """{ "tracks": [ { "kind": "activation", "clips": [ { "start": 2, "end": 1 } ] } ] }""", "'end' 1 is not after 'start' 2" },
        { """{ "tracks": [ { "kind": "rotation", "keys": [ { "time": 0, "value": 1, "ease": "Wobbly" } ] } ] }""", "keys[0]: 'ease' \"Wobbly\" is none of" },
        { """{ "tracks": [ { "kind": "color", "keys": [ { "time": 0, "value": "#12" } ] } ] }""", "keys[0]: Colour '#12'" },
        { """{ "tracks": [ { "kind": "position", "keys": [ { "time": 0, "value": [1, 2, 3, 4] } ] } ] }""", "keys[0]: 'value' has 4 numbers, not 2 or 3" },
        { """{ "tracks": [ { "kind": "position", "keys": [ { "time": 0, "value": [1, 2] }, { "time": 1, "value": [1, 2, 3] } ] } ] }""", "keys[1]: 'value' has 3 numbers where the keys before had 2" },
        { """{ "tracks": [ { "kind": "alpha", "keys": [ { "time": 2, "value": 1 }, { "time": 1, "value": 0 } ] } ] }""", "keys[1]: its time 1 comes before" },
        { """{ "tracks": [ { "kind": "alpha", "keys": [ { "time": -1, "value": 1 } ] } ] }""", "'time' -1 is negative" },
        { """{ "tracks": [ { "kind": "camera", "keys": [ { "time": 0 } ] } ] }""", "neither 'position' nor 'size'" },
        { """{ "tracks": [ { "kind": "audio", "group": "Voices", "clips": [] } ] }""", "'group' \"Voices\" is none of Sfx, Music" },
        { """{ "tracks": [ { "kind": "audio", "clips": [ { "start": 0, "sound": "A", "volume": 3 } ] } ] }""", "'volume' 3 is not from 0 to 1" },
        { """{ "tracks": [ { "kind": "signal", "events": [ { "time": 1 } ] } ] }""", "events[0]: it has no 'call'" },
        { """{ "duration": 1, "tracks": [ { "kind": "signal", "events": [ { "time": 2, "call": "X" } ] } ] }""", "'duration' 1 ends before the tracks do (2)" },
    };

    [Theory]
    [MemberData(nameof(Mistakes))]
    public void A_mistake_is_refused_naming_the_track_and_field(string json, string expected)
    {
        // Throws accepts this exact exception type only, so a raw JSON error escaping from the
        // reader would fail the "not JSON" row.
        var ex = Assert.Throws<TimelineFormatException>(() => Read(json));
        Assert.Contains(expected, ex.Message);
    }

    /// <summary>
    /// The curve goes from 0 to 10 over two seconds, then steps to 20. At 1 s it is half way:
    /// linear gives 5, InQuad 0.5 * 0.5 * 10 = 2.5, and OutQuad 7.5. Times before the first key
    /// hold 0 and times after the last hold 20.
    /// </summary>
    public static TheoryData<string, double, float> CurvePoints => new()
    {
        { "Linear", 1d, 5f },
        { "InQuad", 1d, 2.5f },
        { "OutQuad", 1d, 7.5f },
        { "Linear", -1d, 0f },
        { "Linear", 9d, 20f },
        // Two keys at one time make a step: from 2 s on the later one holds.
        { "Linear", 2d, 20f },
        { "Linear", 1.999d, 9.99f },
    };

    [Theory]
    [MemberData(nameof(CurvePoints))]
    public void A_curve_eases_from_key_to_key_and_holds_its_ends(string ease, double time, float expected)
    {
        // The ease belongs to the key that ends a stretch, so it is set on the key at 2 s. With
        // two dollar signs only doubled braces insert a value, which leaves the JSON's own braces
        // as text.
        var curve = (CurveTrack)Read($$"""
            { "tracks": [ { "kind": "rotation", "keys": [
              { "time": 0, "value": 0 }, { "time": 2, "value": 10, "ease": "{{ease}}" }, { "time": 2, "value": 20 } ] } ] }
            """).Tracks[0];

        Assert.Equal(expected, curve.Evaluate(time).X, 2);
    }

    private static TimelineAsset Read(string json) => TimelineReader.Read("test", Encoding.UTF8.GetBytes(json));
}
