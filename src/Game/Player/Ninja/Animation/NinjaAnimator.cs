using System.Numerics;
using Kolvane.Engine.Animation;
using P = PlayerAnimParams;

/// <summary>
/// The ninja's animator: locomotion on the ground and in the air, walls, ledges, the crouch, the four-step combo,
/// the throw, hurt and death, with the clip events the player code listens for. Built once per process.
/// </summary>
public static class NinjaAnimator
{
    public const string Idle = "Idle", Walk = "Walk", Run = "Run", Jump = "Jump", DoubleJump = "DoubleJump", Fall = "Fall";
    public const string WallSlide = "WallSlide", WallJump = "WallJump", LedgeClimb = "LedgeClimb", LedgeStand = "LedgeStand";
    public const string Crouch = "Crouch", Throw = "Throw", Hurt = "Hurt", Death = "Death";
    public const int ComboSteps = 4;

    /// <summary>The path from the animated body to the blade's hit box, switched on by the strike frames.</summary>
    public const string BladePath = "Blade";

    public static readonly Vector2 CrouchSize = new(NinjaPainter.CrouchBoxWidth, NinjaPainter.CrouchBoxHeight);
    public static readonly Vector2 CrouchOffset = new(0f, NinjaPainter.CrouchBoxHeight * 0.5f);

    private static readonly Lazy<AnimationController> Built = new(Build);

    public static AnimationController Controller => Built.Value;

    public static string AttackState(int step) => $"Attack{step}";

    private static AnimationController Build()
    {
        var c = new AnimationController("Ninja");
        c.AddBool(P.HitFloor).AddFloat(P.Move).AddFloat(P.MoveAnimSpeed).AddBool(P.Jumping).AddInt(P.JumpCount)
            .AddInt(P.AttackCount).AddTrigger(P.Attack).AddBool(P.Falling).AddBool(P.IsDead).AddBool(P.StickWall)
            .AddBool(P.Crouch).AddTrigger(P.JumpFromWall).AddTrigger(P.ThrowStar).AddBool(P.IsLedgeClimbing).AddTrigger(P.TakeDamage);

        var states = new NinjaStates(c);
        NinjaTransitions.Wire(c, states);
        return c;
    }
}
