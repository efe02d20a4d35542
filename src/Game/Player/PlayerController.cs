using System.Numerics;
using Kolvane.Core;
using Kolvane.Engine.Core;
using Kolvane.Engine.Input;
using Kolvane.Engine.Physics;
using Kolvane.Engine.Rendering;
using Kolvane.Events;

/// <summary>
/// Turns input into the player's motion and actions. Every frame it reads the stick and the buttons into request
/// flags; every physics step it runs the ground / air / wall / ledge / crouch rules, adds gravity, moves the body
/// through the ray-cast mover, mirrors the sprite and turns attack requests into animation triggers.
/// The other parts of this class: Movement, Walls, Ledges, Attacks.
/// </summary>
public partial class PlayerController : Component, IFacing
{
    // Holding the stick this far down crouches and stops running.
    private const float CrouchThreshold = -0.5f;

    public Body2D? rigidBody;
    public PlayerAnimation? playerAnimation;
    public SpriteRenderer? playerSprite;
    public bool isJumping;
    public bool isFalling;
    public bool isCrouching;
    public bool isHittingGround;
    public bool isHittingCeiling;
    public bool isHittingWall;
    public bool isWallJumping;
    public float verticalSpeed = 8f;
    public float horizontalSpeed = 7.5f;
    public int jumpCount;
    public int jumpLimit = 1;
    public int _attackCount;
    public float _attackTime;
    public float attackDelay = 1f;
    public float verDirection;
    public float horDirection;
    public bool _handleMeleeAttack;
    public bool _handleJump;
    public bool _handleThrowStar;
    public bool onMobile;
    public float _wallJumpTime;
    public float wallJumpDuration = 1f;
    public bool wallJumpContinue;
    public float spriteScale = 1f;
    public PlayerEvent? playerEvent;
    public Vector2 wallDirection;
    private Vector2 wallPush;
    public bool canClimbLedge;
    public bool ledgeDetected;
    public Vector2 ledgeBottomPosition;
    public Vector2 ledgePosition1;
    public Vector2 ledgePosition2;
    public Health? health;
    public bool canMove = true;
    public float gravityModifier = 1f;
    public float fallGravityModifier = 2f;
    public float jumpGravityModifier = 1f;
    public Vector2 velocity;
    public Vector2 deltaMovement;
    public Controller2D? controller;
    public string ledgeIgnoreLayerName = "MovingPlatform";
    public int ledgeIgnoreLayerInt;
    public string nonTilePlatformLayerName = "NonTilePlatform";
    public int nonTilePlatformLayerInt;
    public float wallSlideSpeedMax = -4f;
    public PoolObject? wallJumpFX;

    private int slidableWallLayerInt;
    private Action? onDie;
    private ButtonInput? strikeButton, throwButton, jumpButton;
    private AxisInput? horizontalAxis, verticalAxis;

    public bool IsDead { get; private set; }

    /// <summary>The way the sprite is mirrored to: the way the player last pressed.</summary>
    public float Facing => spriteScale;

    private PlayerAnimation Anim => playerAnimation ?? throw new InvalidOperationException($"{this} has no PlayerAnimation.");
    private Controller2D Mover => controller ?? throw new InvalidOperationException($"{this} has no Controller2D.");

    protected override void OnCreate() => playerEvent = PlayerEvent.Instance;

    protected override void OnStart()
    {
        strikeButton = GameInput.Button(GameBindings.Fire1);
        throwButton = GameInput.Button(GameBindings.Fire2);
        jumpButton = GameInput.Button(GameBindings.Jump);
        horizontalAxis = GameInput.Axis(GameBindings.Horizontal);
        verticalAxis = GameInput.Axis(GameBindings.Vertical);

        rigidBody = GetComponent<Body2D>();
        PoolManager.Prepare(wallJumpFX);
        playerAnimation = GetComponent<PlayerAnimation>();
        health = GetComponent<Health>();
        controller = GetComponent<Controller2D>();
        playerSprite = GetComponentInChildren<SpriteRenderer>();

        Health hp = health ?? throw new InvalidOperationException($"{this} needs a Health on its object.");
        hp.OnDie += onDie ??= OnDie;
        hp.healthLevel = GameData.Instance!.SkillLevel(SkillType.HealthLevel);
        hp.Init();

        velocity = Vector2.Zero;
        if (string.IsNullOrEmpty(ledgeIgnoreLayerName)) ledgeIgnoreLayerName = "MovingPlatform";
        ledgeIgnoreLayerInt = Layers.IndexOf(ledgeIgnoreLayerName);
        nonTilePlatformLayerInt = Layers.IndexOf(nonTilePlatformLayerName);
        slidableWallLayerInt = Layers.IndexOf("Ground");
        onMobile = PlatformInfo.IsMobile;
    }

    protected override void OnFrame() => HandleInput();

    protected override void OnPhysicsStep()
    {
        Movement();
        ApplyGravity();
        FlipSprite(velocity.X);
        Attacking();
        ContinueWallPush();
    }

    /// <summary>
    /// Reads the stick into the directions and the buttons into request flags. A press waits in its button's buffer
    /// until the controller can act on it (a strike pressed just before landing, a jump just before touching a wall),
    /// and a request, once set, stays set until a physics step carries it out, also across a frame with no step.
    /// </summary>
    public void HandleInput()
    {
        if (IsDead || !canMove) return;
        verDirection = VerticalInput();
        horDirection = verDirection <= CrouchThreshold ? 0f : HorizontalInput();
        if (onMobile) return;

        if (CanStrikeOrThrow)
        {
            if (!_handleMeleeAttack) _handleMeleeAttack = strikeButton!.TakePress();
            if (!_handleThrowStar) _handleThrowStar = throwButton!.TakePress();
        }
        if (!_handleJump && CanTakeJump) _handleJump = jumpButton!.TakePress();
    }

    // The stick reports the keyboard axes while idle; a scene without a stick reads the axes itself.
    private float HorizontalInput() => VirtualJoystick.Instance is { } stick ? stick.HorizontalInput : horizontalAxis!.Value;

    private float VerticalInput() => VirtualJoystick.Instance is { } stick ? stick.VerticalInput : verticalAxis!.Value;

    // Strikes and throws are for standing still on the ground.
    private bool CanStrikeOrThrow => !IsDead && isHittingGround && horDirection == 0f;

    // ----- the HUD's touch buttons (the mouse presses them too) -----

    public void HandleMeleeAttack()
    {
        if (CanStrikeOrThrow) _handleMeleeAttack = true;
    }

    public void HandleThrowStar()
    {
        if (CanStrikeOrThrow) _handleThrowStar = true;
    }

    public void HandleJump()
    {
        if (!IsDead) _handleJump = true;
    }

    // ----- life and death -----

    public void Die() => health!.Die();

    public void ResetPlayer()
    {
        health!.ResetHealth();
        SceneObject.SetParent(null);
        velocity = Vector2.Zero;
        if (rigidBody is not null) rigidBody.Velocity = Vector2.Zero;
        IsDead = false;
        // A death during a wall-jump push must not leave the push flagged, or no ledge is found after the respawn.
        wallJumpContinue = false;
        Anim.Die(false);
    }

    private void OnDie()
    {
        verDirection = horDirection = 0f;
        canClimbLedge = ledgeDetected = false;
        Anim.LedgeClimb(false);
        canMove = true;
        Anim.Die(true);
        IsDead = true;
        playerEvent?.Raise(PlayerEventType.Die);
        StopWallJump();
    }
}
