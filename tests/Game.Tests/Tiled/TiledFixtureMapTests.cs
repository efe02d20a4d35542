/*
 * Checks map reading end to end: each test loads a fixture through TiledFixtureFiles.Read and
 * compares the finished model with literal values that mirror that fixture. A change to a fixture
 * therefore has to be matched in the tests that read it. The tests share no state, since each one
 * reads its map afresh. Object and Near serve them as helpers, one for lookup by id and one for
 * positions that went through float arithmetic. Where a theory names two files, both must give the
 * same model values.
 */
using System.Numerics;
using Kolvane.Engine.Core;
using Moonblade.Content.Tiled;
using static Game.Tests.Tiled.TiledFixtureFiles;

namespace Game.Tests.Tiled;

// One hand-made map per case in Fixtures, each read from disk with its tilesets and templates.
public class TiledFixtureMapTests
{
    /// <summary>
    /// World positions are pixel sums divided by the tile size, so they are compared by distance,
    /// in tiles, and not bit for bit as Assert.Equal would.
    /// </summary>
    private static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-5f, $"expected {expected}, got {actual}");

    /// <summary>
    /// FindObject answers an unknown id with null; throwing here makes a wrong id fail with its
    /// number instead of a null reference later in the test.
    /// </summary>
    private static TiledObject Object(TiledMap map, int id) => map.FindObject(id, out _) ?? throw new Xunit.Sdk.XunitException($"no object {id}");

    [Fact]
    public void An_infinite_map_spans_its_chunks_at_negative_positions_and_objects_share_that_frame()
    {
        var map = Read("infinite.tmx");
        var ground = map.FindLayer<TiledTileLayer>("Ground")!;

        Assert.True(map.Infinite);
        // The bounds are the smallest rectangle round both chunks: columns -8 to 3 and rows -4 to
        // 3, hence 12 by 8, although half of that area belongs to no chunk.
        Assert.Equal(new TileRect(-8, -4, 12, 8), map.Bounds);
        Assert.Equal([new TileRect(-8, -4, 4, 4), new TileRect(0, 0, 4, 4)], ground.Chunks);
        // Columns -8 to -5 of row -1, the bottom row of the first chunk. Cells are addressed by
        // their map position, negative ones included, not by an index into the chunk.
        Assert.Equal([1u, 1u, 1u, 1u], Enumerable.Range(-8, 4).Select(column => ground.GetTile(column, -1).Id));
        Assert.True(ground.GetTile(-4, -1).IsEmpty); // between the chunks
        Assert.Equal((1u, 2u), (ground.GetTile(0, 0).Id, ground.GetTile(3, 3).Id));

        // The start stands on the ground cell under it: pixel (-224, -32) is the top of cell (-7, -1).
        var world = new TiledCoordinates(map);
        var objects = map.FindLayer<TiledObjectLayer>("Objects")!;
        // World positions count tiles from the bottom left of the bounds with y upwards. Pixel
        // -224 is column -7, which is 1 right of the left edge at -8; pixel -32 is row -1, which
        // is 5 above the bottom edge at 4.
        Near(new Vector2(1, 5), world.Origin(Object(map, 1), objects));
        // CellCorner gives the lower left corner of a cell, here (1, 4), so one unit up reaches
        // the top edge where the object stands.
        Near(world.CellCorner(-7, -1, ground) + Vector2.UnitY, world.Origin(Object(map, 1), objects));
    }

    [Fact]
    public void Offsets_add_through_nested_groups_and_parallax_opacity_and_tint_multiply()
    {
        var map = Read("offsets.tmj");
        var ground = map.FindLayer<TiledTileLayer>("Ground")!;
        var objects = map.FindLayer<TiledObjectLayer>("Objects")!;
        var backdrop = map.FindLayer<TiledImageLayer>("Backdrop")!;
        var front = map.FindLayer<TiledTileLayer>("Front")!;

        // Groups do not appear in Layers themselves; a layer reaches its own group through Group,
        // and the outer ones through Parent.
        Assert.Equal(["Backdrop", "Ground", "Objects", "Front"], map.Layers.Select(l => l.Name));
        // These are the effective values, with those of Near and World already folded in, so code
        // that draws a layer must not apply its groups a second time.
        Assert.Equal((new Vector2(27, 14), new Vector2(0.25f, 0.5f), 0.5f), (ground.Offset, ground.Parallax, ground.Opacity));
        Assert.Equal(new Color32(255, 0, 0, 128), ground.Tint);
        Assert.Equal(("Near", "World"), (ground.Group!.Name, ground.Group.Parent!.Name));
        Assert.Equal((new Vector2(15, 22), new Vector2(0.25f, 0.5f), 0.25f), (objects.Offset, objects.Parallax, objects.Opacity));
        Assert.Equal((new Vector2(-16, 8), new Vector2(0.25f, 0.5f), new Color32(0x80, 0x80, 0xff)), (backdrop.Offset, backdrop.Parallax, backdrop.Tint));
        Assert.Equal(("tiles.png", 128, 128), (backdrop.Image!.Source, backdrop.Image.Width, backdrop.Image.Height));
        // With nothing set on it, a layer has the neutral values: zero for the offset, which is
        // added, and one or white for the factors, which are multiplied.
        Assert.Equal((Vector2.Zero, Vector2.One, new Color32(255, 255, 255)), (front.Offset, front.Parallax, front.Tint));
        Assert.Equal(new Vector2(64, 48), map.ParallaxOrigin);

        // Tiles move with their layer's offsets exactly as objects do.
        var world = new TiledCoordinates(map);
        // Row 2 is the bottom row of this map of 3 rows, so its corner would be (0, 0) without
        // offsets. The layer's (27, 14) pixels move it right and down, and down is negative in the
        // world.
        Near(new Vector2(27 / 32f, -14 / 32f), world.CellCorner(0, 2, ground));
        // The layer offset (15, 22) is added to the object's pixel position (32, 64), giving (47,
        // 86). Height is then measured from the bottom of the 3 rows: 3 - 86 / 32.
        Near(new Vector2(47 / 32f, 3 - 86 / 32f), world.Origin(Object(map, 1), objects));
    }

    [Fact]
    public void Hidden_layers_and_layers_in_hidden_groups_are_read_in_full()
    {
        var map = Read("hidden.tmx");
        var ground = map.FindLayer<TiledTileLayer>("Ground")!;
        var notes = map.FindLayer<TiledObjectLayer>("Notes")!;

        Assert.False(ground.Visible);
        // Visible is only a flag on the layer. The cells are still there, so a caller that wants
        // to skip hidden layers has to test it.
        Assert.Equal([1u, 1u, 1u, 1u], Enumerable.Range(0, 4).Select(column => ground.GetTile(column, 2).Id));
        Assert.False(notes.Visible);
        Assert.Equal(("TutorialTip", false), (notes.Objects.Single().Class, notes.Objects.Single().Visible));
    }

    [Fact]
    public void Every_object_layer_is_listed_in_file_order_including_those_in_groups()
    {
        var map = Read("object-layers.tmj");

        Assert.Equal(["Objects", "Pickups", "Hazards", "Triggers"], map.ObjectLayers.Select(l => l.Name));
        // Joining the layers in order gives one object sequence for the whole map, with objects in
        // groups at the place where their layer stands.
        Assert.Equal(["PlayerStart", "Coin", "Coin", "Spike", "LevelEnd"], map.ObjectLayers.SelectMany(l => l.Objects).Select(o => o.Class));
        Assert.Equal("Things", map.FindLayer<TiledObjectLayer>("Pickups")!.Group!.Name);

        // An object property refers to an object on another layer.
        var next = Object(map, 5).Properties.RequireObjectId("next");
        // The property holds just an id, so it takes a second lookup, whose out parameter tells
        // which layer owns the object.
        Assert.Equal(("Coin", "Pickups"), (Object(map, next).Class, map.FindObject(next, out var layer) is not null ? layer!.Name : ""));
        // An id that is not in the map is no error for FindObject, so references have to be
        // checked by whoever follows them.
        Assert.Null(map.FindObject(99, out _));
    }

    [Fact]
    public void A_tile_object_without_a_class_takes_its_tiles_class_and_properties()
    {
        var spikes = Object(Read("object-layers.tmj"), 4);

        Assert.Equal(("spikes", "Spike", TiledObjectShape.Tile), (spikes.Name, spikes.Class, spikes.Shape));
        // The flip is kept apart from the tile number, so the number can be looked up in a tileset
        // without masking bits.
        Assert.Equal(new TileGid(2, TileFlip.Horizontal), spikes.Gid);
        Assert.Equal(1000, spikes.Properties.RequireInt("damage"));
    }

    [Fact]
    public void Xml_templates_give_their_values_where_the_object_sets_none()
    {
        var map = Read("template-tx.tmx");

        var plain = Object(map, 1);
        // A tile object ends up with the template's name, class and size, and Template keeps the
        // name of the file they came from.
        Assert.Equal(("coin", "Coin", TiledObjectShape.Tile, 32f, 32f, "coin.tx"), (plain.Name, plain.Class, plain.Shape, plain.Width, plain.Height, plain.Template));
        Assert.Equal((32f, 64f), (plain.X, plain.Y));
        Assert.True(map.TryResolve(plain.Gid, out var tileset, out int local));
        Assert.Equal(("tiles", 2), (tileset.Name, local)); // template gid 3 in its own numbering, 7 in the map's
        Assert.Equal((1, true), (plain.Properties.RequireInt("value"), plain.Properties.RequireBool("sparkle")));
        // Class properties are inherited as nested sets, so both members of look arrive through
        // the template.
        Assert.Equal((0.5f, new Color32(255, 204, 0)), (plain.Properties.RequireClass("look").RequireFloat("glow"), plain.Properties.RequireClass("look").RequireColor("tint")));

        // The object's own name, size and properties win; a class value it sets replaces the template's whole.
        var big = Object(map, 2);
        Assert.Equal(("big", "Coin", 64f, 64f), (big.Name, big.Class, big.Width, big.Height));
        Assert.Equal((5, true), (big.Properties.RequireInt("value"), big.Properties.RequireBool("sparkle")));
        // Merging stops at the top level: look is set on the object with glow alone, so the
        // template's tint is gone, while sparkle above, a property of its own, is still inherited.
        Assert.Equal((2f, false), (big.Properties.RequireClass("look").RequireFloat("glow"), big.Properties.RequireClass("look").Contains("tint")));

        // Its own class and tile too, and then the tile's properties sit under the template's.
        var other = Object(map, 3);
        Assert.Equal(("BigCoin", new TileGid(6, TileFlip.Horizontal)), (other.Class, other.Gid));
        // Gid 6 is local tile 1 of a tileset that starts at 5. The damage comes from that tile and
        // value from the template, so both sources are merged even when the object swaps the tile.
        Assert.Equal((1000, 1), (other.Properties.RequireInt("damage"), other.Properties.RequireInt("value")));
    }

    [Fact]
    public void A_templates_tileset_the_map_lacks_is_added_after_the_maps_own()
    {
        var map = Read("template-tx.tmx");
        var chest = Object(map, 4);

        // The map's own tileset keeps its numbers and the added one starts behind them: tiles
        // takes 5 to 20, so props starts at 21. Numbering from 21 keeps the gids already stored in
        // the map valid.
        Assert.Equal([("tiles", 5, "tiles.tsx"), ("props", 21, "props.tsx")], map.Tilesets.Select(t => (t.Name, t.FirstGid, t.Source)));
        Assert.True(map.TryResolve(chest.Gid, out var tileset, out int local));
        // Local id 5 in a tileset starting at 21 means the chest's gid was rewritten to 26 in the
        // map's numbering.
        Assert.Equal(("props", 5), (tileset.Name, local));
        Assert.Equal(("TreasurePickup", 25), (chest.Class, chest.Properties.RequireInt("gold")));
    }

    [Fact]
    public void Json_templates_give_shape_points_and_properties_and_the_object_overrides_them()
    {
        var map = Read("template-tj.tmj");

        var saw = Object(map, 1);
        Assert.Equal(("saw", "Saw", TiledObjectShape.Ellipse, 64f, 0f, true), (saw.Name, saw.Class, saw.Shape, saw.Width, saw.Rotation, saw.Visible));
        Assert.Equal((2.5f, 1f), (saw.Properties.RequireFloat("speed"), saw.Properties.RequireFloat("radius")));

        var fast = Object(map, 2);
        // Class, rotation and visibility are the object's own here, while the name and the ellipse
        // shape still come from the template; each field is decided separately.
        Assert.Equal(("saw", "FastSaw", TiledObjectShape.Ellipse, 45f, false), (fast.Name, fast.Class, fast.Shape, fast.Rotation, fast.Visible));
        Assert.Equal((9f, 1f), (fast.Properties.RequireFloat("speed"), fast.Properties.RequireFloat("radius")));

        var route = Object(map, 3);
        Assert.Equal(("MovingPlatform", TiledObjectShape.Polyline, "PingPong"), (route.Class, route.Shape, route.Properties.RequireString("mode")));
        Assert.Equal([Vector2.Zero, new Vector2(96, 0), new Vector2(96, -64)], route.Points);
    }

    [Theory]
    [InlineData("tiled112.tmj")]
    [InlineData("tiled112.tmx")]
    public void List_properties_hold_typed_items_classes_nested_lists_and_object_references(string file)
    {
        var map = Read(file);
        var guard = Object(map, 3).Properties;

        Assert.Equal(["night", "rain"], map.Properties.RequireList("tags").Select((_, i) => map.Properties.RequireList("tags").GetString(i)));
        var drops = guard.RequireList("drops");
        // The indexer returns the item as a property with its type name, whereas GetClass returns
        // the item's members.
        Assert.Equal((2, "Drop"), (drops.Count, drops[0].ClassName));
        Assert.Equal(("Coin", 3), (drops.GetClass(0).RequireString("item"), drops.GetClass(0).RequireInt("count")));
        Assert.Equal(("StarPickup", 0.5f), (drops.GetClass(1).RequireString("item"), drops.GetClass(1).RequireFloat("chance")));
        Assert.Empty(guard.RequireList("empty"));
        // Get gives an empty list for a missing property, so a caller can loop without a null
        // check; Require is for lists that must be there.
        Assert.Empty(guard.GetList("absent"));
        Assert.Equal((2, 2, 3), (guard.RequireList("grid").GetList(0).Count, guard.RequireList("grid").GetList(0).GetInt(1), guard.RequireList("grid").GetList(1).GetInt(0)));
        // Object ids within a list are resolved against the map one by one, just like a single
        // object property.
        Assert.Equal(["Coin", "Coin"], guard.RequireList("guards").Select((_, i) => Object(map, guard.RequireList("guards").GetObjectId(i)).Class));
        Assert.Equal("fire", guard.RequireClass("stats").RequireList("resist").GetString(0));

        var mixed = guard.RequireList("mixed");
        // Items of one list may differ in type; each is read by the accessor that fits its
        // position.
        Assert.Equal((7, 1.5f, true, new Color32(0, 255, 0), "a.png", "Loop"),
            (mixed.GetInt(0), mixed.GetFloat(1), mixed.GetBool(2), mixed.GetColor(3), mixed.GetFile(4), mixed.GetString(5)));
        Assert.Equal("PlatformMode", mixed[5].ClassName);
        // The message names the item by list and index. Only its end is compared, because it
        // begins with the place in the file and this test runs on two files.
        Assert.EndsWith("property 'mixed[1]' is float 1.5, expected int", Assert.Throws<LevelFormatException>(() => mixed.GetInt(1)).Message);
        // An index past the end raises LevelFormatException too, so a list that is too short is
        // reported like any other error in the level.
        Assert.EndsWith("the list has 6 items, item 6 was asked for", Assert.Throws<LevelFormatException>(() => mixed.GetInt(6)).Message);
        Assert.Equal(TiledObjectShape.Capsule, Object(map, 4).Shape);
    }

    [Theory]
    [InlineData("data-csv.tmx")] // tiles.tsx
    [InlineData("data-base64.tmj")] // tiles.tsj
    public void Tileset_tiles_keep_their_class_properties_and_animation(string file)
    {
        var map = Read(file);
        var tileset = map.Tilesets.Single();
        var animated = map.FindTile(new TileGid(3, TileFlip.None))!;

        Assert.Equal([new TiledFrame(2, 100), new TiledFrame(3, 150), new TiledFrame(6, 250)], animated.Animation);
        // Durations are stored in milliseconds, and Seconds converts them: 150 becomes 0.15.
        Assert.Equal(("decoration", 0.15f), (animated.Class, animated.Animation[1].Seconds));
        Assert.Equal(("terrain", "stone", true), (tileset.FindTile(0)!.Class, tileset.FindTile(0)!.Properties.RequireString("autotile"), tileset.FindTile(0)!.Properties.RequireBool("solid")));
        Assert.False(tileset.FindTile(1)!.IsAnimated);
        // FindTile gives null for a tile without an entry of its own, so callers must handle that
        // even when the id lies within the tileset.
        Assert.Null(tileset.FindTile(5));
        Assert.Equal((new Vector2(0, 4), "shrine", "tiles.png", 128), (tileset.TileOffset, tileset.Properties.RequireString("family"), tileset.Image!.Source, tileset.Image.Width));
    }
}
