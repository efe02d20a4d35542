using System.Numerics;
using Kolvane.Core;
using Kolvane.Engine.Audio;
using Kolvane.Engine.Core;
using Kolvane.Engine.Physics;
using Kolvane.Events;

/// <summary>
/// A gold coin from the pool. A dropped one pops out and can be taken only once it has touched ground, a
/// platform or the player; a placed one hangs still and can be taken at once.
/// </summary>
public class Coin : PoolObject
{
    private const float CoinVolume = 0.6f;
    // A row of coins, or two breakables' drops taken together (up to five each) while the first popups still float.
    private const int CoinPopupsAhead = 10;
    private static readonly Vector3 PopupOffset = new(0f, 0f, -1f);

    private Body2D? rigidBody;
    private BoxCollider? boxCollider;
    public AudioClip? coinSound;
    public bool jumpOnEnable = true;
    public DamagePopup? coinPopup;

    public bool IsCollectable => boxCollider is { Enabled: true };

    protected override void OnCreate()
    {
        boxCollider = GetComponent<BoxCollider>();
        if (!jumpOnEnable) return;
        rigidBody = GetComponent<Body2D>();
        if (boxCollider is not null) boxCollider.Enabled = false;
    }

    // Enough popups for a run through coins, so a pickup never clones mid-level.
    protected override void OnStart() => PreparePools(1);

    protected internal override void PreparePools(int copies) => PoolManager.Prepare(coinPopup, CoinPopupsAhead);

    protected override void OnEnable()
    {
        base.OnEnable();
        if (jumpOnEnable && rigidBody is not null)
            rigidBody.Velocity = new Vector2(Rng.Range(-3f, 3f), 4f + 4f * Rng.Range(0f, 1f));
    }

    protected override void OnContactBegin(Contact contact)
    {
        if (contact.OtherTag is "Ground" or "Platform" or "Player" && boxCollider is not null) boxCollider.Enabled = true;
    }

    protected override void OnTriggerBegin(Collider other)
    {
        if (!other.SceneObject.CompareTag("Player")) return;
        SoundManager.Instance?.PlayAudio(coinSound, CoinVolume);
        PlayerEvent.Instance?.Raise(PlayerEventType.GoldPick);
        DamagePopup.Show(coinPopup, Transform.Position + PopupOffset, "1");
        HideObject();
    }
}
