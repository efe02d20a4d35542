/// <summary>The player animator's parameter names; the controller code and the ninja's animator both bind to them.</summary>
public static class PlayerAnimParams
{
    /// <summary>
    /// LandingSoundBehaviour reads this back on leaving an air state, so it must already be true by
    /// then for the landing to sound.
    /// </summary>
    public const string HitFloor = "HitFloor";
    public const string Move = "Move";
    public const string MoveAnimSpeed = "MoveAnimSpeed";
    public const string Jumping = "Jumping";
    public const string JumpCount = "JumpCount";
    public const string AttackCount = "AttackCount";
    public const string Attack = "Attack";
    public const string Falling = "Falling";
    public const string IsDead = "IsDead";
    public const string StickWall = "StickWall";
    public const string Crouch = "Crouch";
    /// <summary>
    /// A trigger, set by PlayerAnimation.WallJump and reset by JumpFromWallBehaviour as the wind-up
    /// state exits.
    /// </summary>
    public const string JumpFromWall = "JumpFromWall";
    public const string ThrowStar = "ThrowStar";
    /// <summary>
    /// Set through PlayerAnimation.LedgeClimb, and also cleared directly by
    /// PlayerAnimEventHandler.OnLedgeClimbFinish.
    /// </summary>
    public const string IsLedgeClimbing = "IsLedgeClimbing";
    public const string TakeDamage = "TakeDamage";
}
