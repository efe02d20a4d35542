/*
 * Checks how one Tiled map object in JSON becomes a model object. Each test puts an object into an
 * object layer, wraps that in a map, runs it through Read, and takes the object back out with
 * SingleObject. The cases cover class, shape, plain fields, tile gid and text.
 */
using System.Numerics;
using Moonblade.Content.Tiled;
using static Game.Tests.Tiled.TiledFixtures;

namespace Game.Tests.Tiled;

public class TiledObjectTests
{
    /// <summary>
    /// An empty type counts as absent, so the third row falls through to class. When both are
    /// filled, type wins, and with neither the result is an empty string, not null.
    /// </summary>
    [Theory]
    [InlineData("\"type\":\"SawTrap\"", "SawTrap")]
    [InlineData("\"class\":\"SawTrap\"", "SawTrap")]
    [InlineData("\"type\":\"\",\"class\":\"SawTrap\"", "SawTrap")]
    [InlineData("\"type\":\"Old\",\"class\":\"New\"", "Old")]
    [InlineData("\"name\":\"x\"", "")]
    public void Class_is_read_from_type_falling_back_to_class(string fields, string expected) =>
        Assert.Equal(expected, SingleObject(Read(Map(ObjectLayer(Object(1, fields))))).Class);

    /// <summary>
    /// The shape is not stored as a name in the JSON. It follows from which field is present, and
    /// an object with none of them is a Rectangle.
    /// </summary>
    [Theory]
    [InlineData("", TiledObjectShape.Rectangle)]
    [InlineData("\"ellipse\":true", TiledObjectShape.Ellipse)]
    [InlineData("\"point\":true", TiledObjectShape.Point)]
    [InlineData("\"polygon\":[{\"x\":0,\"y\":0},{\"x\":1,\"y\":0},{\"x\":0,\"y\":1}]", TiledObjectShape.Polygon)]
    [InlineData("\"polyline\":[{\"x\":0,\"y\":0},{\"x\":1,\"y\":2}]", TiledObjectShape.Polyline)]
    [InlineData("\"gid\":3", TiledObjectShape.Tile)]
    [InlineData("\"text\":{\"text\":\"Hi\"}", TiledObjectShape.Text)]
    public void Shape_follows_the_fields_present(string fields, TiledObjectShape shape) =>
        Assert.Equal(shape, SingleObject(Read(Map(ObjectLayer(Object(1, fields))))).Shape);

    [Fact]
    public void Plain_fields_points_and_visibility_are_read()
    {
        var obj = SingleObject(Read(Map(ObjectLayer("""
            {"id":7,"name":"route","type":"Waypoints","x":10.5,"y":20,"width":0,"height":0,"rotation":45,"visible":false,
             "polyline":[{"x":0,"y":0},{"x":32,"y":-16.5}]}
            """))));

        Assert.Equal((7, "route", "Waypoints", 10.5f, 20f, 45f, false), (obj.Id, obj.Name, obj.Class, obj.X, obj.Y, obj.Rotation, obj.Visible));
        Assert.Equal([Vector2.Zero, new Vector2(32, -16.5f)], obj.Points);
    }

    [Fact]
    public void Tile_objects_keep_their_flip_flags()
    {
        // 0x80000003 has the top bit set, which marks a horizontal flip. Stripping it leaves tile
        // 3, so the flag must not leak into the id.
        var obj = SingleObject(Read(Map(ObjectLayer(Object(1, $"\"gid\":{0x80000003u}")))));
        Assert.Equal(new TileGid(3, TileFlip.Horizontal), obj.Gid);
    }

    [Fact]
    public void Text_objects_keep_their_text_and_style()
    {
        var obj = SingleObject(Read(Map(ObjectLayer(Object(1,
            "\"text\":{\"text\":\"Jump!\",\"pixelsize\":24,\"wrap\":true,\"color\":\"#80ff0000\",\"bold\":true,\"halign\":\"center\"}")))));

        var text = obj.Text!;
        // The JSON sets no vertical alignment, so "top" here checks the default.
        Assert.Equal(("Jump!", 24, true, true, "center", "top"), (text.Text, text.PixelSize, text.Wrap, text.Bold, text.HorizontalAlign, text.VerticalAlign));
        // Tiled writes colours alpha first, so the leading 80 in #80ff0000 becomes the last
        // argument, 128.
        Assert.Equal(new Kolvane.Engine.Core.Color32(255, 0, 0, 128), text.Color);
    }
}
