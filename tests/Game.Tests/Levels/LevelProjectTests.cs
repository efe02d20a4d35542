/*
 * Ties the shipped Tiled project file to the level catalogue and checks what reading a map with
 * that project changes. The first test compares the file's text with what LevelProject writes, and
 * the second parses the same file and checks its structure against the catalogue's kinds. The last
 * two read inline maps with LevelProject.Current, which fills in class defaults, and ask the
 * catalogue for problems. After a change to the catalogue the file has to be written again with
 * the command given in the failure messages.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Moonblade.Content.Levels;
using Moonblade.Content.Tiled;

namespace Game.Tests.Levels;

// The Tiled project file of the levels folder is the catalogue's, in the editor's project format, and a map read
// with it shows every class's properties at their defaults, as the editor does.
public class LevelProjectTests
{
    private static string ShippedPath => Path.Combine(LevelFiles.Folder, LevelProject.FileName);

    [Fact]
    public void The_shipped_project_file_is_the_one_the_catalogue_writes()
    {
        // Checked before the text is read, so a missing file fails with the command that creates
        // it and not with an exception.
        Assert.True(File.Exists(ShippedPath), $"write it: dotnet run --project src/Desktop -- --write-tiled-project {ShippedPath}");
        // The text must match to the character, line ends included. Assert.True keeps the message
        // to the command to run in place of a long text difference.
        Assert.True(File.ReadAllText(ShippedPath) == LevelProject.Write(),
            $"{LevelProject.FileName} is out of date: dotnet run --project src/Desktop -- --write-tiled-project assets/levels/{LevelProject.FileName}");
    }

    // The editor's documented project format: folders, and property types each with a unique id and name; a class
    // names where it is used and lists its members with a basic type and a value of that type; an enum-typed
    // member names an enum of the file, and its value is one of the enum's values.
    [Fact]
    public void The_project_file_declares_every_kind_with_typed_members_in_the_editors_format()
    {
        var project = JsonNode.Parse(File.ReadAllText(ShippedPath))!.AsObject();
        Assert.Equal(["."], project["folders"]!.AsArray().Select(f => (string)f!));
        var types = project["propertyTypes"]!.AsArray().Select(t => t!.AsObject()).ToList();
        Assert.Equal(types.Count, types.Select(t => (int)t["id"]!).Distinct().Count());
        Assert.Equal(types.Count, types.Select(t => (string)t["name"]!).Distinct().Count());
        var enums = types.Where(t => (string)t["type"]! == "enum")
            .ToDictionary(t => (string)t["name"]!, t => t["values"]!.AsArray().Select(v => (string)v!).ToList());
        var classes = types.Where(t => (string)t["type"]! == "class").ToDictionary(t => (string)t["name"]!);
        // With names already known to be unique, the sum proves that every type is either an enum
        // or a class.
        Assert.Equal(types.Count, enums.Count + classes.Count);

        foreach (LevelObjectKind kind in LevelCatalogue.Kinds)
        {
            var type = classes[kind.ClassName];
            Assert.Equal(["object"], type["useAs"]!.AsArray().Select(u => (string)u!));
            // The colour is written with alpha first, so the leading ff makes it opaque; the
            // digits must be lower case.
            Assert.Matches("^#ff[0-9a-f]{6}$", (string)type["color"]!);
            var members = type["members"]!.AsArray().Select(m => m!.AsObject()).ToList();
            var properties = LevelCatalogue.PropertiesOf(kind);
            // Names must match in order and number before the two lists are paired: Zip stops at
            // the shorter one and would pass over an extra member.
            Assert.Equal(properties.Select(p => p.Name), members.Select(m => (string)m["name"]!));
            foreach (var (property, member) in properties.Zip(members))
            {
                Assert.Equal(TiledProperty.NameOf(property.Type), (string)member["type"]!);
                Assert.Contains(member["value"]!.GetValueKind(), JsonKindsOf(property.Type));
                if (member["propertyType"] is { } enumName)
                {
                    // A flags enum's value names any of its values, none at all included.
                    string value = (string)member["value"]!;
                    // A flags value is split at its commas, so an empty one gives no names and
                    // passes. A plain value is checked whole, so an empty string passes only if
                    // the enum lists it.
                    IEnumerable<string> named = property.ChoicesAsFlags ? value.Split(',', StringSplitOptions.RemoveEmptyEntries) : [value];
                    Assert.All(named, n => Assert.Contains(n, enums[(string)enumName!]));
                    Assert.Equal(property.ChoicesAsFlags, (bool)types.Single(t => (string)t["name"]! == (string)enumName!)["valuesAsFlags"]!);
                }
            }
        }
        Assert.Equal(["map"], classes[LevelProject.MapClass]["useAs"]!.AsArray().Select(u => (string)u!));
    }

    /// <summary>
    /// Booleans need two kinds because System.Text.Json reports true and false as different ones.
    /// Types not named here are expected as JSON strings.
    /// </summary>
    private static JsonValueKind[] JsonKindsOf(TiledPropertyType type) => type switch
    {
        TiledPropertyType.Int or TiledPropertyType.Float or TiledPropertyType.Object => [JsonValueKind.Number],
        TiledPropertyType.Bool => [JsonValueKind.True, JsonValueKind.False],
        _ => [JsonValueKind.String],
    };

    [Fact]
    public void A_map_read_with_the_project_shows_left_out_properties_at_their_class_defaults()
    {
        const string map = """
            {"type":"map","orientation":"orthogonal","width":4,"height":4,"tilewidth":32,"tileheight":32,"infinite":false,"tilesets":[],
             "layers":[{"id":1,"name":"Objects","type":"objectgroup","objects":[
               {"id":1,"type":"MovingPlatform","x":0,"y":0,"polyline":[{"x":0,"y":0},{"x":64,"y":0}],
                "properties":[{"name":"speed","type":"float","value":2}]}]}]}
            """;
        // The object sets only its speed, so its width and mode can come from nowhere but the
        // project's class.
        var obj = TiledMapReader.Read(map, "Project.tmj", project: LevelProject.Current).ObjectLayers.Single().Objects.Single();

        Assert.Equal(2f, obj.Properties.GetFloat("speed", 0f));
        Assert.False(obj.Properties.IsClassDefault("speed"));
        // The fallback passed in is 0, so reading 3 proves that the class default was found and
        // not the fallback.
        Assert.Equal(3f, obj.Properties.GetFloat("width", 0f));
        Assert.True(obj.Properties.IsClassDefault("width"));
        Assert.Equal("Loop", obj.Properties.GetString("mode", ""));
        // Values filled in from the class must satisfy the catalogue just as written ones do.
        Assert.Empty(LevelCatalogue.ObjectProblems(obj));
    }

    /// <summary>
    /// The project gives currentLevel a value here, since members carry one even when the property
    /// is required. The catalogue must still see that the map never set it, or a level end with a
    /// forgotten index would pass.
    /// </summary>
    [Fact]
    public void A_required_property_left_at_its_class_default_is_still_missing()
    {
        const string map = """
            {"type":"map","orientation":"orthogonal","width":4,"height":4,"tilewidth":32,"tileheight":32,"infinite":false,"tilesets":[],
             "layers":[{"id":1,"name":"Objects","type":"objectgroup","objects":[{"id":5,"type":"LevelEnd","x":0,"y":0,"width":32,"height":32}]}]}
            """;
        var obj = TiledMapReader.Read(map, "Project.tmj", project: LevelProject.Current).ObjectLayers.Single().Objects.Single();
        Assert.Equal(["required property 'currentLevel' is missing"], LevelCatalogue.ObjectProblems(obj));
    }
}
