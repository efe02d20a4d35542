using Kolvane.Engine.Animation;

namespace Game.Tests.Levels.Golden;

/// <summary>The routes through the campaign's levels from the third on, in the same terms as <see cref="GoldenRoutes"/>.</summary>
internal static class CampaignRoutes
{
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
        .Until("up to the blade", v => v.X > 141.5f).Stick(0f)
        .Until("the blade sweeps away to the right", v => CycleTime(v.All<BladeTrap>()[0].GetComponent<Animator>()!) < 0.04f).Stick(1f)
        .IntoTheGate("under the beam and on to the gate");

    private static FlameTrap FlameAt(RouteView v, float x) => v.All<FlameTrap>().MinBy(f => MathF.Abs(f.Transform.Position.X - x))!;

    private static float CycleTime(Animator animator) => animator.CurrentState.NormalizedTime % 1f;
}
