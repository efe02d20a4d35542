using System.Numerics;
using Kolvane.Core;
using Kolvane.Engine.Animation;
using Kolvane.Engine.Core;
using Kolvane.Engine.Physics;
using Kolvane.Interfaces;

/// <summary>
/// A pooled bomb. Taken from the pool it is tossed up and to a side and its fuse is drawn anew; when the fuse has
/// burnt down it starts exploding ("IsExploding"), and its explosion animation calls <see cref="Explode"/>: the
/// blast hurts the first thing it finds within its radius and the bomb goes back to the pool.
/// </summary>
public class BombTrap : PoolObject
{
    public const string IsExploding = "IsExploding";
    public const int BlastDamage = 1000;

    public PoolObject? explosionFx;
    public Body2D? rigidBody;
    public Animator? animator;
    public LayerMask damageMask;
    public bool isActive = true;
    public float explosionTime;
    public string isExplodingHash = IsExploding;
    public bool isExploding;

    // Tuning, from the bombs' data asset.
    public float fuseMin = 1f;
    public float fuseMax = 2f;
    public float tossSide = 4f;
    public float tossUp = 4f;
    public float blastRadius = 2.3f;

    protected override void OnCreate()
    {
        rigidBody = GetComponent<Body2D>();
        animator = GetComponentInChildren<Animator>();
    }

    protected override void OnEnable()
    {
        isExploding = false;
        animator?.SetBool(isExplodingHash, false);
        base.OnEnable();
        if (rigidBody is not null) rigidBody.Velocity = new Vector2(Rng.Range(-tossSide, tossSide), tossUp + tossUp * Rng.Range(0f, 1f));
        explosionTime = Rng.Range(fuseMin, fuseMax);
    }

    // The fuse replaces the pool's own timing: a bomb is never hidden by a delay, only by its blast.
    protected override void OnFrame()
    {
        if (isActive && _timer < explosionTime)
        {
            _timer += GameTime.DeltaTime;
        }
        else if (!isExploding)
        {
            isExploding = true;
            animator?.SetBool(isExplodingHash, true);
        }
    }

    public void Explode()
    {
        Vector3 at = Transform.Position;
        if (explosionFx is not null) PoolManager.Instance?.UseObject(explosionFx, at, Quaternion.Identity, true);
        CastHit hit = Physics2D.CircleCast(new Vector2(at.X, at.Y), blastRadius, Vector2.Zero, 0f, damageMask);
        if (hit.SceneObject?.GetComponent<IDamageable>() is { } target) target.TakeDamage(BlastDamage);
        HideObject();
    }
}
