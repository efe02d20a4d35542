/*
 * Tries the Reachability model on maps drawn as text, to pin the limits it puts on gaps, steps and
 * shafts. Build turns a drawing into a map, a LevelGrid and a model, and finds the start and goal
 * marks as cells counted from the bottom left. Tests then ask which cells can be reached from the
 * start, which cells can reach the goal, or whether a cell is a place at all.
 */
using Moonblade.Content.Tiled;

namespace Game.Tests.Levels;

// The movement model on small drawn maps: '#' stone, '=' plank, 'S' where the player stands, 'G' the place to get to.
public class ReachabilityModelTests
{
    /// <summary>
    /// The pairs sit on either side of a limit. From column 0, a gap of four lands on column 5,
    /// just within MaxSpan, and a gap of five needs 6. The steps rise from y = 1 to 6, which is
    /// MaxRise, or to 7, one too many. In the shafts left + right - 1 gives 3 or 5 against a
    /// MaxShaftWidth of 4.
    /// </summary>
    public static TheoryData<string, bool, string[]> Maps => new()
    {
        { "a gap of four is jumped", true, [
            "..........",
            "S....G....",
            "#....#####"] },
        { "a gap of five is not", false, [
            "...........",
            "S.....G....",
            "#.....#####"] },
        { "a step five high is climbed", true, [
            "......G.",
            "......#.",
            "......#.",
            "......#.",
            "......#.",
            "....S.#.",
            "########"] },
        { "a step six high is not", false, [
            "......G.",
            "......#.",
            "......#.",
            "......#.",
            "......#.",
            "......#.",
            "....S.#.",
            "########"] },
        { "a shaft three wide is climbed", true, [
            "......G",
            "#...###",
            "#...#..",
            "#...#..",
            "#...#..",
            "#...#..",
            "#...#..",
            "#...#..",
            "#...#..",
            "#.S.#..",
            "#####.."] },
        { "a shaft five wide is not", false, [
            "........G",
            "#.....###",
            "#.....#..",
            "#.....#..",
            "#.....#..",
            "#.....#..",
            "#.....#..",
            "#.....#..",
            "#.....#..",
            "#..S..#..",
            "#######.."] },
        { "a plank is stood on", true, [
            ".....G.",
            ".....=.",
            "...=...",
            "S......",
            "#######"] },
        { "a low ceiling does not stop a jump in the model", true, [
            "..G....",
            "..#....",
            "######.",
            "S......",
            "#######"] },
    };

    [Theory]
    [MemberData(nameof(Maps))]
    public void The_goal_is_reached_or_not(string what, bool reachable, string[] rows)
    {
        var (model, start, goal) = Build(rows);

        // Comparing with the expected value tests both outcomes in one line, and the case's
        // description becomes the failure message.
        Assert.True(model.From(start).Contains(goal) == reachable, what);
    }

    [Fact]
    public void Nobody_stands_on_the_void_below_the_map()
    {
        // The gap is five wide on purpose. At four or less, its bottom row between the two stones
        // would count as a shaft and so as a place.
        var (model, _, _) = Build([
            "S.....G",
            "#.....#"]);

        Assert.False(model.IsPlace(2, 0));
    }

    [Fact]
    public void A_deep_pit_is_a_dead_end()
    {
        // The pit's floor is at y = 1 and its rim at y = 7, a rise of 6 against a limit of 5. It
        // is six cells wide, too wide to climb as a shaft.
        var (model, start, goal) = Build([
            "S.G........",
            "###......##",
            "###......##",
            "###......##",
            "###......##",
            "###......##",
            "###......##",
            "###########"]);

        // Cells the player can get to but not leave for the goal. Falling has no limit, so the
        // pit's floor is in the first set and missing from the second.
        var stuck = model.From(start).Except(model.To(goal)).ToList();

        Assert.Contains((5, 1), stuck);
        Assert.DoesNotContain(start, stuck);
    }

    [Fact]
    public void A_moving_deck_is_a_place_all_along_its_path()
    {
        // The path runs from x = 64 / 32 = 2 to 8 at y = 1, and a deck two wide covers columns 1
        // to 8. The ledges are ten columns apart, so without the deck the far one is out of reach.
        var map = Map([
            "...........",
            "S.........G",
            "#.........#"],
            """{"id":1,"class":"MovingPlatform","x":64,"y":64,"polyline":[{"x":0,"y":0},{"x":192,"y":0}],"properties":[{"name":"width","type":"float","value":2}]}""");
        var model = new Reachability(new LevelGrid(map));

        Assert.Contains((10, 1), model.From((0, 1)));
        Assert.True(model.IsPlace(5, 1));
    }

    private static (Reachability Model, (int X, int Y) Start, (int X, int Y) Goal) Build(string[] rows)
    {
        var model = new Reachability(new LevelGrid(Map(rows)));
        return (model, Find(rows, 'S'), Find(rows, 'G'));
    }

    /// <summary>
    /// Drawings are read top row first, so the row is turned over to give y. A missing mark throws,
    /// so a badly drawn map cannot pass for an unreachable goal.
    /// </summary>
    private static (int X, int Y) Find(string[] rows, char mark)
    {
        for (int row = 0; row < rows.Length; row++)
            if (rows[row].IndexOf(mark) is var column and >= 0) return (column, rows.Length - 1 - row);
        throw new ArgumentException($"no '{mark}' in the drawing");
    }

    private static TiledMap Map(string[] rows, string objects = "")
    {
        // The marks S and G become empty cells like '.', so what they stand on has to be drawn
        // below them.
        var data = string.Join(",", rows.SelectMany(r => r.Select(c => c switch { '#' => 1, '=' => 4, _ => 0 })));
        return TiledMapReader.Read($$"""
            {"type":"map","orientation":"orthogonal","width":{{rows[0].Length}},"height":{{rows.Length}},"tilewidth":32,"tileheight":32,
             "tilesets":[{{GameTileset.Embedded}}],
             "layers":[{"id":1,"name":"Ground","type":"tilelayer","width":{{rows[0].Length}},"height":{{rows.Length}},"data":[{{data}}]},
                       {"id":2,"name":"Objects","type":"objectgroup","objects":[{{objects}}]}]}
            """, "levels/drawn.tmj");
    }
}
