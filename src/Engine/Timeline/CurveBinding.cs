/*
 * Drives one channel of an object from a curve track. Make looks up the camera or colour the
 * channel needs and, when it is missing, warns and returns null, so the player binds nothing for
 * that track. Apply then evaluates the curve at the player's time and writes the result to the
 * transform, camera or colour.
 */
using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;

namespace Kolvane.Engine.Timeline;

/// <summary>Writes a curve's value into its object, only when it changed, so code may take the object over once the curve is done.</summary>
internal sealed class CurveBinding : TrackBinding
{
    private readonly CurveTrack track;
    private readonly Transform transform;
    private readonly Camera2D? camera;
    private readonly ColorTarget? colour;
    private Vector4 written;
    private bool hasWritten;

    private CurveBinding(CurveTrack track, SceneObject target, Camera2D? camera, ColorTarget? colour)
    {
        this.track = track;
        transform = target.Transform;
        this.camera = camera;
        this.colour = colour;
    }

    public static CurveBinding? Make(CurveTrack track, TimelinePlayer player, SceneObject target)
    {
        Camera2D? camera = track.Channel == CurveChannel.CameraSize ? target.GetComponent<Camera2D>() : null;
        ColorTarget? colour = track.Channel is CurveChannel.Color or CurveChannel.Alpha ? ColorTarget.Find(target) : null;
        string? missing = track.Channel switch
        {
            CurveChannel.CameraSize when camera is null => "the object has no camera; the track is left out",
            CurveChannel.Color or CurveChannel.Alpha when colour is null => "the object has nothing with a colour; the track is left out",
            _ => null,
        };
        if (missing is null) return new CurveBinding(track, target, camera, colour);
        player.WarnTrack(track, missing);
        return null;
    }

    public override void Apply(double time, bool atEnd, bool jumped)
    {
        Vector4 v = track.Evaluate(time);
        // The comparison is with the last value written, not the object's present one, so a change
        // made by other code stays until the curve moves or the player jumps.
        if (!jumped && hasWritten && v == written) return;
        written = v;
        hasWritten = true;
        if (transform.Owner.IsDestroyed) return;
        // With two components z keeps its present value: (3, 4) on an object at z 5 gives (3, 4,
        // 5).
        bool all = track.Components >= 3;
        switch (track.Channel)
        {
            case CurveChannel.Position:
                Vector3 p = transform.LocalPosition;
                transform.LocalPosition = new Vector3(v.X, v.Y, all ? v.Z : p.Z);
                break;
            case CurveChannel.Scale:
                Vector3 s = transform.LocalScale;
                transform.LocalScale = new Vector3(v.X, v.Y, all ? v.Z : s.Z);
                break;
            case CurveChannel.Rotation: transform.LocalRotationZ = v.X; break;
            // Make refuses the colour and camera channels without their component, so the one used
            // here is not null.
            case CurveChannel.Color: colour!.Color = new Color(v.X, v.Y, v.Z, v.W); break;
            case CurveChannel.Alpha: colour!.Color = colour.Color.WithAlpha(v.X); break;
            case CurveChannel.CameraSize: camera!.OrthographicSize = v.X; break;
        }
    }
}
