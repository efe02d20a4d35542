using System.Numerics;
using Kolvane.Engine.Animation;
using Kolvane.Engine.Physics;

/// <summary>
/// The javelins' one looping state: each javelin slides along the thrust as <see cref="JavelinThrust.Keys"/> say,
/// its hit box on only while it is out, and the thrust sound plays as they stab.
/// </summary>
public static class JavelinAnimator
{
    public const string Thrust = "Thrust";

    private static readonly Lazy<AnimationController> Built = new(Build);

    public static AnimationController Controller => Built.Value;

    public static string PathOf(int index) => $"Javelin {index}";

    private static AnimationController Build()
    {
        var clip = new AnimationClip("javelin_thrust", [], loops: true) { Length = JavelinThrust.Cycle };
        for (int i = 0; i < JavelinThrust.Count; i++)
        {
            PoseTrack slide = clip.MovePart(PathOf(i));
            ClipTrack<bool> harm = clip.ToggleComponent<BoxCollider>(PathOf(i));
            foreach ((float time, float tip, bool harmful) in JavelinThrust.Keys)
            {
                slide.Key(time, new LocalPose(new Vector2(tip, JavelinThrust.Across(i)), 0f));
                harm.Key(time, harmful);
            }
        }
        clip.AddEventWithObject(JavelinThrust.ThrustAt - 0.03f, nameof(AnimationSound.PlaySound), JavelinSounds.Thrust.Clip);
        var c = new AnimationController("Javelin");
        c.AddState(Thrust, clip);
        return c;
    }
}
