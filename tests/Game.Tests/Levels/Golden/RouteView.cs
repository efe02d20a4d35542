using System.Globalization;
using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Services;

namespace Game.Tests.Levels.Golden;

/// <summary>What a route's conditions may look at: the player's feet, motion and state, and the level's platforms.</summary>
internal sealed class RouteView(GoldenLevelRun run)
{
    internal int StepStart { get; set; }

    public int FramesInStep => run.Frame - StepStart;
    public float X => Player.Transform.Position.X;
    public float Y => Player.Transform.Position.Y;
    public float Vx => Player.velocity.X;
    public float Vy => Player.velocity.Y;
    public bool Grounded => Player.isHittingGround;
    public bool OnWall => Player.isHittingWall;
    public bool Climbing => Player.canClimbLedge;
    public int Jumps => Player.jumpCount;
    /// <summary>+1 facing right, -1 facing left: where a thrown star flies.</summary>
    public float Facing => Player.spriteScale;
    public int Stars => GameData.Instance?.StarCount ?? 0;
    /// <summary>Carried by a hung board, which takes the player as its child.</summary>
    public bool Riding => Player.SceneObject.Transform.Parent is not null;
    public bool Completed => run.Completion is not null;
    public bool Ended => run.Ended;
    public int Frame => run.Frame;
    public string Scene => run.Runtime.Scenes.ActiveName;
    /// <summary>The advertisement on screen, if one is.</summary>
    public AdShowing? Advertisement => Advertising.ServiceIfPresent?.Current;
    /// <summary>The level screen showing (the HUD, level complete, pause, game over), in a level.</summary>
    public Menu? Screen => GameManager.Instance is null ? null : UIManager.Instance?.Shown;

    /// <summary>The boss of the level, while there is one.</summary>
    /// <summary>The living enemy nearest to the point within the distance, if any.</summary>
    public Enemy? EnemyNear(float x, float y, float within) =>
        All<Enemy>().Select(e => (Enemy: e, Distance: Vector2.Distance(new(e.Transform.Position.X, e.Transform.Position.Y), new(x, y))))
            .Where(e => !e.Enemy.IsDead && e.Distance <= within).OrderBy(e => e.Distance).Select(e => e.Enemy).FirstOrDefault();

    public PoolEnemy? Boss => run.Runtime.Scenes.Active?.FindFirst<PoolEnemy>();
    /// <summary>From the player's feet to the boss's, along x: positive when he is to the right.</summary>
    public float BossDx => Boss is { } boss ? boss.Transform.Position.X - X : float.NaN;
    public int BossHealth => Boss?.health?.CurrentHealth ?? 0;
    public Kolvane.Enums.StateType? BossState => Boss?.stateMachine?.CurrentState?.TypeOfState();
    /// <summary>The boss is in the middle of a swing, a slam or a volley.</summary>
    public bool BossAttacking => Boss?.stateMachine?.CurrentState is AttackState { isAttacking: true };
    private int swingFrame = int.MinValue / 2, slamFrame = int.MinValue / 2;
    private bool wasAttacking;

    /// <summary>
    /// His swing or his slam is ready, or will be within the time: he uses it as soon as the player is near enough.
    /// Their cooldowns start with the attack, so the view notes when each began.
    /// </summary>
    public bool BossCloseAttackWithin(float seconds) => Boss is { } boss
        && (boss.canMeleeAttack || boss.canSkillAttack
            || (run.Frame - swingFrame) / 60f > boss.meleeAttackCooldown - seconds
            || (run.Frame - slamFrame) / 60f > boss.skillCooldown - seconds);

    /// <summary>Called after every frame, to note the start of each attack.</summary>
    public void Observe()
    {
        if (run.Ended) return;
        bool attacking = BossAttacking;
        if (attacking && !wasAttacking)
        {
            if (BossState == Kolvane.Enums.StateType.MeleeAttack) swingFrame = run.Frame;
            else if (BossState == Kolvane.Enums.StateType.Skill01) slamFrame = run.Frame;
        }
        wasAttacking = attacking;
    }
    public int PlayerHealth => Player.GetComponent<Kolvane.Core.Health>()?.CurrentHealth ?? 0;

    public bool Dead => Player.IsDead;

    /// <summary>Every active component of the type in the level, for conditions that wait on a trap or a shot.</summary>
    public List<T> All<T>() where T : class
    {
        var found = new List<T>();
        run.Runtime.Scenes.Active!.FindAll(found);
        return found;
    }

    private PlayerController Player => run.Player;

    /// <summary>The top centre of the moving platform or hung board nearest to the point, where it is now.</summary>
    public Vector2 PlatformNear(float x, float y) =>
        Platforms().MinBy(p => Vector2.DistanceSquared(p, new Vector2(x, y)));

    public string Describe()
    {
        var f = CultureInfo.InvariantCulture;
        if (run.PlayerIfInALevel is null) return $"f={run.Frame,5} {Scene}";
        string flags = (Grounded ? "G" : "-") + (OnWall ? "W" : "-") + (Climbing ? "L" : "-") + (Riding ? "R" : "-") + (Player.IsDead ? "D" : "-");
        string line = string.Format(f, "f={0,5} x={1,7:0.00} y={2,6:0.00} vx={3,5:0.0} vy={4,5:0.0} {5} jumps={6} clock={7} hp={8}",
            run.Frame, X, Y, Vx, Vy, flags, Player.jumpCount, run.Manager.Countdown, PlayerHealth);
        if (Boss is not null) line += string.Format(f, " boss dx={0:0.00} hp={1} {2} me={3}", BossDx, BossHealth, BossState, PlayerHealth);
        if (Platforms().Count == 0) return line;
        Vector2 near = PlatformNear(X, Y);
        return line + string.Format(f, " platform={0:0.00},{1:0.00}", near.X, near.Y);
    }

    private List<Vector2> Platforms()
    {
        Scene scene = run.Runtime.Scenes.Active!;
        var movers = new List<PlatformController>();
        var boards = new List<ChainPlatform>();
        scene.FindAll(movers);
        scene.FindAll(boards);
        return [.. movers.Select(p => Position(p.Transform)), .. boards.Select(b => Position(b.Transform))];
    }

    private static Vector2 Position(Transform t) => new(t.Position.X, t.Position.Y);
}
