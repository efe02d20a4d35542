using System.Collections;
using System.Numerics;
using Kolvane.Core;
using Kolvane.Engine.Animation;
using Kolvane.Engine.Audio;
using Kolvane.Engine.Core;
using Kolvane.Engine.Physics;

/// <summary>
/// A wheel of arrows in their holders. The player's first touch of its trigger sets it off: a moment later every
/// arrow flies, the gears turn ("GearWork") and the volley sounds. It fires once per scene load; nothing
/// reloads it, not even a respawn.
/// </summary>
public class ArrowWheelTrap : Component
{
    public const string GearWork = "GearWork";

    public List<SceneObject> holderList = new();
    public Arrow? ArrowRef;
    public Arrow[] arrowList = [];
    public bool isShot;
    public float speed = 12f;
    public AudioClip? ShootSound;
    public Animator? anim;
    public AudioSource? audioSource;
    public float triggerDelay;

    // Made at start-up, so the volley's start when the player comes allocates nothing: the wheel fires once, so
    // its steps and their wait are made once too.
    private Routine? volley;
    private IEnumerator? volleySteps;
    private WaitSeconds? volleyDelay;

    protected override void OnStart()
    {
        anim = GetComponentInChildren<Animator>();
        audioSource = GetComponent<AudioSource>();
        arrowList = new Arrow[holderList.Count];
        PoolManager pool = PoolManager.Instance ?? throw new InvalidOperationException("The scene has no PoolManager to take the wheel's arrows from.");
        Arrow template = ArrowRef ?? throw new InvalidOperationException($"{this} has no ArrowRef template.");
        PoolManager.Prepare(template.sparkEffect, holderList.Count);
        for (int i = 0; i < holderList.Count; i++)
        {
            Transform holder = holderList[i].Transform;
            var arrow = (Arrow)pool.UseObject(template, holder.Position, holder.Rotation, true);
            arrow.speed = speed;
            arrowList[i] = arrow;
        }
        isShot = false;
        volley = PrepareRoutine();
        volleyDelay = Wait.Seconds(triggerDelay);
        volleySteps = Volley();
    }

    protected override void OnTriggerBegin(Collider other)
    {
        if (isShot || !other.SceneObject.CompareTag("Player")) return;
        isShot = true;
        volley = StartRoutine(volleySteps ?? Volley(), volley);
    }

    private IEnumerator Volley()
    {
        yield return volleyDelay ?? Wait.Seconds(triggerDelay);
        foreach (Arrow arrow in arrowList) arrow.Shoot();
        isShot = true;
        anim?.SetTrigger(GearWork);
        audioSource?.PlayOneShot(ShootSound);
    }
}
