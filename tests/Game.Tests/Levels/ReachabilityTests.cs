namespace Game.Tests.Levels;

// The coarse movement model of Reachability over each map: the way through exists, there is no pit without a way
// out, and every pickup can be collected.
public class ReachabilityTests
{
    public static TheoryData<string> Maps => LevelFiles.All();

    [Theory]
    [MemberData(nameof(Maps))]
    public void The_gate_checkpoints_and_tips_can_be_reached_from_the_start(string name)
    {
        var grid = new LevelGrid(LevelFiles.Read(name));
        var model = new Reachability(grid);
        var reached = model.From(Start(grid, model));

        var missed = grid.Objects.Where(o => o.Class is "LevelEnd" or "CheckPoint" or "TutorialTip")
            .Where(o => model.PlaceAt(grid.Foot(o)) is not { } cell || !reached.Contains(cell))
            .Select(o => $"object {o.Id} ({o.Class})");

        Assert.Empty(missed);
    }

    [Theory]
    [MemberData(nameof(Maps))]
    public void Every_place_the_player_can_get_to_leads_on_to_the_goal(string name)
    {
        var grid = new LevelGrid(LevelFiles.Read(name));
        var model = new Reachability(grid);
        var start = Start(grid, model);
        // A level leads to its gate; a playground must always let the player come back to the start.
        var goal = grid.OfClass("LevelEnd").Select(o => model.PlaceAt(grid.Foot(o))).FirstOrDefault() ?? start;

        var stuck = model.From(start).Except(model.To(goal)).Order().ToList();

        Assert.True(stuck.Count == 0, $"{stuck.Count} places lead nowhere, first {string.Join(" ", stuck.Take(8))}");
    }

    [Theory]
    [MemberData(nameof(Maps))]
    public void Every_pickup_can_be_collected(string name)
    {
        var grid = new LevelGrid(LevelFiles.Read(name));
        var model = new Reachability(grid);
        var reached = model.From(Start(grid, model));

        var missed = grid.Objects.Where(o => o.Class is "Coin" or "StarPickup" or "TreasurePickup" or "HourglassPickup")
            .Where(o => !Reachability.Touches(reached, LevelGrid.CellOf(grid.Position(o)).X, LevelGrid.CellOf(grid.Position(o)).Y))
            .Select(o => $"object {o.Id} ({o.Class}) at {grid.Position(o)}");

        Assert.Empty(missed);
    }

    private static (int X, int Y) Start(LevelGrid grid, Reachability model)
    {
        var start = grid.Position(grid.OfClass("PlayerStart").Single());
        return model.PlaceAt(start) ?? throw new Xunit.Sdk.XunitException($"the player start {start} is not a place to stand");
    }
}
