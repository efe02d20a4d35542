/// <summary>
/// Walks up to a player it sees and attacks: a thrown bone when the player is within range and the throw is ready,
/// else the sword at arm's length. Its art faces left, so it faces the player with a positive scale on the left.
/// </summary>
public class SkeletonEnemy : CorpseEnemy
{
    public const float StrikeReach = 0.75f;

    public override float ScaleFacingLeft => FacingScale;

    protected override void OnPhysicsStep()
    {
        if (LyingDead()) return;
        bool seen = IsHittingPlayer();
        if (!seen || (!canAttack && !canRangeAttack))
        {
            SetMove(0f);
        }
        else
        {
            FacePlayer();
            if (!isAttacking) SetMove(distance > StrikeReach ? movespeed : 0f);
            if (canRangeAttack && distance <= rangedDistance) BeginRanged();
            else if (canAttack && distance <= StrikeReach) BeginMelee();
        }
        SetHorizontalVelocity(-(sRenderer?.Transform.LocalScale.X ?? 0f) * move);
    }
}
