/*
 * Checks the level catalogue from two sides: against the tables in the levels folder's README and
 * against small JSON fixtures. For the README, ReadmeTables parses the headings and rows, Rows
 * renders the catalogue's properties to the same "name | type | default" text, and the tests
 * compare the two. For the fixtures, Coin and Platform build object JSON, ReadObject wraps it in a
 * minimal map and reads it through TiledMapReader, and the catalogue's problem messages are
 * compared word for word. A change to a property, a default or a message therefore has to be made
 * here or in the README too.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Moonblade.Content.Levels;
using Moonblade.Content.Tiled;

namespace Game.Tests.Levels;

public partial class LevelCatalogueTests
{
    /// <summary>
    /// Keys for the two README sections that are no class. The parentheses keep them apart from
    /// class names, since ClassHeading captures word characters only.
    /// </summary>
    private const string MapSection = "(map)", CommonSection = "(every object)";

    [Fact]
    public void The_readme_lists_every_class_with_the_shape_and_properties_of_the_table()
    {
        var readme = ReadmeTables();

        var expected = LevelCatalogue.Kinds.ToDictionary(c => c.ClassName, c => (LevelCatalogue.ShapeName(c.Shape), Rows(c.Properties)));
        var documented = readme.Where(s => s.Key is not (MapSection or CommonSection)).ToDictionary(s => s.Key, s => (s.Value.Shape, s.Value.Rows));

        // The names are compared first, so a class missing on either side fails here with both
        // lists shown and the lookups below cannot miss a key.
        Assert.Equal(expected.Keys.Order(), documented.Keys.Order());
        foreach (var (name, (shape, rows)) in expected)
        {
            // The name stands on both sides only so that a failure says which class has the wrong
            // shape.
            Assert.Equal((name, shape), (name, documented[name].Shape));
            // Lists compare in order, so the README rows must follow the order of the catalogue's
            // properties.
            Assert.Equal(rows, documented[name].Rows);
        }
    }

    [Fact]
    public void The_readme_lists_the_map_properties_of_the_table()
    {
        Assert.Equal(Rows(LevelCatalogue.MapProperties), ReadmeTables()[MapSection].Rows);
    }

    [Fact]
    public void The_readme_lists_the_properties_every_object_may_carry()
    {
        Assert.Equal(Rows(LevelCatalogue.CommonObjectProperties), ReadmeTables()[CommonSection].Rows);
    }

    /// <summary>
    /// Each case is a label, the object's JSON and the one problem expected, or null where the
    /// object must pass.
    /// </summary>
    public static TheoryData<string, string, string?> Objects => new()
    {
        { "a platform as the catalogue has it", Platform("""{"name":"mode","type":"string","value":"PingPong"}"""), null },
        { "an int where a float is asked", Platform("""{"name":"width","type":"int","value":2}"""), null },
        { "an unknown class", """{"class":"Spikes","point":true}""", "class 'Spikes' is not in the level catalogue" },
        { "no class", """{"point":true}""", "the object has no class" },
        { "the wrong shape", """{"class":"Coin","width":32,"height":32}""", "a Coin must be a point, not a rectangle" },
        { "a required property left out", """{"class":"LevelEnd","width":64,"height":96}""", "required property 'currentLevel' is missing" },
        { "a misspelt property", Platform("""{"name":"sped","type":"float","value":2}"""), "property 'sped' is not in the level catalogue" },
        { "a string for a number", Platform("""{"name":"speed","type":"string","value":"fast"}"""), "property 'speed' is string, expected float" },
        { "a speed the platform outruns its waypoints at", Platform("""{"name":"speed","type":"float","value":8}"""), "property 'speed' is 8, outside 0.1..5" },
        { "a mode the platform lacks", Platform("""{"name":"mode","type":"string","value":"Bounce"}"""), "property 'mode' is \"Bounce\", expected one of Loop, PingPong, Once" },
        { "a path of one point", """{"class":"MovingPlatform","polyline":[{"x":0,"y":0}]}""", "a MovingPlatform needs at least two points" },
        { "an object for Hard alone", Coin("Hard"), null },
        { "an object for two modes, spaced", Coin("Standart, NoTime"), null },
        { "a misspelt mode beside a right one", Coin("Hard,Hrad"), "property 'modes' names \"Hrad\", expected any of Standart, NoTime, Hard separated by commas" },
    };

    [Theory]
    [MemberData(nameof(Objects))]
    public void An_object_is_checked_against_its_class(string what, string json, string? problem)
    {
        var obj = ReadObject(json);

        var problems = LevelCatalogue.ObjectProblems(obj).ToList();

        // The whole list is compared, so a second, unexpected problem fails the case as well as a
        // missing one.
        if (problem is null) Assert.True(problems.Count == 0, $"{what}: {string.Join("; ", problems)}");
        else Assert.Equal([problem], problems);
    }

    [Fact]
    public void Left_out_values_fall_back_to_the_catalogue_and_required_ones_are_read()
    {
        var chain = ReadObject("""{"class":"ChainPlatform","point":true,"properties":[{"name":"chainLength","type":"float","value":6.5}]}""");
        // Only chainLength is in the JSON; the width of 3 and the swing angle of 0 come from the
        // catalogue's defaults.
        Assert.Equal((6.5f, 3f, 0f), (ChainPlatformKind.ChainLength.Read(chain), ChainPlatformKind.Width.Read(chain), ChainPlatformKind.SwingAngle.Read(chain)));
    }

    [Fact]
    public void A_map_without_its_display_name_or_with_a_stray_property_is_flagged()
    {
        var map = TiledMapReader.Read("""
            {"type":"map","orientation":"orthogonal","width":1,"height":1,"tilewidth":32,"tileheight":32,
             "properties":[{"name":"countdown","type":"int","value":60}],"tilesets":[],"layers":[]}
            """, "levels/bare.tmj");

        // Order matters here: the missing required property is reported before the stray one.
        Assert.Equal(["required property 'displayName' is missing", "property 'countdown' is not in the level catalogue"],
            LevelCatalogue.MapProblems(map));
    }

    private static string Coin(string modes) => $$"""{"class":"Coin","point":true,"properties":[{"name":"modes","type":"string","value":"{{modes}}"}]}""";

    /// <summary>
    /// The path has two points, enough for a platform, so the property passed in is the only thing
    /// that can be at fault.
    /// </summary>
    private static string Platform(string property) =>
        $$"""{"class":"MovingPlatform","polyline":[{"x":0,"y":0},{"x":64,"y":0}],"properties":[{{property}}]}""";

    private static TiledObject ReadObject(string json)
    {
        // Insert(1, ...) puts the id and position just behind the opening brace, so {"point":true}
        // becomes {"id":1,"x":32,"y":32,"point":true}. The inserted text ends in a comma, so the
        // fixture must start with a brace and hold at least one member of its own.
        var map = TiledMapReader.Read($$"""
            {"type":"map","orientation":"orthogonal","width":4,"height":4,"tilewidth":32,"tileheight":32,"tilesets":[],
             "layers":[{"id":1,"name":"Objects","type":"objectgroup","objects":[{{json.Insert(1, "\"id\":1,\"x\":32,\"y\":32,")}}]}]}
            """, "levels/fixture.tmj");
        return map.FindLayer<TiledObjectLayer>("Objects")!.Objects.Single();
    }

    private static List<string> Rows(IEnumerable<LevelProperty> properties) =>
        properties.Select(p => $"{p.Name} | {TiledProperty.NameOf(p.Type)} | {DefaultText(p.Default)}").ToList();

    /// <summary>
    /// Writes a default as the README spells it: a null default means the property is required,
    /// strings stand in quotes and backticks, and booleans are lower case where ToString would give
    /// "True". The invariant culture keeps a decimal point on machines that would print a comma.
    /// </summary>
    private static string DefaultText(object? value) => value switch
    {
        null => "required",
        string text => $"`\"{text}\"`",
        bool flag => flag ? "true" : "false",
        IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString()!,
    };

    // Sections of the readme: "### `Class` — shape" per class and "## Map properties", each with its table rows
    // reduced to "name | type | default".
    private static Dictionary<string, (string Shape, List<string> Rows)> ReadmeTables()
    {
        // The section being read is held in current, which the heading branches set inside the
        // indexer. Another "## " heading clears it, so tables in unrelated sections are passed
        // over. The heading tests come before the row test, and a row counts only while a section
        // is open.
        var sections = new Dictionary<string, (string Shape, List<string> Rows)>();
        string? current = null;
        foreach (string line in File.ReadLines(Path.Combine(LevelFiles.Folder, "README.md")))
        {
            if (ClassHeading().Match(line) is { Success: true } heading)
                sections[current = heading.Groups[1].Value] = (heading.Groups[2].Value, []);
            else if (line == "## Map properties")
                sections[current = MapSection] = ("", []);
            else if (line == "## Properties of every object")
                sections[current = CommonSection] = ("", []);
            else if (line.StartsWith("## ", StringComparison.Ordinal))
                current = null;
            else if (current is not null && PropertyRow().Match(line) is { Success: true } row)
                sections[current].Rows.Add($"{row.Groups[1].Value} | {row.Groups[2].Value} | {row.Groups[3].Value.Trim()}");
        }
        return sections;
    }

    [GeneratedRegex(@"^### `(\w+)` — (\w+)$")]
    private static partial Regex ClassHeading();

    /// <summary>
    /// Only rows whose first cell is a name in backticks match, which leaves out a table's header
    /// and dashes. The pattern is not anchored at the end, so further columns are ignored; the
    /// default cell may carry padding, which the caller trims.
    /// </summary>
    [GeneratedRegex(@"^\| `(\w+)` \| (\w+) \| ([^|]+) \|")]
    private static partial Regex PropertyRow();
}
