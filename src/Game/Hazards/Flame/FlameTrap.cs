using Kolvane.Engine.Audio;
using Kolvane.Engine.Core;
using Kolvane.Engine.Physics;
using Kolvane.Engine.Rendering;

/// <summary>
/// A flame jet that waits, then cycles for as long as its scene lives: a wind-up that sputters, a roaring flame
/// that kills on touch (its trigger is on only then), and a rest. Each state's entry actions run once, in the
/// step after the change; the cycle counts game time in physics steps, so it holds while the game is paused.
/// With the defaults it is harmful from 4 s to 7 s after its creation, then from 11 s to 14 s, and so on.
/// </summary>
public class FlameTrap : Trap
{
    public enum State
    {
        Wait = 0,
        Start = 1,
        Flame = 2,
        Reset = 3,
    }

    // Durations are met within this much, so float steps of 0.02 s add up to whole seconds on time.
    private const float Tolerance = 1e-4f;

    public ParticleEmitter? flameEffect;
    public ParticleEmitter? startEffect;
    public float startDelay = 2f;
    public float startEffectTime = 2f;
    public float flameEffectTime = 3f;
    public float resetTime = 2f;
    public PolygonCollider? collider;
    public AudioSource? audioSource;
    public State state = State.Wait;
    public double time;
    public bool didControl;

    /// <summary>The burning flame's picture and light, shown only while it burns.</summary>
    public SceneObject? jet;
    public AudioClip? igniteSound;

    private double clock;

    public bool IsBurning => collider is { Enabled: true };

    protected override void OnCreate()
    {
        collider = GetComponent<PolygonCollider>();
        audioSource = GetComponent<AudioSource>();
        if (collider is not null) collider.Enabled = false;
        time = clock;
    }

    protected override void OnPhysicsStep()
    {
        clock += GameTime.DeltaTime;
        float elapsed = (float)(clock - time);
        switch (state)
        {
            case State.Wait:
                if (Reached(elapsed, startDelay))
                {
                    state = State.Start;
                    time = clock;
                }
                break;
            case State.Start:
                if (Enter()) WindUp();
                if (Reached(elapsed, startEffectTime)) ChangeTo(State.Flame);
                break;
            case State.Flame:
                if (Enter()) Burn(true);
                if (Reached(elapsed, flameEffectTime)) ChangeTo(State.Reset);
                break;
            case State.Reset:
                if (Enter()) Burn(false);
                if (Reached(elapsed, resetTime)) ChangeTo(State.Start);
                break;
        }
    }

    private static bool Reached(float elapsed, float duration) => elapsed >= duration - Tolerance;

    private bool Enter()
    {
        if (didControl) return false;
        didControl = true;
        return true;
    }

    private void ChangeTo(State next)
    {
        state = next;
        time = clock;
        didControl = false;
    }

    private void WindUp()
    {
        startEffect?.Play();
        audioSource?.PlayOneShot(igniteSound);
    }

    private void Burn(bool on)
    {
        if (on)
        {
            audioSource?.Play();
            flameEffect?.Play();
        }
        else
        {
            audioSource?.Stop();
            flameEffect?.Stop();
            startEffect?.Stop();
        }
        jet?.SetActive(on);
        if (collider is not null) collider.Enabled = on;
    }
}
