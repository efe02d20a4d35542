/*
 * Runs the committed maps through checks that need no running game: tileset and grid, layer use,
 * catalogue rules, level ends, footing, floors and moving decks. Most tests are theories over
 * Maps, so a map added to the levels folder is covered by them without further code. Layer checks
 * read the TiledMap directly, with rows counted from the top, while checks on places build a
 * LevelGrid, whose cells count from the bottom-left with y up. Several tests gather their findings
 * in a list and assert once at the end, so that one run names many faults of a map.
 */
using System.Globalization;
using System.Numerics;
using Moonblade.Content.Levels;
using Moonblade.Content.Tiled;

namespace Game.Tests.Levels;

// Every committed map against the catalogue and the rules a playable level must keep.
public class LevelMapTests
{
    public static TheoryData<string> Maps => LevelFiles.All();

    [Fact]
    public void The_campaign_levels_the_sandbox_the_traps_course_and_the_boss_arena_are_committed()
    {
        // The list is exact and in order, so adding, renaming or removing a map means changing it
        // here too.
        Assert.Equal(["Level01", "Level02", "Level03", "Level04", "Level05", "Level06", "Level07", "Level08", "Level09", "Level10", "Sandbox", "ShadowLordArena", "Traps"], LevelFiles.Names());
    }

    [Theory]
    [MemberData(nameof(Maps))]
    public void Map_uses_the_shared_tileset_on_a_grid_of_32_pixels(string name)
    {
        var map = LevelFiles.Read(name);

        Assert.Equal((32, 32), (map.TileWidth, map.TileHeight));
        Assert.False(map.Infinite);
        var tileset = Assert.Single(map.Tilesets);
        // Assert.Single hands back the only tileset, which must be the shared one by file and
        // name, with its ids starting at 1.
        Assert.Equal((TilesetLayout.Name + ".tsj", TilesetLayout.Name, 1), (tileset.Source, tileset.Name, tileset.FirstGid));
    }

    [Theory]
    [MemberData(nameof(Maps))]
    public void Terrain_and_planks_lie_only_in_the_ground_layer_and_decoration_in_the_open_elsewhere(string name)
    {
        var map = LevelFiles.Read(name);
        Assert.NotNull(map.FindLayer<TiledTileLayer>(LevelCatalogue.GroundLayer));
        Assert.NotNull(map.FindLayer<TiledObjectLayer>(LevelCatalogue.ObjectLayer));

        var wrong = new List<string>();
        foreach (var layer in map.Layers.OfType<TiledTileLayer>())
        {
            bool ground = layer.Name == LevelCatalogue.GroundLayer;
            for (int row = 0; row < map.Height; row++)
                for (int column = 0; column < map.Width; column++)
                {
                    var gid = layer.GetTile(column, row);
                    if (gid.IsEmpty) continue;
                    var tile = LevelTiles.TileOf(map, gid);
                    // Comparing two booleans covers both mistakes at once: decoration in the
                    // ground layer (true == true) and terrain or a plank outside it (false ==
                    // false). What is left in the other layers is decoration, which must not share
                    // a cell with terrain; a plank in that cell is allowed.
                    if (tile is null) wrong.Add($"{layer.Name} ({column}, {row}): gid {gid.Id} is not in the tileset");
                    else if (ground == (tile.Class == TileClass.Decoration))
                        wrong.Add($"{layer.Name} ({column}, {row}): {tile.Name}");
                    else if (!ground && TerrainAt(map, column, row))
                        wrong.Add($"{layer.Name} ({column}, {row}): {tile.Name} is hidden in terrain");
                }
        }
        // The message stops at twenty entries, so a wholly misdrawn layer stays readable.
        Assert.True(wrong.Count == 0, string.Join("\n", wrong.Take(20)));
    }

    /// <summary>
    /// Takes Tiled's column and row, not a LevelGrid cell. A map with no ground layer, or a tile
    /// the tileset lacks, counts as no terrain.
    /// </summary>
    private static bool TerrainAt(TiledMap map, int column, int row) =>
        map.FindLayer<TiledTileLayer>(LevelCatalogue.GroundLayer) is { } ground
        && LevelTiles.TileOf(map, ground.GetTile(column, row))?.Class == TileClass.Terrain;

    [Theory]
    [MemberData(nameof(Maps))]
    public void Map_and_every_object_follow_the_catalogue(string name)
    {
        var map = LevelFiles.Read(name);
        var grid = new LevelGrid(map);

        var problems = LevelCatalogue.MapProblems(map).Select(p => "map: " + p)
            .Concat(grid.Objects.SelectMany(o => LevelCatalogue.ObjectProblems(o).Select(p => $"object {o.Id} ({o.Class}): {p}")))
            .ToList();

        Assert.True(problems.Count == 0, string.Join("\n", problems));
        // The catalogue checks objects one at a time, so the rule of exactly one player start per
        // map is kept here.
        Assert.Single(grid.Objects, o => o.Class == "PlayerStart");
    }

    [Theory]
    [MemberData(nameof(Maps))]
    public void A_numbered_level_ends_once_at_its_own_index_and_the_sandbox_may_not_end(string name)
    {
        var map = LevelFiles.Read(name);
        var ends = new LevelGrid(map).OfClass("LevelEnd").ToList();
        string displayName = map.Properties.RequireString("displayName");

        // The display name decides which rule applies. "Level 3" must have a single end whose
        // currentLevel is 2, counted from zero, and its file must be named Level03. Any other map
        // may have one end or none.
        if (displayName.StartsWith("Level ", StringComparison.Ordinal))
        {
            int index = int.Parse(displayName["Level ".Length..], CultureInfo.InvariantCulture) - 1;
            Assert.Equal(index, Assert.Single(ends).Properties.RequireInt("currentLevel"));
            Assert.Equal($"Level{index + 1:00}", name);
        }
        else
        {
            Assert.True(ends.Count <= 1, $"{name} has {ends.Count} level ends");
        }
    }

    [Theory]
    [MemberData(nameof(Maps))]
    public void A_clock_that_waits_has_a_tutorial_tip_to_start_it_unless_the_map_is_a_playground(string name)
    {
        var map = LevelFiles.Read(name);
        var grid = new LevelGrid(map);

        // The clock counts as enabled when the property is left out. A map without a level end is
        // the playground of the test's name and needs no tip.
        if (!map.Properties.GetBool("countdownEnabled", true) && grid.OfClass("LevelEnd").Any())
            Assert.NotEmpty(grid.OfClass("TutorialTip"));
    }

    [Theory]
    [MemberData(nameof(Maps))]
    public void The_player_start_checkpoints_gates_and_chests_stand_on_ground(string name)
    {
        var grid = new LevelGrid(LevelFiles.Read(name));
        // Three kinds of footing are joined: single objects stand at their own position, teleport
        // targets at each of their points, and checkpoints and level ends at the bottom centre of
        // their rectangle.
        var standing = grid.Objects.Where(o => o.Class is "PlayerStart" or "TreasurePickup" or "TrainingDummy" or "Skeleton" or "Samurai" or "FireCaster" or "ShadowLord")
            .Select(o => (o, grid.Position(o)))
            .Concat(grid.OfClass("TeleportPositions").SelectMany(o => grid.World.Points(o).Select(p => (o, p))))
            .Concat(grid.OfClass("CheckPoint").Concat(grid.OfClass("LevelEnd")).Select(o => (o, grid.Foot(o))));

        foreach (var (obj, foot) in standing)
        {
            var (x, y) = LevelGrid.CellOf(foot);
            // The foot must lie exactly on a cell border. A foot at y = 3 needs cells 3 and 4 open
            // and a floor in cell 2, while one at 3.5 fails before the grid is asked.
            Assert.True(foot.Y == MathF.Round(foot.Y) && grid.CanStand(x, y),
                $"object {obj.Id} ({obj.Class}) at {foot} does not stand on open ground");
        }
    }

    [Theory]
    [MemberData(nameof(Maps))]
    public void The_bottom_row_is_solid_so_nobody_falls_out_of_the_level(string name)
    {
        var grid = new LevelGrid(LevelFiles.Read(name));

        // Row 0 is the bottom. Only terrain tiles count, so a plank or a free-standing block there
        // is still a hole.
        var holes = Enumerable.Range(0, grid.Width).Where(x => !grid.IsTerrain(x, 0)).ToList();

        Assert.True(holes.Count == 0, $"open bottom cells at columns {string.Join(", ", holes)}");
    }

    /// <summary>
    /// Pickups are tested in the cell of their own position. A chain's anchor is lowered by half a
    /// tile first: at y = 7 it would fall in cell 7, the ceiling it hangs from, but 6.5 gives cell
    /// 6, the air below.
    /// </summary>
    [Theory]
    [MemberData(nameof(Maps))]
    public void Pickups_and_chains_hang_in_open_air(string name)
    {
        var grid = new LevelGrid(LevelFiles.Read(name));
        // A chain hangs from its anchor, so the air just below the anchor must be open.
        var buried = grid.Objects.Where(o => o.Class is "Coin" or "StarPickup" or "HourglassPickup" or "ChainPlatform")
            .Select(o => (o, Cell: LevelGrid.CellOf(grid.Position(o) - new Vector2(0f, o.Class == "ChainPlatform" ? 0.5f : 0f))))
            .Where(p => !grid.IsOpen(p.Cell.X, p.Cell.Y))
            .Select(p => $"object {p.o.Id} ({p.o.Class})");

        Assert.Empty(buried);
    }

    [Theory]
    [MemberData(nameof(Maps))]
    public void Moving_decks_never_pass_through_terrain(string name)
    {
        var grid = new LevelGrid(LevelFiles.Read(name));
        var hits = new List<string>();
        foreach (var platform in grid.OfClass("MovingPlatform"))
        {
            float width = MovingPlatformKind.Width.Read(platform), height = MovingPlatformKind.Height.Read(platform);
            var points = grid.World.Points(platform);
            bool loops = MovingPlatformKind.Mode.Read(platform) == PlatformMode.Loop;
            // A looping path has one more leg, from the last point back to the first, which the
            // modulo supplies. Three points give the legs 0-1, 1-2 and 2-0 in a loop, and only the
            // first two otherwise.
            for (int i = 0; i + 1 < points.Length + (loops ? 1 : 0); i++)
            {
                Vector2 from = points[i], to = points[(i + 1) % points.Length];
                // The deck is sampled along the leg in steps of a fiftieth of its length. The
                // break ends this leg only, so each leg reports at most one hit and the later ones
                // are still checked.
                for (float t = 0f; t <= 1f; t += 0.02f)
                {
                    var top = Vector2.Lerp(from, to, t);
                    if (DeckHitsTerrain(grid, top, width, height)) { hits.Add($"object {platform.Id} near {top}"); break; }
                }
            }
        }
        Assert.Empty(hits);
    }

    /// <summary>
    /// Takes top as the middle of the deck's upper edge. A deck 3 wide and 0.5 high at (5.5, 4)
    /// covers columns 4 to 6 of row 3. Planks, blocks and bricks count as hits along with terrain,
    /// because IsFloor is asked; cells outside the map do not.
    /// </summary>
    private static bool DeckHitsTerrain(LevelGrid grid, Vector2 top, float width, float height)
    {
        // Shrinks the deck a little on each side, so that one running flush along a wall or floor
        // is not counted into the next cell by rounding.
        const float Slack = 0.02f;
        for (int x = (int)MathF.Floor(top.X - width / 2f + Slack); x < MathF.Ceiling(top.X + width / 2f - Slack); x++)
            for (int y = (int)MathF.Floor(top.Y - height + Slack); y < MathF.Ceiling(top.Y - Slack); y++)
                if (grid.IsFloor(x, y)) return true;
        return false;
    }
}
