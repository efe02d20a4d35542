/// <summary>Walks at a player it sees and cuts only at very close range; while its cooldown runs it stands.</summary>
public class SamuraiEnemy : CorpseEnemy
{
    public const float StrikeReach = 0.5f;

    protected override void OnPhysicsStep()
    {
        if (LyingDead()) return;
        if (IsHittingPlayer() && canAttack)
        {
            SetMove(movespeed);
            FacePlayer();
            if (distance < StrikeReach) BeginMelee();
        }
        else
        {
            SetMove(0f);
        }
        SetHorizontalVelocity(move * FacingSign);
    }
}
