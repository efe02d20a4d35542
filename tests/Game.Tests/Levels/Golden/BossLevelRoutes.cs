/*
 * Plays the boss's level as one chain of steps, run by the route's own order: reach a spot, let go
 * of the stick, wait for the trap to allow passage, go on. It ends in the ending scene instead of
 * at a gate, hence endsAtGate is false. The two helpers find a trap by its place on the map, so
 * moving one means changing the numbers here.
 */
using System.Numerics;

namespace Game.Tests.Levels.Golden;

/// <summary>The route through the boss's level, in the same terms as <see cref="GoldenRoutes"/>.</summary>
internal static class BossLevelRoutes
{
    public static Route Level11() => new Route("Level 11", endsAtGate: false)
        .Stick(1f).Until("along the gatehouse roof to the vents", v => v.X > 14f).Stick(0f)
        .Until("the second vent goes quiet, the first still winding up", v => FlameAt(v, 22.5f).state == FlameTrap.State.Reset).Stick(1f)
        .Hop("past the vents and up onto the samurai's ledge", takeoffX: 28.4f, overX: 30.4f)
        .CutDown("the samurai on the ledge", 34f, 11f)
        .Stick(1f).Until("to the foot of the saw's rail", v => v.X > 37.5f).Stick(0f)
        .Until("the saw goes back over the top", v => SawNear(v, 47f) is { Y: > 14.5f, X: < 52f and > 47f }).Stick(1f)
        .Until("under it along the wall walk", v => v.X > 55f)
        .Stick(1f).Until("down the steps", v => v.Grounded && v.Y < 5.1f && v.X > 74.3f).Stick(0f)
        .Frames(100).CutDownIfThere("Hard's caster under the hall", 94f, 2f)
        .Stick(1f).Until("the arrows are down; on past the checkpoint", v => v.X > 126f)
        .Fight("cut him down, stepping back from his swings and slams", GoldenRoutes.BossTactic, v => v.BossHealth == 0, seconds: 150f)
        .Stick(0f).IntoTheEnding("he falls; the ending follows");

    private static FlameTrap FlameAt(RouteView v, float x) => v.All<FlameTrap>().MinBy(f => MathF.Abs(f.Transform.Position.X - x))!;

    /// <summary>
    /// Picks the saw afresh at each call by horizontal distance only, and needs at least one saw,
    /// since MinBy throws on an empty sequence of vectors.
    /// </summary>
    private static Vector2 SawNear(RouteView v, float x) =>
        v.All<SawTrap>().Select(s => new Vector2(s.Transform.Position.X, s.Transform.Position.Y)).MinBy(p => MathF.Abs(p.X - x));
}
