/*
 * Tests the conversion from the editor's pixels, where y grows downwards, to world units, where y
 * grows upwards and one tile is one unit. Most cases read a one-object map through MapWith and
 * compare the origin, points, centre or size with values worked out by hand. The last one passes
 * its bounds straight to TiledCoordinates, to cover maps that do not start at cell (0, 0).
 */
using System.Numerics;
using Moonblade.Content.Tiled;
using static Game.Tests.Tiled.TiledFixtures;

namespace Game.Tests.Tiled;

// Worked on a 10 × 8 map of 32-pixel tiles: pixel y = 0 is world y = 8, pixel y = 256 is world y = 0.
public class TiledCoordinatesTests
{
    /// <summary>
    /// The height of 8 enters the expected y values through 8 - pixelY / 32.
    /// </summary>
    private static TiledMap MapWith(string obj, string layerExtra = "") =>
        Read(Map(ObjectLayer(obj, extra: layerExtra), width: 10, height: 8));

    /// <summary>
    /// Allows for float rounding, which matters most after a rotation.
    /// </summary>
    private static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void Polyline_points_are_relative_to_the_object_and_come_out_y_up()
    {
        // Starts at pixel (64, 128), goes 96 px right, then 64 px up the screen.
        var map = MapWith("""{"id":1,"x":64,"y":128,"polyline":[{"x":0,"y":0},{"x":96,"y":0},{"x":96,"y":-64}]}""");
        var coordinates = new TiledCoordinates(map);
        var obj = SingleObject(map);

        // 64 / 32 = 2 across and 8 - 128 / 32 = 4 up.
        Near(new Vector2(2, 4), coordinates.Origin(obj));
        Assert.Equal([new Vector2(2, 4), new Vector2(5, 4), new Vector2(5, 6)], coordinates.Points(obj));
        // The centre is the middle of the bounding box, (2 + 5) / 2 and (4 + 6) / 2; the mean of
        // the three points would have x = 4.
        Near(new Vector2(3.5f, 5), coordinates.Center(obj));
    }

    [Fact]
    public void Rotation_turns_points_clockwise_on_screen_about_the_object_origin()
    {
        // 90° clockwise: the point 96 px to the right ends up 96 px below the origin, three units lower in the world.
        var map = MapWith("""{"id":1,"x":64,"y":128,"rotation":90,"polyline":[{"x":0,"y":0},{"x":96,"y":0}]}""");
        var points = new TiledCoordinates(map).Points(SingleObject(map));

        Near(new Vector2(2, 4), points[0]);
        // The turned point lies at pixel (64, 224), and 8 - 224 / 32 = 1.
        Near(new Vector2(2, 1), points[1]);
        Assert.Equal(-90f, TiledCoordinates.ToWorldRotation(90f));
    }

    [Fact]
    public void Rectangles_hang_down_from_their_top_left_and_tile_objects_stand_on_their_bottom_left()
    {
        var rectangle = MapWith("""{"id":1,"x":32,"y":64,"width":64,"height":32}""");
        var tile = MapWith("""{"id":1,"x":32,"y":96,"width":32,"height":32,"gid":1}""");
        // Built from one map but used for both, which works because they have the same size and
        // tile size.
        var coordinates = new TiledCoordinates(rectangle);

        Near(new Vector2(1, 6), coordinates.Origin(SingleObject(rectangle)));
        // The middle is pixel (64, 80), half the height below the top edge: 8 - 80 / 32 = 5.5.
        Near(new Vector2(2, 5.5f), coordinates.Center(SingleObject(rectangle)));
        Near(new Vector2(2, 1), coordinates.Size(SingleObject(rectangle)));
        Near(new Vector2(1, 5), coordinates.Origin(SingleObject(tile)));
        // Here the middle is half the height above y = 96, again pixel 80.
        Near(new Vector2(1.5f, 5.5f), coordinates.Center(SingleObject(tile)));
    }

    [Fact]
    public void Layer_offsets_move_objects_and_cells_sit_on_their_bottom_left_corner()
    {
        var map = MapWith("""{"id":1,"x":0,"y":0,"point":true}""", layerExtra: "\"offsetx\":16,\"offsety\":32");
        var coordinates = new TiledCoordinates(map);

        // The offset applies because the layer is passed in: 16 / 32 = 0.5 and 8 - 32 / 32 = 7.
        Near(new Vector2(0.5f, 7), coordinates.Center(SingleObject(map), map.Layers[0]));
        Assert.Equal(new Vector2(0, 7), coordinates.CellCorner(0, 0));
        Assert.Equal(new Vector2(9, 0), coordinates.CellCorner(9, 7));
    }

    [Fact]
    public void Infinite_maps_put_the_origin_at_the_bottom_left_of_their_chunks()
    {
        var coordinates = new TiledCoordinates(32, 32, new TileRect(-4, -2, 8, 6));

        // Rows run from -2 to 3, so row 3 is the lowest and its lower edge is world y = 0.
        Assert.Equal(new Vector2(0, 0), coordinates.CellCorner(-4, 3));
        // x is 0 + 4 columns; y is the bottom edge, row 4, minus -64 / 32, so 4 + 2 = 6.
        Assert.Equal(new Vector2(4, 6), coordinates.ToWorld(new Vector2(0, -64)));
    }
}
