namespace Game.Tests.Levels.Golden;

/// <summary>The routes through the campaign's later, harder levels, in the same terms as <see cref="GoldenRoutes"/>.</summary>
internal static class LateCampaignRoutes
{
    public static Route Level07() => new Route("Level 07")
        .Stick(1f).CutDown("the first skeleton", 25f, 5f)
        .Stick(1f).Until("through the spikes before they rise, up to the foot of the shaft", v => v.X > 43f).Stick(0f)
        .Frames(100).Stick(1f).Until("the arrows have rained down the shaft; in under its wall", v => v.X > 47.6f)
        .ClimbShaft(leftWallX: 46f, rightWallX: 49f, wallJumps: 4, topY: 17f)
        .CutDown("the skeleton on the plateau", 66f, 17f)
        .Stick(1f).Until("through the second spike row and down into the hall", v => v.Grounded && v.X > 86f)
        .CutDown("the skeleton in the hall", 93f, 11f)
        .Stick(1f).Until("past the checkpoint to the tall shaft's foot", v => v.X > 98.6f).Stick(0f)
        .Frames(100).Stick(1f).Until("in under its wall", v => v.X > 103.4f)
        .ClimbShaft(leftWallX: 101f, rightWallX: 104f, wallJumps: 6, topY: 26f)
        .Until("over the spikes at a run and down the steps", v => v.Grounded && v.X > 127f)
        .Hop("onto the block", takeoffX: 128f, overX: 130.5f)
        .Stick(1f).Until("off the block", v => v.Grounded && v.X > 134f)
        .CutDown("the last skeleton", 140f, 5f)
        .Hop("over the quick spikes", takeoffX: 143.3f, overX: 150.6f, airJump: true)
        .Stick(1f).IntoTheGate("up the step into the gate");

    /// <summary>
    /// Walks up to the enemy standing nearest the point and cuts until it falls: the blade strikes only standing
    /// still, so the stick lets go within reach and the strike is pressed again every few frames.
    /// </summary>
    internal static Route CutDown(this Route route, string note, float x, float y) =>
        route.Fight(note, v => v.EnemyNear(x, y) is { } enemy && MathF.Abs(enemy.Transform.Position.X - v.X) is var distance && distance > 1.3f
                ? new FightMove(MathF.Sign(enemy.Transform.Position.X - v.X))
                : new FightMove(0f, Strike: v.Frame % 12 == 0),
            v => v.EnemyNear(x, y) is null, seconds: 20f);
}
