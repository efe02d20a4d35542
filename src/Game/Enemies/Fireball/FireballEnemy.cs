/// <summary>Never moves: as soon as it sees the player it turns and casts (its attack clip throws the fireball).</summary>
public class FireballEnemy : Enemy
{
    protected override void OnFrame()
    {
        if (IsDead || !IsHittingPlayer() || !canAttack) return;
        BeginMelee();
    }
}
