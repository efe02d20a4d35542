/*
 * Checks typed properties in two stages: what the reader rejects while parsing, and what the
 * accessors accept or reject afterwards. Most cases read the AllTypes sample through Properties,
 * which builds a one-object map and returns that object's property set. Failures at either stage
 * must raise LevelFormatException with a message that starts with the file, layer and object. The
 * layer name Traps and object id 4 in the test maps are therefore part of the expected text.
 */
using Kolvane.Engine.Core;
using Moonblade.Content.Tiled;
using static Game.Tests.Tiled.TiledFixtures;

namespace Game.Tests.Tiled;

public class TiledPropertyTests
{
    /// <summary>
    /// A fragment of an object's JSON without outer braces, ready to be placed inside the object
    /// that Properties builds.
    /// </summary>
    private const string AllTypes = """
        "properties":[
          {"name":"label","type":"string","value":"gate"},
          {"name":"untyped","value":"plain"},
          {"name":"order","type":"int","value":-3},
          {"name":"speed","type":"float","value":2.5},
          {"name":"whole","type":"float","value":4},
          {"name":"armed","type":"bool","value":true},
          {"name":"tint","type":"color","value":"#80102030"},
          {"name":"opaque","type":"color","value":"#102030"},
          {"name":"unset","type":"color","value":""},
          {"name":"sound","type":"file","value":"../sounds/saw.wav"},
          {"name":"target","type":"object","value":12},
          {"name":"mode","type":"string","propertytype":"PlatformMode","value":"PingPong"},
          {"name":"stats","type":"class","propertytype":"Stats","value":{"hp":5,"scale":1.5,"boss":true,"name":"Oni","look":{"color":"#ff00ff00"}}},
          {"name":"defaults","type":"class","propertytype":"Stats"}]
        """;

    /// <summary>
    /// Parses anew on each call, so no test or theory row can see the effects of another.
    /// </summary>
    private static TiledProperties Properties() => SingleObject(Read(Map(ObjectLayer(Object(4, AllTypes), name: "Traps")))).Properties;

    [Fact]
    public void Every_property_type_reads_through_its_accessor()
    {
        var p = Properties();

        Assert.Equal("gate", p.RequireString("label"));
        Assert.Equal("plain", p.RequireString("untyped"));
        Assert.Equal(-3, p.RequireInt("order"));
        Assert.Equal(2.5f, p.RequireFloat("speed"));
        Assert.Equal(4f, p.RequireFloat("whole"));
        // An int can be read as a float because nothing is lost; the reverse fails even with a
        // float property, as the first row of Misuse shows.
        Assert.Equal(-3f, p.RequireFloat("order"));
        Assert.True(p.RequireBool("armed"));
        // The text puts alpha first, #AARRGGBB, while Color32 takes it last: #80102030 is red 10,
        // green 20, blue 30, alpha 80. With only six digits alpha is FF.
        Assert.Equal(new Color32(0x10, 0x20, 0x30, 0x80), p.RequireColor("tint"));
        Assert.Equal(new Color32(0x10, 0x20, 0x30, 0xFF), p.RequireColor("opaque"));
        Assert.Equal(Color32.Transparent, p.RequireColor("unset"));
        Assert.Equal("../sounds/saw.wav", p.RequireFile("sound"));
        Assert.Equal(12, p.RequireObjectId("target"));
        Assert.Equal("PingPong", p.RequireString("mode"));
        // A named type does not change how the value is read: mode is still a string, and the name
        // is kept in ClassName.
        Assert.True(p.TryGet("mode", out var mode) && mode.ClassName == "PlatformMode");
    }

    [Fact]
    public void Class_members_take_their_type_from_the_value_and_nest()
    {
        var stats = Properties().RequireClass("stats");

        Assert.Equal(5, stats.RequireInt("hp"));
        Assert.Equal(1.5f, stats.RequireFloat("scale"));
        Assert.True(stats.RequireBool("boss"));
        Assert.Equal("Oni", stats.RequireString("name"));
        // Members of a class carry no declared type, so the colour arrives as a JSON string and is
        // parsed only when RequireColor asks for it.
        Assert.Equal(new Color32(0, 255, 0, 255), stats.RequireClass("look").RequireColor("color"));
        // A class property may come without a value and then reads as an empty set, so the
        // caller's default applies. An int without a value is rejected instead.
        Assert.Equal(7, Properties().RequireClass("defaults").GetInt("hp", 7));
    }

    [Fact]
    public void Missing_properties_give_the_default()
    {
        var p = Properties();
        Assert.Equal((9f, 3, "x", false), (p.GetFloat("missing", 9f), p.GetInt("missing", 3), p.GetString("missing", "x"), p.GetBool("missing", false)));
        // A missing class gives an empty set rather than null, so lookups can be chained through
        // it.
        Assert.Equal(0, p.GetClass("missing").Count);
    }

    /// <summary>
    /// The default of a Get call covers absence only; a property of the wrong type still throws, as
    /// with GetInt on label. In the last row the error inside stats names the outer property first,
    /// so the path to the value can be followed.
    /// </summary>
    public static TheoryData<Func<TiledProperties, object>, string> Misuse() => new()
    {
        { p => p.RequireInt("speed"), "property 'speed' is float 2.5, expected int" },
        { p => p.GetInt("label", 0), "property 'label' is string \"gate\", expected int" },
        { p => p.GetFloat("armed", 0f), "property 'armed' is bool true, expected float" },
        { p => p.RequireBool("order"), "property 'order' is int -3, expected bool" },
        { p => p.RequireColor("label"), "property 'label' \"gate\" is not a colour" },
        { p => p.RequireObjectId("speed"), "property 'speed' is float 2.5, expected object" },
        { p => p.RequireClass("label"), "property 'label' is string \"gate\", expected class" },
        { p => p.RequireInt("absent"), "required property 'absent' is missing" },
        { p => p.RequireClass("stats").RequireInt("scale"), "property 'stats': property 'scale' is float 1.5, expected int" },
    };

    [Theory]
    [MemberData(nameof(Misuse))]
    public void Wrong_type_or_missing_property_names_file_layer_object_and_property(Func<TiledProperties, object> use, string problem)
    {
        // The map itself reads without error here and the accessor throws, so the property set has
        // to know its place in the file long after parsing.
        var error = Assert.Throws<LevelFormatException>(() => use(Properties()));
        Assert.StartsWith($"{MapFile}, layer 'Traps', object 4", error.Message);
        Assert.Contains(problem, error.Message);
    }

    /// <summary>
    /// A declared type is checked at once, so a bad colour fails here during reading, while a plain
    /// string is refused as a colour only when RequireColor is called on it.
    /// </summary>
    [Theory]
    [InlineData("{\"name\":\"n\",\"type\":\"int\",\"value\":1.5}", "property 'n' is declared int but its value is the value 1.5")]
    [InlineData("{\"name\":\"n\",\"type\":\"bool\",\"value\":\"yes\"}", "property 'n' is declared bool but its value is the string \"yes\"")]
    [InlineData("{\"name\":\"n\",\"type\":\"color\",\"value\":\"red\"}", "property 'n' \"red\" is not a colour")]
    [InlineData("{\"name\":\"n\",\"type\":\"vector\",\"value\":1}", "property 'n' has unknown type 'vector'")]
    [InlineData("{\"name\":\"n\",\"type\":\"int\"}", "property 'n' has no value")]
    [InlineData("{\"name\":\"n\",\"type\":\"class\",\"value\":{\"list\":[1]}}", "a list item must be a JSON object, found the value 1")]
    [InlineData("{\"name\":\"n\",\"type\":\"list\",\"value\":{\"a\":1}}", "value must be an array of list items, found an object")]
    public void A_value_that_does_not_match_its_declared_type_fails_while_reading(string property, string problem)
    {
        var json = Map(ObjectLayer(Object(4, $"\"properties\":[{property}]"), name: "Traps"));
        // Only the read is inside the lambda; the JSON is built before it, so an error in building
        // it cannot pass for the expected one.
        var error = Assert.Throws<LevelFormatException>(() => Read(json));
        Assert.StartsWith($"{MapFile}, layer 'Traps', object 4", error.Message);
        Assert.Contains(problem, error.Message);
    }

    [Fact]
    public void Map_properties_and_background_colour_are_read()
    {
        // Properties on the map go through the same accessors as those on objects; extra adds the
        // keys at the top level of the map.
        var map = Read(Map(extra: "\"backgroundcolor\":\"#ff336699\",\"properties\":[{\"name\":\"music\",\"type\":\"file\",\"value\":\"a.ogg\"}]"));
        Assert.Equal(new Color32(0x33, 0x66, 0x99, 0xFF), map.BackgroundColor);
        Assert.Equal("a.ogg", map.Properties.RequireFile("music"));
    }
}
