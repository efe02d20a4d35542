using Kolvane.Engine.Core;
using Kolvane.Events;

public partial class PlayerController
{
    private const int ComboSteps = 4;

    /// <summary>Turns this step's attack request into an animation; a throw waits until a star is in stock.</summary>
    public void Attacking()
    {
        GameData data = GameData.Instance!;
        if (_handleMeleeAttack)
        {
            _attackTime = GameTime.Time;
            _attackCount = Math.Clamp(_attackCount + 1, 0, ComboSteps);
            Anim.Attack(_attackCount);
            _handleMeleeAttack = false;
        }
        else if (_handleThrowStar && data.StarCount >= 1)
        {
            Anim.ThrowStar();
            data.StarCount -= 1;
            playerEvent?.Raise(PlayerEventType.RangedAttack);
            _handleThrowStar = false;
        }

        if (GameTime.Time - _attackTime > attackDelay) _attackCount = 0;
    }
}
