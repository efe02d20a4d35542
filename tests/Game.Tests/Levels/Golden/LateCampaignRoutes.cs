using System.Numerics;

namespace Game.Tests.Levels.Golden;

/// <summary>The routes through the campaign's later, harder levels, in the same terms as <see cref="GoldenRoutes"/>.</summary>
internal static class LateCampaignRoutes
{
    public static Route Level10() => new Route("Level 10")
        .Hop("onto the samurai's ledge", takeoffX: 10.4f, overX: 12.6f)
        .CutDown("the samurai on it", 15.5f, 7f)
        .Hop("up onto the first column", 28.4f, 31.6f)
        .OverTheSaw(33.3f, 35.5f, 37.6f, bottomY: 5.5f)
        .OverTheSaw(39.3f, 41.5f, 43.6f, bottomY: 5.5f)
        .CutDown("the fire caster on the shelf", 47f, 10f)
        .Stick(1f).Until("past the checkpoint to the shaft's foot", v => v.X > 52.6f).Stick(0f)
        .Frames(100).Stick(1f).Until("the arrows are down; in under its wall", v => v.X > 56.6f)
        .ClimbShaft(leftWallX: 55f, rightWallX: 58f, wallJumps: 6, topY: 26f)
        .Until("along the gallery to the blade", v => v.X > 69.3f).Stick(0f)
        .Until("the blade sweeps away to the right", v => BladeSwing(v) is > 0.02f and < 0.06f).Stick(1f)
        .Until("under it and over the crumbling bridge at a run", v => v.Grounded && v.X > 102f)
        .Until("up to the vents", v => v.X > 104f).Stick(0f)
        .Until("the second vent goes quiet, the first still winding up", v => FlameAt(v, 110.5f).state == FlameTrap.State.Reset).Stick(1f)
        .CutDown("the samurai on the bank", 117f, 26f)
        .Stick(1f).Until("down into the last hall", v => v.Grounded && v.X > 126f)
        .CutDown("the skeleton", 132f, 18f)
        .Hop("over the quick spikes", takeoffX: 136.3f, overX: 143.6f, airJump: true)
        .Hop("up onto the caster's step", 146.4f, 148.6f)
        .CutDown("the fire caster", 150.5f, 20f)
        .Stick(1f).IntoTheGate("on up the step into the gate");

    public static Route Level11() => new Route("Level 11", endsAtGate: false)
        .Stick(1f).Until("along the gatehouse roof to the vents", v => v.X > 14f).Stick(0f)
        .Until("the second vent goes quiet, the first still winding up", v => FlameAt(v, 22.5f).state == FlameTrap.State.Reset).Stick(1f)
        .Hop("past the vents and up onto the samurai's ledge", takeoffX: 28.4f, overX: 30.4f)
        .CutDown("the samurai on the ledge", 34f, 11f)
        .Stick(1f).Until("to the foot of the saw's rail", v => v.X > 37.5f).Stick(0f)
        .Until("the saw goes back over the top", v => SawNear(v, 47f) is { Y: > 14.5f, X: < 52f and > 47f }).Stick(1f)
        .Until("under it along the wall walk", v => v.X > 55f)
        .Stick(1f).Until("down the steps", v => v.Grounded && v.Y < 5.1f && v.X > 74.3f).Stick(0f)
        .Frames(100).Stick(1f).Until("the arrows are down; on past the checkpoint", v => v.X > 126f)
        .Fight("cut him down, stepping back from his swings and slams", GoldenRoutes.BossTactic, v => v.BossHealth == 0, seconds: 150f)
        .Stick(0f).IntoTheEnding("he falls; the ending follows");

    private static FlameTrap FlameAt(RouteView v, float x) => v.All<FlameTrap>().MinBy(f => MathF.Abs(f.Transform.Position.X - x))!;

    /// <summary>Waits at the pit's edge until its saw is down at the bottom, then jumps across.</summary>
    private static Route OverTheSaw(this Route route, float edgeX, float sawX, float landX, float bottomY) => route
        .Stick(1f).Until($"to the edge of the pit at x {sawX}", v => v.Grounded && v.X > edgeX).Stick(0f)
        .Until("its saw sinks to the bottom", v => SawNear(v, sawX).Y < bottomY + 0.8f)
        .Hop($"over the pit at x {sawX}", edgeX, landX);

    // Where the level's blade is in its swing there and back, from 0 to 1.
    private static float BladeSwing(RouteView v) => v.All<BladeTrap>()[0].GetComponent<Kolvane.Engine.Animation.Animator>()!.CurrentState.NormalizedTime % 1f;

    private static Vector2 SawNear(RouteView v, float x) =>
        v.All<SawTrap>().Select(s => new Vector2(s.Transform.Position.X, s.Transform.Position.Y)).MinBy(p => MathF.Abs(p.X - x));

    /// <summary>
    /// Walks up to the enemy standing nearest the point and cuts until it falls. The blade strikes only standing
    /// still, so the stick lets go within reach and the strike is pressed again every few frames; when the enemy
    /// starts a cut of its own (a quarter second before it swings), a jump straight up takes the player over it.
    /// </summary>
    internal static Route CutDown(this Route route, string note, float x, float y) =>
        route.Fight(note, v =>
            {
                if (!v.Grounded) return new FightMove(0f);
                Enemy enemy = v.EnemyNear(x, y, within: 6f)!;
                float dx = enemy.Transform.Position.X - v.X;
                if (enemy.isAttacking && enemy is SamuraiEnemy) return new FightMove(0f, Jump: true);
                return MathF.Abs(dx) > 1.3f ? new FightMove(MathF.Sign(dx)) : new FightMove(0f, Strike: v.Frame % 12 == 0);
            },
            v => v.EnemyNear(x, y, within: 6f) is null, seconds: 20f);
}
