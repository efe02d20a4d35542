namespace Game.Tests.Levels.Golden;

/// <summary>
/// The routes the golden runs were recorded from, by map file. Positions are the player's feet in tiles from the
/// map's bottom-left corner, as the level loader places them; the level previews show the columns.
/// </summary>
internal static class GoldenRoutes
{
    public static readonly IReadOnlyDictionary<string, Route> ByMap = new Dictionary<string, Route>
    {
        ["Level01"] = Level01(),
        ["Level02"] = Level02(),
        ["Traps"] = Hazards.TrapsRoutes.Golden(),
        ["Level03"] = CampaignRoutes.Level03(),
        ["Level04"] = CampaignRoutes.Level04(),
        ["Level05"] = CampaignRoutes.Level05(),
        ["Level06"] = CampaignRoutes.Level06(),
        ["Level07"] = CampaignRoutes.Level07(),
        ["Level08"] = CampaignRoutes.Level08(),
        ["Level09"] = CampaignRoutes.Level09(),
        ["Level10"] = CampaignRoutes.Level10(),
        ["Level11"] = BossLevelRoutes.Level11(),
    };

    // He swings and slams only from 3 or nearer, once each cooldown. While a close attack is ready (or nearly), wait
    // for him just out of reach and run the moment he starts it, never as far as the 6 from which he shoots his fan;
    // once it is spent, close in, throwing stars on the way while they last, and strike. With a wall (or the
    // arena's edge) at the back, jump over him instead, and again at the top of the jump.
    internal static FightMove BossTactic(RouteView v)
    {
        if (!v.Grounded) return new FightMove(MathF.Sign(v.Vx), Jump: v.Vx != 0f && v.Vy < 1f && v.Jumps < 2);
        float dx = v.BossDx, toward = MathF.Sign(dx), distance = MathF.Abs(dx);
        bool closeAttack = v.BossState is Kolvane.Enums.StateType.MeleeAttack or Kolvane.Enums.StateType.Skill01;
        bool running = closeAttack && v.BossAttacking, soon = v.BossCloseAttackWithin(0.8f);
        bool cornered = toward > 0f ? v.X < ArenaLeft + 3.5f : v.X > ArenaRight - 3.5f;
        if ((running || soon) && cornered && distance < 6f) return new FightMove(toward, Jump: true);
        // His fan leaves from a hand's length in front of him: inside that, it flies past.
        if (v.BossState == Kolvane.Enums.StateType.RangedAttack)
            return distance > 0.6f ? new FightMove(toward) : new FightMove(0f, Strike: v.Frame % 12 == 0);
        if (running) return new FightMove(distance < 5.2f ? -toward : 0f);
        if (soon) return new FightMove(distance < 2.9f ? -toward : distance > 4.5f ? toward : 0f);
        if (distance > 3.2f && v.Facing == toward && v.Stars > 0) return new FightMove(0f, Throw: v.Frame % 15 == 0);
        if (distance > 1.6f) return new FightMove(toward);
        return new FightMove(0f, Strike: v.Frame % 12 == 0);
    }

    // Where the boss's hall in the last level ends: its ActiveArea on the left, the wall on the right.
    private const float ArenaLeft = 124f, ArenaRight = 155f;

    private static Route Level01() => new Route("Level 01")
        .Stick(1f)
        .Until("run up to the block", v => v.X > 23.6f).Jump()
        .Until("over the block", v => v.Grounded && v.X > 28f)
        .Until("run up to the pit", v => v.Grounded && v.X > 29.6f).Jump()
        .Until("over the pit", v => v.Grounded && v.X > 35f)
        .Until("run up to the cliff", v => v.X > 45.5f).Jump()
        .Rising(3f).Jump()
        .Until("on the cliff", v => v.Grounded && v.Y > 8.5f)
        .Until("run to the cliff's edge", v => v.X > 58.3f).Jump()
        .Rising(0.5f).Jump()
        .Until("on the far block", v => v.Grounded && v.X > 65f)
        .Until("run to the chasm", v => v.X > 80.3f).Stick(0f)
        .Until("the platform comes back", v => v.PlatformNear(85f, 4f).X < 84.5f && v.Vx == 0f)
        .Stick(1f).Until("onto the middle of the platform", v => v.Grounded && v.X > v.PlatformNear(85f, 4f).X - 0.2f).Stick(0f)
        .Until("ride it to the far side", v => v.PlatformNear(88f, 5f).X > 92.2f).Stick(1f)
        .Until("off onto the far side", v => v.Grounded && v.X > 95f)
        .Until("under the tower into the well behind it", v => v.X > 118.5f)
        .ClimbShaft(leftWallX: 116f, rightWallX: 119f, wallJumps: 4, topY: 16f)
        .Until("over the top and along to the two-tile ledges", v => v.Grounded && v.X > 144.6f).Jump()
        .Until("up the first", v => v.Grounded && v.X > 146.5f)
        .Until("run to the second", v => v.X > 148.6f).Jump()
        .Until("up the second", v => v.Grounded && v.X > 150.5f)
        .IntoTheGate("over the plank bridge to the gate");

    private static Route Level02() => new Route("Level 02")
        .Hop("onto the first pillar", takeoffX: 20.5f, overX: 24.9f)
        .Hop("onto the second pillar", 25.4f, 29.9f)
        .Hop("onto the narrow pillar", 30.5f, 34.1f)
        .Hop("onto the high narrow pillar", 34.5f, 39.1f, airJump: true)
        .Hop("onto the lower pillar", 39.5f, 44.9f, airJump: true)
        .Hop("onto the ledge before the hall", 45.5f, 51f, airJump: true)
        .Stick(1f).Until("under the hall to the chimney", v => v.X > 63.4f)
        .ClimbShaft(leftWallX: 61f, rightWallX: 64f, wallJumps: 6, topY: 24f)
        .Until("to the chasm's edge", v => v.Grounded && v.X > 85.3f).Stick(0f)
        .Until("the board swings out to the far side", v => v.PlatformNear(92f, 24f).X > 94.7f)
        .Frames(12).Jump()
        .Steer("onto the board as it swings back", v => v.PlatformNear(92f, 24f).X - v.X, v => v.Grounded && v.Riding)
        .Stick(0f).Until("ride it out to the far side", v => v.PlatformNear(92f, 24f).X > 94.5f)
        .Stick(1f).Jump().Until("across to the far side", v => v.Grounded && v.X > 98.5f)
        .Until("down the steps and over the plank walk to the posts", v => v.Grounded && v.X > 152f)
        .Hop("onto the first post", takeoffX: 153.4f, overX: 154.25f)
        .Hop("onto the second post", 154.2f, 158.1f, airJump: true)
        .Hop("onto the third post", 158.2f, 162.3f, airJump: true)
        .Hop("onto the fourth post", 163.2f, 167.1f, airJump: true)
        .Hop("onto the fifth post", 167.2f, 172.1f, airJump: true)
        .Hop("up to the gate's floor", 172.2f, 176.5f, airJump: true)
        .Stick(1f).IntoTheGate("run into the gate");

    /// <summary>
    /// Climbs a shaft from its floor, standing against its right wall: a jump up that wall, then wall jumps from
    /// side to side holding the stick towards the wall ahead, the last one out over the right wall's top.
    /// </summary>
    internal static Route ClimbShaft(this Route route, float leftWallX, float rightWallX, int wallJumps, float topY)
    {
        route.Jump().Until("rising along the right wall", v => v.OnWall);
        for (int i = 0; i < wallJumps - 1; i++)
        {
            bool toLeft = i % 2 == 0;
            route.Jump().Stick(toLeft ? -1f : 1f).Until(toLeft ? "over to the left wall" : "over to the right wall",
                v => v.OnWall && (toLeft ? v.X < leftWallX + 0.5f : v.X > rightWallX - 0.5f));
        }
        return route.Jump().Stick(1f).Until("out over the top", v => v.Grounded && v.Y > topY - 0.01f && v.X > rightWallX);
    }

    /// <summary>Runs to the take-off point, jumps (and jumps again in the air), lets go of the stick above the landing point and lands.</summary>
    internal static Route Hop(this Route route, string note, float takeoffX, float overX, bool airJump = false)
    {
        route.Stick(1f).Until($"run to x {takeoffX}", v => v.Grounded && v.X >= takeoffX).Jump();
        if (airJump) route.Rising(1f).Jump();
        return route.Until($"over x {overX}", v => v.X >= overX).Stick(0f).Land(note);
    }

    /// <summary>
    /// Walks up to the enemy standing nearest the point and cuts until it falls. The blade strikes only standing
    /// still, so the stick lets go within reach and the strike is pressed again every few frames; when the enemy
    /// starts a cut of its own (a quarter second before it swings), a jump straight up takes the player over it.
    /// </summary>
    internal static Route CutDown(this Route route, string note, float x, float y, bool stickBack = false) =>
        route.Fight(note, v =>
            {
                if (!v.Grounded) return new FightMove(0f);
                Enemy enemy = v.EnemyNear(x, y, within: 6f)!;
                float dx = enemy.Transform.Position.X - v.X;
                if (enemy.isAttacking && enemy is SamuraiEnemy) return new FightMove(0f, Jump: true);
                return MathF.Abs(dx) > 1.3f ? new FightMove(MathF.Sign(dx)) : new FightMove(0f, Strike: v.Frame % 12 == 0);
            },
            v => v.EnemyNear(x, y, within: 6f) is null, seconds: 20f, stickBack);

    /// <summary>
    /// Cuts down the enemy a game mode adds there (one of Hard's), then holds the stick as before. In a mode with
    /// none the step takes no frame, so one route records every mode's run.
    /// </summary>
    internal static Route CutDownIfThere(this Route route, string note, float x, float y) => route.CutDown(note, x, y, stickBack: true);
}
