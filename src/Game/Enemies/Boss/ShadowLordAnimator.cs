using Kolvane.Engine.Animation;
using Kolvane.Enums;
using P = BossAnimParams;

/// <summary>
/// The Shadow Lord's animator: idle and walk by "MoveSpeed", his three attacks by their triggers, the arrival of a
/// teleport, a flinch between attacks (he shrugs off blows mid-swing) and his death. The clips report their marked
/// frames to the body, which passes them to the state listening, and play his sounds where he stands.
/// </summary>
public static class ShadowLordAnimator
{
    public const string Idle = "Idle", Walk = "Walk", Melee = "Melee", FanShot = "FanShot", Skill = "Skill";
    public const string TeleportIn = "TeleportIn", Hurt = "Hurt", Death = "Death";
    private const string Set = ShadowLordPainter.Set;
    private const float MoveThreshold = 0.1f;

    private static readonly Lazy<AnimationController> Built = new(Build);

    public static AnimationController Controller => Built.Value;

    private static AnimationController Build()
    {
        var c = new AnimationController("ShadowLord");
        c.AddFloat(P.MoveSpeed).AddBool(P.IsAttacking).AddTrigger(P.Attack01).AddTrigger(P.Attack02).AddTrigger(P.Attack03)
            .AddBool(P.IsDead).AddBool(P.Die).AddTrigger(P.TakeDamage).AddTrigger(P.Teleport);

        ControllerState idle = c.AddState(Idle, EnemyClips.Make(Set, "idle"));
        ControllerState walk = c.AddState(Walk, WalkClip());
        ControllerState melee = c.AddState(Melee, MeleeClip());
        ControllerState fan = c.AddState(FanShot, FanClip());
        ControllerState skill = c.AddState(Skill, SkillClip());
        ControllerState arrive = c.AddState(TeleportIn, EnemyClips.Make(Set, "teleport_in"));
        ControllerState hurt = c.AddState(Hurt, EnemyClips.Make(Set, "hurt"));
        ControllerState death = c.AddState(Death, EnemyClips.Make(Set, "death"));

        c.FromAnyState(death).When(P.IsDead);
        c.FromAnyState(arrive).When(P.Teleport).WhenNot(P.IsDead);
        foreach (ControllerState state in new[] { idle, walk })
        {
            state.TransitionTo(melee).When(P.Attack03);
            state.TransitionTo(fan).When(P.Attack02);
            state.TransitionTo(skill).When(P.Attack01);
            state.TransitionTo(hurt).When(P.TakeDamage);
        }
        idle.TransitionTo(walk).When(P.MoveSpeed, Compare.Greater, MoveThreshold);
        walk.TransitionTo(idle).When(P.MoveSpeed, Compare.Less, MoveThreshold);
        foreach (ControllerState state in new[] { melee, fan, skill, arrive, hurt }) state.TransitionTo(idle).AfterExitTime(1f);
        return c;
    }

    private static AnimationClip WalkClip()
    {
        AnimationClip clip = EnemyClips.Make(Set, "walk");
        foreach (int frame in EnemyClips.Marked(Set, "walk", AnimationMarkers.Footstep))
            Sound(clip, Frame("walk", frame), ShadowLordSounds.Step);
        return clip;
    }

    /// <summary>The swing's sound as he springs, the lunge, the hit, and the attack over a frame later (which also ends the lunge).</summary>
    private static AnimationClip MeleeClip()
    {
        AnimationClip clip = EnemyClips.Make(Set, "melee");
        Report(clip, Frame("melee", MeleeFrames.Lunge), AnimationEventType.PlayAudio);
        Report(clip, Frame("melee", MeleeFrames.Lunge), AnimationEventType.StartDash);
        Report(clip, Frame("melee", MeleeFrames.Hit), AnimationEventType.Attack);
        Report(clip, Frame("melee", MeleeFrames.End), AnimationEventType.End);
        return clip;
    }

    private static AnimationClip FanClip()
    {
        AnimationClip clip = EnemyClips.Make(Set, "fan_shot");
        Sound(clip, 0f, ShadowLordSounds.Charge);
        Sound(clip, Frame("fan_shot", FanFrames.Shoot), ShadowLordSounds.FanShot);
        Report(clip, Frame("fan_shot", FanFrames.Shoot), AnimationEventType.Shoot);
        Report(clip, LastFrame("fan_shot"), AnimationEventType.End);
        return clip;
    }

    private static AnimationClip SkillClip()
    {
        AnimationClip clip = EnemyClips.Make(Set, "skill");
        Sound(clip, 0f, ShadowLordSounds.Roar);
        Report(clip, Frame("skill", SkillFrames.Slam), AnimationEventType.PlayAudio);
        Report(clip, Frame("skill", SkillFrames.Slam), AnimationEventType.Attack);
        Report(clip, LastFrame("skill"), AnimationEventType.End);
        return clip;
    }

    private static float Frame(string animation, int frame) => EnemyClips.FrameTime(Set, animation, frame);

    // The attack is over as its last frame shows: an event on the clip's very end could be passed by the switch out of it.
    private static float LastFrame(string animation) => Frame(animation, GameArt.Shared.Animation(Set, animation).FrameCount - 1);

    // Health has a PlayAudio of its own: the clips' calls are meant for the body alone.
    private static void Report(AnimationClip clip, float time, AnimationEventType type) =>
        clip.AddEventFor<PoolEnemy>(time, nameof(PoolEnemy.AnimationEvent), (int)type);

    private static void Sound(AnimationClip clip, float time, SoundRecipe sound) =>
        clip.AddEventFor<PoolEnemy>(time, nameof(PoolEnemy.PlayAudio), sound.Clip);
}
