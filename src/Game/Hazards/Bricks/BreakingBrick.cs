using System.Collections;
using System.Numerics;
using Kolvane.Core;
using Kolvane.Engine.Animation;
using Kolvane.Engine.Core;
using Kolvane.Engine.Physics;
using Kolvane.Engine.Rendering;

/// <summary>
/// A brick that gives way under the player: after <see cref="breakTime"/> seconds on it, it crumbles and is gone
/// for as long again; stepping off clears the count. It cracks as the count runs ("IsCracking"). A brick that
/// comes back while the player is inside it shows again at once but stays passable until the player is out, so
/// it never traps or crushes anyone.
/// </summary>
public class BreakingBrick : Component
{
    public const string IsCracking = "IsCracking";

    public float breakTime = 2f;
    public bool onBrick;
    public float onBrickTimer;
    public BoxCollider? boxCol;
    public SpriteRenderer? sprRen;
    private PoolObject? effect;

    private Animator? animator;
    private Collider? player;
    private bool gone;
    private bool waitingForRoom;
    private WaitSeconds? returnWait;

    public PoolObject? Effect
    {
        get => effect;
        set => effect = value;
    }

    public bool IsSolid => boxCol is { Enabled: true };

    protected override void OnStart()
    {
        boxCol = GetComponent<BoxCollider>();
        sprRen = GetComponent<SpriteRenderer>();
        animator = GetComponent<Animator>();
        PoolManager.Prepare(effect);
    }

    protected override void OnTriggerBegin(Collider other)
    {
        if (!other.SceneObject.CompareTag("Player")) return;
        onBrick = true;
        player = other;
    }

    protected override void OnTriggerEnd(Collider other)
    {
        if (!other.SceneObject.CompareTag("Player")) return;
        onBrick = false;
        onBrickTimer = 0f;
        if (player == other) player = null;
    }

    protected override void OnFrame()
    {
        if (waitingForRoom && !PlayerInside()) SetSolid(true);
        // Only a brick that is there can be stood on: a player inside the gap it left counts nothing.
        bool counting = onBrick && !gone;
        animator?.SetBool(IsCracking, counting);
        if (!counting) return;
        onBrickTimer += GameTime.DeltaTime;
        if (onBrickTimer >= breakTime) Crumble();
    }

    private void Crumble()
    {
        gone = true;
        SetSolid(false);
        if (sprRen is not null) sprRen.Enabled = false;
        onBrickTimer = 0f;
        onBrick = false;
        if (effect is not null) PoolManager.Instance?.UseObject(effect, Transform.Position, Quaternion.Identity, true);
        StartRoutine(Return());
    }

    private IEnumerator Return()
    {
        yield return returnWait ??= Wait.Seconds(breakTime);
        gone = false;
        if (sprRen is not null) sprRen.Enabled = true;
        if (PlayerInside()) waitingForRoom = true;
        else SetSolid(true);
    }

    private void SetSolid(bool solid)
    {
        waitingForRoom = false;
        if (boxCol is not null) boxCol.Enabled = solid;
    }

    private bool PlayerInside()
    {
        if (!player.IsAlive() || boxCol is null || !player!.IsActiveAndEnabled) return false;
        Bounds2D mine = boxCol.Bounds, theirs = player.Bounds;
        const float Slack = 0.02f;
        return theirs.Min.X < mine.Max.X - Slack && theirs.Max.X > mine.Min.X + Slack
            && theirs.Min.Y < mine.Max.Y - Slack && theirs.Max.Y > mine.Min.Y + Slack;
    }
}
