using System.Collections;
using Kolvane.Core;
using Kolvane.Engine.Core;

/// <summary>A post to practise on: it takes hits like an enemy, and some time after it is beaten it stands up again.</summary>
public class TrainingDummy : Component
{
    public float reviveDelay = 2f;

    private Health? health;
    private Action? onDie;

    protected override void OnEnable()
    {
        health ??= GetComponent<Health>();
        if (health is not null) health.OnDie += onDie ??= OnBeaten;
    }

    protected override void OnDisable()
    {
        if (health is not null && onDie is not null) health.OnDie -= onDie;
    }

    private void OnBeaten() => StartRoutine(StandUp());

    private IEnumerator StandUp()
    {
        yield return Wait.Seconds(reviveDelay);
        health?.ResetHealth();
    }
}
