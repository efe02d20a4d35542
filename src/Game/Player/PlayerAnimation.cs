/*
 * Turns movement events into parameter writes on an animator found on this object or its children.
 * Each operation goes through one lazily filled reference, so it works before start-up has run and
 * throws if no animator exists. Wall sticking and ledge climbing also clear the jump and fall
 * flags, so those do not stay set beside the new state.
 */
using Kolvane.Engine.Animation;
using Kolvane.Engine.Core;

/// <summary>The movement controller's words for the animator: each operation sets the parameters it stands for.</summary>
public class PlayerAnimation : Component
{
    private const float RunCycleSpeedFactor = 1.5f;
    private const int HighestJumpCount = 2;

    public Animator? animator;

    protected override void OnStart() => animator = GetComponentInChildren<Animator>();

    private Animator Target => animator ??= GetComponentInChildren<Animator>()
        ?? throw new InvalidOperationException($"{this} found no animator on its object or children.");

    public void HitFloor(bool hit) => Target.SetBool(PlayerAnimParams.HitFloor, hit);

    public void Move(float value)
    {
        // Direction is dropped: an input of -0.5 gives Move 0.5 and MoveAnimSpeed 0.75.
        float speed = MathF.Abs(value);
        Target.SetFloat(PlayerAnimParams.Move, speed);
        Target.SetFloat(PlayerAnimParams.MoveAnimSpeed, speed * RunCycleSpeedFactor);
    }

    public void Jump(bool jump, int jumpCount)
    {
        Target.SetBool(PlayerAnimParams.Jumping, jump);
        // Capped above only, so a third jump still reports 2.
        Target.SetInt(PlayerAnimParams.JumpCount, Math.Min(HighestJumpCount, jumpCount));
    }

    public void Attack(int attackCount)
    {
        Target.SetInt(PlayerAnimParams.AttackCount, attackCount);
        // A count of 0 only clears the combo; firing the trigger then would request another swing.
        if (attackCount != 0) Target.SetTrigger(PlayerAnimParams.Attack);
    }

    public void Fall(bool fall) => Target.SetBool(PlayerAnimParams.Falling, fall);

    public void Die(bool isDead) => Target.SetBool(PlayerAnimParams.IsDead, isDead);

    public void StickToWall(bool stick)
    {
        Target.SetBool(PlayerAnimParams.StickWall, stick);
        if (!stick) return;
        Fall(false);
        // Leaves JumpCount at 1, not 0, while on the wall; letting go changes neither jump nor
        // fall.
        Jump(false, 1);
    }

    public void Crouch(bool crouch) => Target.SetBool(PlayerAnimParams.Crouch, crouch);

    public void WallJump() => Target.SetTrigger(PlayerAnimParams.JumpFromWall);

    public void ThrowStar() => Target.SetTrigger(PlayerAnimParams.ThrowStar);

    public void LedgeClimb(bool isClimbing)
    {
        Jump(false, 0);
        Fall(false);
        Target.SetBool(PlayerAnimParams.IsLedgeClimbing, isClimbing);
    }
}
