using System.Numerics;
using Kolvane.Core;
using Kolvane.Engine.Animation;
using Kolvane.Engine.Audio;
using Kolvane.Engine.Core;

/// <summary>
/// A mortar that lobs bombs from the pool: while the living player is within <see cref="range"/>, one every
/// <see cref="period"/> seconds of game time, the first a full period after the player comes in range.
/// </summary>
public class BombThrower : Component
{
    public const string Throw = "Throw";

    public BombTrap? bombTemplate;
    // Bombs (and their blasts) a thrower has out at once, made ready when the level starts.
    private const int BombsInFlight = 4;
    public Transform? throwPoint;
    public float period = 3f;
    public float range = 7f;
    public float countDown;
    public AudioClip? throwSound;
    public Animator? animator;
    public AudioSource? audioSource;

    private PlayerController? player;

    protected override void OnStart()
    {
        countDown = period;
        animator = GetComponentInChildren<Animator>();
        PoolManager.Prepare(bombTemplate, BombsInFlight);
        PoolManager.Prepare(bombTemplate?.explosionFx, BombsInFlight);
        audioSource = GetComponent<AudioSource>();
    }

    protected override void OnFrame()
    {
        if (!PlayerInRange())
        {
            countDown = period;
            return;
        }
        countDown -= GameTime.DeltaTime;
        if (countDown > 0f) return;
        countDown = period;
        PoolManager pool = PoolManager.Instance ?? throw new InvalidOperationException("The scene has no PoolManager to take bombs from.");
        pool.UseObject(bombTemplate ?? throw new InvalidOperationException($"{this} has no bombTemplate."), (throwPoint ?? Transform).Position, Quaternion.Identity, true);
        animator?.SetTrigger(Throw);
        audioSource?.PlayOneShot(throwSound);
    }

    private bool PlayerInRange()
    {
        if (!player.IsAlive()) player = GameManager.Instance?.player ?? SceneSearch.FindWithTag("Player")?.GetComponent<PlayerController>();
        if (player is null || player.IsDead) return false;
        Vector3 gap = player.Transform.Position - Transform.Position;
        return gap.X * gap.X + gap.Y * gap.Y <= range * range;
    }
}
