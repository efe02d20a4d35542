/*
 * Builds the routes for Levels 03 to 10, each a chain of stick settings, waits, jumps and fights
 * that ends at the level's gate. A stick setting holds while the following Until waits for its
 * condition, so the order of the calls is the order of play, and Stick(0f) before a wait is what
 * keeps the player out of the trap. Traps are timed by reading their live state through RouteView,
 * not by counting frames. The private extension methods bundle passages that several levels share.
 * Coordinates belong to the level maps, so a moved obstacle needs its numbers changed here too.
 */
using Kolvane.Engine.Animation;

namespace Game.Tests.Levels.Golden;

/// <summary>The routes through the campaign's levels from the third on, in the same terms as <see cref="GoldenRoutes"/>.</summary>
internal static class CampaignRoutes
{
    /// <summary>
    /// The stop at 114.5 lies short of the vent at 118.5, and the run into the chimney starts only
    /// once that vent is in its Reset state. At the blade the wait is for the first 4% of its
    /// swing, which leaves the longest time to pass under the beam; a later start would meet it on
    /// its way back.
    /// </summary>
    public static Route Level03() => new Route("Level 03")
        .Stick(1f).Until("under the hut into the low chimney", v => v.X > 26.4f)
        .ClimbShaft(leftWallX: 24f, rightWallX: 27f, wallJumps: 2, topY: 10f)
        .Until("over the spikes at a run, under the tower into the tall chimney", v => v.X > 62.4f)
        .ClimbShaft(leftWallX: 60f, rightWallX: 63f, wallJumps: 6, topY: 26f)
        .Until("over the crumbling bridge", v => v.Grounded && v.X > 91f)
        .Until("down the terraces under the chimney's wall", v => v.Grounded && v.X > 114.5f).Stick(0f)
        .Until("the vent goes quiet", v => FlameAt(v, 118.5f).state == FlameTrap.State.Reset).Stick(1f)
        .Until("into the chimney", v => v.X > 119.4f)
        .ClimbShaft(leftWallX: 117f, rightWallX: 120f, wallJumps: 6, topY: 28f)
        .CutDownIfThere("Hard's skeleton before the blade", 134f, 28f)
        .Until("up to the blade", v => v.X > 141.5f).Stick(0f)
        .Until("the blade sweeps away to the right", v => CycleTime(v.All<BladeTrap>()[0].GetComponent<Animator>()!) < 0.04f).Stick(1f)
        .IntoTheGate("under the beam and on to the gate");

    /// <summary>
    /// The moving deck is looked up by the same point, (110, 19), in each of its steps. The player
    /// waits at the roof's edge until the deck is left of 105.6, walks until he stands level with
    /// its middle, less 0.3, and lets go so that it carries him. He walks again once it is past
    /// 116.4; leaving the edge or the deck sooner would end in the gap.
    /// </summary>
    public static Route Level04() => new Route("Level 04")
        .Stick(1f).Until("up the steps to the ledge", v => v.X > 30.2f).Jump()
        .Until("up the ledge", v => v.Grounded && v.X > 32.5f)
        .Until("over the spikes at a run", v => v.Grounded && v.X > 56.5f)
        .Stair("up the keep's stair", firstX: 58f, step: 4f, rises: 8)
        .Until("along the roof to the gap", v => v.Grounded && v.X > 103.2f).Stick(0f)
        .Until("the deck comes back", v => v.PlatformNear(110f, 19f).X < 105.6f)
        .Stick(1f).Until("onto the deck", v => v.Grounded && v.X > v.PlatformNear(110f, 19f).X - 0.3f).Stick(0f)
        .Until("ride it over", v => v.PlatformNear(110f, 19f).X > 116.4f).Stick(1f)
        .Until("off onto the roof walk", v => v.Grounded && v.X > 118.5f)
        .FromMerlonToMerlon(124f, 132f, 140f)
        .Until("up to the tower", v => v.X > 147.6f).Jump().Rising(2f).Jump()
        .Until("over the tower", v => v.Grounded && v.X > 155f)
        .CutDownIfThere("Hard's skeleton by the gate", 187f, 7f)
        .IntoTheGate("under the guard's loft, down the far stair to the gate");

    /// <summary>
    /// Javelins are passed from 94% of their cycle on, when they slide back, so the run has the
    /// quiet start of the next cycle as well. The arrow wheel is set off on purpose: the player
    /// steps into its reach until isShot, backs away to 160.2, and goes on only when each arrow in
    /// its list is inactive again. The vents are waited for all together, as this level's crossing
    /// takes them in one run.
    /// </summary>
    public static Route Level05() => new Route("Level 05")
        .Stick(1f).PassBlade(0, pivotX: 24.5f)
        .PassBlade(1, pivotX: 34.5f)
        .Until("down onto the first terrace, to its edge", v => v.Grounded && v.Y < 18.1f && v.X > 54.5f).Stick(0f)
        .Until("the javelins below slide back", v => CycleTime(JavelinsAt(v, 59f)) > 0.94f).Stick(1f)
        .Until("down over them to the next edge", v => v.Grounded && v.Y < 14.1f && v.X > 62.3f).Stick(0f)
        .Until("the javelins below that slide back", v => CycleTime(JavelinsAt(v, 67f)) > 0.94f).Stick(1f)
        .Until("down to the cave floor and up to the vents", v => v.Grounded && v.Y < 6.1f && v.X > 77f).Stick(0f)
        .Until("every vent rests", v => v.All<FlameTrap>().All(f => f.state == FlameTrap.State.Reset)).Stick(1f)
        .Until("over the vents to the pocket's mouth", v => v.X > 96.2f).Jump()
        .Until("over the pocket", v => v.Grounded && v.X > 100.5f)
        .Until("up to the saw", v => v.X > 119.5f).Stick(0f)
        .Until("the saw rises clear", v => !SawGoingDown(v) && v.All<SawTrap>()[0].Transform.Position.Y > 8.4f).Stick(1f)
        .Until("past the saw to the step", v => v.X > 132.6f).Jump()
        .Until("up the step under the chimney's wall", v => v.Grounded && v.Y > 9.9f)
        .Until("into the chimney", v => v.X > 139.4f).Stick(0f)
        .Until("the javelins in its wall slide back", v => CycleTime(JavelinsAt(v, 140f)) > 0.94f)
        .ClimbShaft(leftWallX: 137f, rightWallX: 140f, wallJumps: 6, topY: 26f)
        .Until("into the arrow wheel's reach", v => v.All<ArrowWheelTrap>()[0].isShot).Stick(-1f)
        .Until("back out of the fan", v => v.X < 160.2f).Stick(0f)
        .Until("every arrow is down", v => v.All<ArrowWheelTrap>()[0].arrowList.All(a => !a.SceneObject.ActiveSelf))
        .CutDownIfThere("Hard's caster before the mortar", 174f, 26f).Stick(1f)
        .Until("past the mortar at a run", v => v.Grounded && v.X > 195f)
        .IntoTheGate("on to the gate");

    /// <summary>
    /// The fight's move and its end use the same lookup, an enemy within 8 of (42, 4), so it is
    /// over when nobody is found there. From the second brick on the takeoffs are 5 apart, 54.5 to
    /// 69.5, each with an air jump. After the block, Y below 19.1 is asked for as well as Grounded,
    /// because standing on top of the block would be grounded too.
    /// </summary>
    public static Route Level06() => new Route("Level 06")
        .Stick(1f).Until("over the brick bridge", v => v.Grounded && v.X > 31f)
        .Fight("cut the skeleton down", v => CloseAndStrike(v, v.EnemyNear(42f, 4f, within: 8f)), v => v.EnemyNear(42f, 4f, within: 8f) is null, seconds: 20f)
        .Hop("past the jar onto the first brick", takeoffX: 50.3f, overX: 52.8f, airJump: true)
        .Hop("onto the second brick", takeoffX: 54.5f, overX: 57.8f, airJump: true)
        .Hop("onto the third brick", 59.5f, 62.8f, airJump: true)
        .Hop("onto the fourth brick", 64.5f, 67.8f, airJump: true)
        .Hop("up onto the cliff", 69.5f, 72.8f, airJump: true)
        .CutDownIfThere("Hard's skeleton on the cliff", 90f, 19f)
        .Stick(1f).Until("along the cliff to the long bridge", v => v.X > 99f).Stick(0f)
        .Until("the saw rises clear", v => !SawGoingDown(v) && v.All<SawTrap>()[0].Transform.Position.Y > 21.4f).Stick(1f)
        .Until("over the bridge under the saw", v => v.Grounded && v.X > 121f)
        .Until("up to the block", v => v.X > 121.4f).Jump()
        .Until("over the block and on under the loft", v => v.Grounded && v.Y < 19.1f && v.X > 127f)
        .Until("into the arrow wheel's reach", v => v.All<ArrowWheelTrap>()[0].isShot).Stick(-1f)
        .Until("back out of the fan", v => v.X < 144.2f).Stick(0f)
        .Until("every arrow is down", v => v.All<ArrowWheelTrap>()[0].arrowList.All(a => !a.SceneObject.ActiveSelf)).Stick(1f)
        .IntoTheGate("past the mortar at a run to the gate");

    /// <summary>
    /// The merlon steps need the stick held right on entry, which is why Stick(1f) stands before
    /// them after the hops. For merlons at 116 and 124 the player stops at 114.8 and 122.8. The two
    /// javelin traps are told apart by the x given to JavelinsAt, 68 and 170.
    /// </summary>
    public static Route Level07() => new Route("Level 07")
        .Hop("onto the first board", takeoffX: 23.4f, overX: 28.2f)
        .Hop("onto the second board", 30f, 35.2f)
        .Hop("onto the third board", 37f, 42.2f)
        .Hop("off onto the wall walk", 44f, 47f)
        .Stick(1f).Until("over the spikes to the javelins", v => v.X > 65.5f).Stick(0f)
        .Until("the javelins slide back", v => CycleTime(JavelinsAt(v, 68f)) > 0.94f).Stick(1f)
        .Hop("past the star packs onto the first pillar", 81.4f, 84.8f, airJump: true)
        .Hop("onto the samurai's broad pillar", 86.5f, 90.6f)
        .CutDown("the samurai with the blade", 94f, 8f)
        .Hop("onto the third pillar", 95.3f, 98.8f)
        .Hop("down onto the corridor", 100.5f, 105.8f)
        .Stick(1f).FromMerlonToMerlon(116f, 124f)
        .Until("up to the tower", v => v.X > 129.6f).Jump().Rising(2f).Jump()
        .Until("over the tower", v => v.Grounded && v.X > 137f)
        .Until("under the chimney's wall to its far side", v => v.X > 152.4f)
        .ClimbShaft(leftWallX: 150f, rightWallX: 153f, wallJumps: 6, topY: 22f)
        .Until("up to the javelins on the battlements", v => v.X > 167.5f).Stick(0f)
        .Until("they slide back", v => CycleTime(JavelinsAt(v, 170f)) > 0.94f).Stick(1f)
        .Until("past them", v => v.X > 173f)
        .CutDownIfThere("Hard's skeleton on the battlements", 185f, 22f)
        .IntoTheGate("on to the gate");

    /// <summary>
    /// The vents form two groups, from 20 to 29 and from 34 to 43, and each is waited for by its
    /// own range; asking for every vent in the level would demand that both groups rest at once.
    /// The stop at 31 is on the island between them, and Land comes before the second wait so that
    /// it starts from firm ground. PassBlade with pivot 168.5 waits at 164.8 and is done past
    /// 172.5.
    /// </summary>
    public static Route Level08() => new Route("Level 08")
        .Stick(1f).Until("up to the first vents", v => v.X > 19.5f).Stick(0f)
        .Until("the first vents rest", v => VentsRest(v, fromX: 20f, toX: 29f)).Stick(1f)
        .Until("onto the island between", v => v.X > 31f).Stick(0f).Land("on the island")
        .Until("the second vents rest", v => VentsRest(v, fromX: 34f, toX: 43f)).Stick(1f)
        .Until("past them, under the tower into the chimney", v => v.X > 58.4f)
        .ClimbShaft(leftWallX: 56f, rightWallX: 59f, wallJumps: 7, topY: 22f)
        .Hop("onto the first pillar", takeoffX: 79.4f, overX: 82.6f)
        .Hop("onto the first spikes", 86.4f, 90.6f)
        .Hop("onto the third pillar", 94.4f, 98.6f)
        .Hop("onto the second spikes", 102.4f, 106.6f)
        .Hop("onto the fifth pillar", 110.4f, 114.6f)
        .Hop("onto the walk under the loft", 118.4f, 122.6f)
        .CutDownIfThere("Hard's skeleton on the walk", 150f, 22f)
        .Stick(1f).PassBlade(0, pivotX: 168.5f)
        .PassBlade(1, pivotX: 180.5f)
        .CutDownIfThere("Hard's caster by the star pack", 203f, 22f)
        .IntoTheGate("off the bridge and on to the gate");

    /// <summary>
    /// The lift is looked up near (45.5, 13), about halfway along its travel, so the same lookup
    /// serves at the top and the bottom. It is boarded above 19.9 and left below 6.6. Stepping out
    /// before it is up would drop the player into the shaft, and so the stick is released at 43.2.
    /// </summary>
    public static Route Level09() => new Route("Level 09")
        .Stick(1f).Fight("cut the skeleton down", v => CloseAndStrike(v, v.EnemyNear(30f, 20f, within: 8f)), v => v.EnemyNear(30f, 20f, within: 8f) is null, seconds: 20f)
        .Stick(1f).Until("past the checkpoint to the lift", v => v.X > 43.2f).Stick(0f)
        .Until("the lift is up", v => v.PlatformNear(45.5f, 13f).Y > 19.9f)
        .Stick(1f).Until("onto the lift", v => v.Grounded && v.X > 45.2f).Stick(0f)
        .Until("down into the cavern", v => v.PlatformNear(45.5f, 13f).Y < 6.6f).Stick(1f)
        .Until("up to the vents", v => v.Grounded && v.X > 53.5f).Stick(0f)
        .Until("both vents rest", v => VentsRest(v, fromX: 55f, toX: 61f)).Stick(1f)
        .Until("past the mortar to the saw", v => v.X > 83.5f).Stick(0f)
        .Until("the saw rises clear", v => !SawGoingDown(v) && v.All<SawTrap>()[0].Transform.Position.Y > 8.4f).Stick(1f)
        .Until("past the saw, under the chimney's wall", v => v.X > 103.4f).Stick(0f)
        .Until("the javelins in its wall slide back", v => CycleTime(JavelinsAt(v, 101f)) > 0.94f)
        .ClimbShaft(leftWallX: 101f, rightWallX: 104f, wallJumps: 8, topY: 24f)
        .FromMerlonToMerlon(124f, 132f)
        .Until("up to the tower", v => v.X > 137.6f).Jump().Rising(2f).Jump()
        .Until("over the tower", v => v.Grounded && v.X > 145f)
        .CutDownIfThere("Hard's samurai before the arrow wheel", 157f, 24f)
        .Until("into the arrow wheel's reach", v => v.All<ArrowWheelTrap>()[0].isShot).Stick(-1f)
        .Until("back out of the fan", v => v.X < 164.2f).Stick(0f)
        .Until("every arrow is down", v => v.All<ArrowWheelTrap>()[0].arrowList.All(a => !a.SceneObject.ActiveSelf)).Stick(1f)
        .IntoTheGate("over the spikes at a run to the gate");

    /// <summary>
    /// The vent before the chimney is chosen by the range 109 to 112 and waited for from 106.5,
    /// outside it. The saw has to be rising and above 30.4 before the bridge is crossed. Beyond the
    /// block, Y below 28.1 makes sure that the player has come down from it before the route looks
    /// for the arrow wheel.
    /// </summary>
    public static Route Level10() => new Route("Level 10")
        .Hop("onto the first spikes", takeoffX: 21.4f, overX: 24.6f)
        .Hop("onto the plain pillar", 28.4f, 32.6f)
        .Hop("onto the second spikes", 36.4f, 40.6f)
        .Hop("off onto the corridor", 44.4f, 48.6f)
        .Stick(1f).FromMerlonToMerlon(60f, 68f, 76f)
        .Until("up to the tower", v => v.X > 83.6f).Jump().Rising(2f).Jump()
        .Until("over the tower", v => v.Grounded && v.X > 91f)
        .Until("past the hourglass, under the chimney's wall", v => v.X > 106.5f).Stick(0f)
        .Until("the vent goes quiet", v => VentsRest(v, fromX: 109f, toX: 112f)).Stick(1f)
        .Until("into the chimney", v => v.X > 111.4f)
        .ClimbShaft(leftWallX: 109f, rightWallX: 112f, wallJumps: 8, topY: 28f)
        .Hop("past the star packs onto the first pillar", 135.4f, 138.6f)
        .Hop("onto the samurai's broad pillar", 140.5f, 144.6f)
        .CutDown("the samurai with the blade", 148f, 28f)
        .Hop("onto the third pillar", 149.3f, 152.6f)
        .Hop("onto the walk", 154.5f, 159.6f)
        .CutDownIfThere("Hard's skeleton on the walk", 163f, 28f)
        .Stick(1f).Until("past the checkpoint to the brick bridge", v => v.X > 175f).Stick(0f)
        .Until("the saw rises clear", v => !SawGoingDown(v) && v.All<SawTrap>()[0].Transform.Position.Y > 30.4f).Stick(1f)
        .Until("over the bridge to the block", v => v.X > 197.4f).Jump()
        .Until("over the block, under the loft", v => v.Grounded && v.Y < 28.1f && v.X > 203f)
        .Until("into the arrow wheel's reach", v => v.All<ArrowWheelTrap>()[0].isShot).Stick(-1f)
        .Until("back out of the fan", v => v.X < 220.2f).Stick(0f)
        .Until("every arrow is down", v => v.All<ArrowWheelTrap>()[0].arrowList.All(a => !a.SceneObject.ActiveSelf)).Stick(1f)
        .IntoTheGate("past the mortar at a run to the gate");

    /// <summary>
    /// Both bounds are exclusive. A range without vents counts as resting, because All is true for
    /// an empty sequence, so the range must enclose the vents that are meant.
    /// </summary>
    private static bool VentsRest(RouteView v, float fromX, float toX) =>
        v.All<FlameTrap>().Where(f => f.Transform.Position.X > fromX && f.Transform.Position.X < toX).All(f => f.state == FlameTrap.State.Reset);

    // Up to the enemy and strike, standing, until it falls.
    private static FightMove CloseAndStrike(RouteView v, Enemy? enemy)
    {
        // The enemy may be gone on the very frame it falls; standing still is then enough, as the
        // fight's own end condition sees the same null.
        if (enemy is null) return new FightMove(0f);
        float dx = enemy.Transform.Position.X - v.X;
        // Too far away or facing the wrong way, he walks towards the enemy. With the enemy at 42
        // and the player at 40, dx is 2 and he walks right; at 41, facing right, dx is 1 and he
        // strikes. Strike is true on one frame in twelve, so the button is released between blows
        // and each one is a new press.
        return MathF.Abs(dx) > 1.1f || MathF.Sign(dx) != v.Facing ? new FightMove(MathF.Sign(dx)) : new FightMove(0f, Strike: v.Frame % 12 == 0);
    }

    // Behind a blade: off as it sweeps through the bottom to the right, under it while it is high.
    private static Route PassBlade(this Route route, int index, float pivotX) => route
        .Until($"up to blade {index + 1}", v => v.X > pivotX - 3.7f).Stick(0f)
        .Until($"blade {index + 1} sweeps away to the right", v => CycleTime(v.All<BladeTrap>().OrderBy(b => b.Transform.Position.X).ElementAt(index).GetComponent<Animator>()!) < 0.04f).Stick(1f)
        .Until($"past blade {index + 1}", v => v.X > pivotX + 4f);

    /// <summary>
    /// Takes the trap nearest in x, whatever its height, so the x passed in has to be closer to the
    /// wanted trap than to any other in the level.
    /// </summary>
    private static Animator JavelinsAt(RouteView v, float x) =>
        v.All<JavelinTrap>().MinBy(j => MathF.Abs(j.Transform.Position.X - x))!.GetComponent<Animator>()!;

    /// <summary>
    /// A saw heading for its point 0 counts as going down. The routes join this with a height,
    /// since height alone would also accept a saw that is high but about to descend onto the
    /// player.
    /// </summary>
    private static bool SawGoingDown(RouteView v) => v.All<SawTrap>()[0].targetIndex == 0;

    // Behind each merlon in turn until the turret's shot bursts on it, then on to the next before the one after.
    private static Route FromMerlonToMerlon(this Route route, params float[] merlonsX)
    {
        // Waiting for a shot first is necessary: with no bullet in the air, the count of zero in
        // the last step would be met at once and the player would jump into the next shot. The
        // wait counts every PoolBullet in the level, not just those aimed at this merlon. Each
        // round ends running and jumping, which carries him over the merlon towards the next.
        foreach (float x in merlonsX)
            route.Until($"behind the merlon at {x}", v => v.X > x - 1.2f).Stick(0f)
                .Until("a shot comes", v => v.All<Kolvane.Core.PoolBullet>().Count > 0)
                .Until("the shot bursts on the merlon", v => v.All<Kolvane.Core.PoolBullet>().Count == 0).Stick(1f).Jump();
        // The chains in the loop drop their result, which relies on Until, Stick and Jump adding
        // their steps to this same route object.
        return route;
    }

    /// <summary>Up a stair of two-tile ledges, one every step from the first, jumping at each.</summary>
    private static Route Stair(this Route route, string note, float firstX, float step, int rises)
    {
        // The caller must already hold the stick right, as no step in here sets it. With firstX
        // 58, step 4 and 8 rises the ledges are at 58, 62 and so on up to 86.
        for (int i = 0; i < rises; i++)
        {
            // Held in a local of the loop body because the conditions are run later, when the
            // route is played: each lambda keeps its own edge, whereas one that used i would see
            // its final value.
            float edge = firstX + i * step;
            // For the ledge at 58 he jumps when grounded past 56.6 and has made it when grounded
            // past 58.2. Grounded in the first condition keeps a jump from being asked for while
            // he is still in the air from the last ledge.
            route.Until($"{note}: run at the ledge at {edge}", v => v.Grounded && v.X > edge - 1.4f).Jump()
                .Until($"{note}: on the ledge at {edge}", v => v.Grounded && v.X > edge + 0.2f);
        }
        return route;
    }

    /// <summary>
    /// Fits a single vent known by its place; a group that must rest together goes through
    /// VentsRest instead.
    /// </summary>
    private static FlameTrap FlameAt(RouteView v, float x) => v.All<FlameTrap>().MinBy(f => MathF.Abs(f.Transform.Position.X - x))!;

    /// <summary>
    /// Drops the finished loops and keeps the share of the current one, from 0 up to 1: 3.97
    /// becomes 0.97, which passes the javelins' test of more than 0.94, and 4.02 becomes 0.02,
    /// which passes the blades' test of less than 0.04.
    /// </summary>
    private static float CycleTime(Animator animator) => animator.CurrentState.NormalizedTime % 1f;
}
