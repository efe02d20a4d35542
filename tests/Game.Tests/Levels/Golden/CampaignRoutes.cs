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
        .Until("behind the first merlon", v => v.X > 122.8f).Stick(0f)
        .Until("a shot comes", v => v.All<Kolvane.Core.PoolBullet>().Count > 0)
        .Until("the shot bursts on the merlon", v => v.All<Kolvane.Core.PoolBullet>().Count == 0).Stick(1f)
        .Until("up to the tower", v => v.X > 147.6f).Jump().Rising(2f).Jump()
        .Until("over the tower", v => v.Grounded && v.X > 155f)
        .IntoTheGate("under the guard's loft, down the far stair to the gate");

    /// <summary>Up a stair of two-tile ledges, one every step from the first, jumping at each.</summary>
    private static Route Stair(this Route route, string note, float firstX, float step, int rises)
    {
        for (int i = 0; i < rises; i++)
        {
            float edge = firstX + i * step;
            route.Until($"{note}: run at the ledge at {edge}", v => v.Grounded && v.X > edge - 1.4f).Jump()
                .Until($"{note}: on the ledge at {edge}", v => v.Grounded && v.X > edge + 0.2f);
        }
        return route;
    }

    private static FlameTrap FlameAt(RouteView v, float x) => v.All<FlameTrap>().MinBy(f => MathF.Abs(f.Transform.Position.X - x))!;

    private static float CycleTime(Animator animator) => animator.CurrentState.NormalizedTime % 1f;
}
