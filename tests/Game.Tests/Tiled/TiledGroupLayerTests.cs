/*
 * Checks how nested groups are turned into a flat list of layers that carry the combined effect of
 * their groups. Both tests parse the same JSON constant, and Read here comes from TiledFixtures
 * and takes map text, not a fixture's file name. The expected numbers are sums and products of
 * values in that constant, so the two must change together.
 */
using System.Numerics;
using Moonblade.Content.Tiled;
using static Game.Tests.Tiled.TiledFixtures;

namespace Game.Tests.Tiled;

public class TiledGroupLayerTests
{
    /// <summary>
    /// Several keys are left out on purpose of the defaults: a missing offset counts as 0 and a
    /// missing parallax as 1.
    /// </summary>
    private const string Layers = """
        [{"id":1,"name":"Sky","type":"imagelayer","image":"../art/sky.png","offsetx":4,"offsety":2,"parallaxx":0.1,"repeatx":true,"opacity":1,"visible":true},
         {"id":2,"name":"World","type":"group","offsetx":10,"offsety":20,"opacity":0.5,"parallaxx":0.5,"parallaxy":1,"visible":true,
          "properties":[{"name":"zone","value":"forest"}],
          "layers":[
            {"id":3,"name":"Far","type":"group","offsetx":1,"offsety":1,"opacity":0.5,"parallaxx":0.5,"visible":false,
             "layers":[{"id":4,"name":"Trees","type":"objectgroup","offsetx":100,"opacity":1,"visible":true,"objects":[]}]},
            {"id":5,"name":"Near","type":"objectgroup","opacity":1,"visible":true,"objects":[]}]},
         {"id":6,"name":"Front","type":"objectgroup","opacity":1,"visible":true,"objects":[]}]
        """;

    [Fact]
    public void Groups_are_flattened_in_drawing_order_with_their_effects_folded_in()
    {
        var map = Read(Map(Layers));

        Assert.Equal(["Sky", "Trees", "Near", "Front"], map.Layers.Select(l => l.Name));

        var trees = map.FindLayer<TiledObjectLayer>("Trees")!;
        // Offsets add from World through Far to Trees: 10 + 1 + 100 across and 20 + 1 + 0 down.
        Assert.Equal(new Vector2(111, 21), trees.Offset);
        // Opacity multiplies to 0.5 * 0.5 * 1. Trees is marked visible itself, but one hidden
        // group above it is enough to hide it.
        Assert.Equal((0.25f, false), (trees.Opacity, trees.Visible));
        Assert.Equal(new Vector2(0.25f, 1f), trees.Parallax);
        Assert.Equal(("Far", "World"), (trees.Group!.Name, trees.Group.Parent!.Name));
        Assert.Equal("forest", trees.Group.Parent.Properties.RequireString("zone"));

        var near = map.FindLayer<TiledObjectLayer>("Near")!;
        Assert.Equal((new Vector2(10, 20), 0.5f, true), (near.Offset, near.Opacity, near.Visible));
        Assert.Null(map.FindLayer<TiledObjectLayer>("Front")!.Group);
    }

    [Fact]
    public void Image_layers_keep_their_image_offset_parallax_and_repeat()
    {
        var sky = Read(Map(Layers)).FindLayer<TiledImageLayer>("Sky")!;

        // The path stays as written in the map; it is not resolved against the map's folder.
        Assert.Equal(("../art/sky.png", true, false), (sky.Image!.Source, sky.RepeatX, sky.RepeatY));
        Assert.Equal((new Vector2(4, 2), new Vector2(0.1f, 1f)), (sky.Offset, sky.Parallax));
    }
}
