using System.Globalization;
using System.Text;
using System.Text.Json;
using Kolvane.Engine.Core;
using Moonblade.Content.Tiled;

namespace Moonblade.Content.Levels;

// The Tiled project of the levels folder, derived from the level catalogue: one class per kind of level object
// (its properties typed, at their defaults, in its preview colour), the map's class with the map properties, and an
// enum for each property with fixed choices. Opened in the editor, it offers a designer the classes by name and
// fills in their properties; the reader applies the same defaults to every map it reads.
// assets/levels/moonblade.tiled-project is this, written by `Moonblade --write-tiled-project FILE`.
public static class LevelProject
{
    public const string FileName = "moonblade.tiled-project";
    public const string MapClass = "Level";

    private static readonly Lazy<TiledProject> _current = new(Build);

    public static TiledProject Current => _current.Value;

    private static TiledProject Build()
    {
        var enums = new Dictionary<string, TiledCustomEnum>(StringComparer.Ordinal);
        var classes = new List<TiledCustomClass>
        {
            new(MapClass, TiledClassUse.Map, new Color32(160, 160, 164), Members(LevelCatalogue.MapProperties, enums)),
        };
        foreach (LevelObjectKind kind in LevelCatalogue.Kinds)
            classes.Add(new TiledCustomClass(kind.ClassName, TiledClassUse.Object, kind.PreviewColour, Members(LevelCatalogue.PropertiesOf(kind), enums)));
        return new TiledProject(enums.Values.ToList(), classes);
    }

    // A required property still needs a member value in the editor: the type's empty value, which the validator
    // reports as missing until the author sets one.
    private static List<TiledProperty> Members(IReadOnlyList<LevelProperty> properties, Dictionary<string, TiledCustomEnum> enums)
    {
        var members = new List<TiledProperty>();
        foreach (LevelProperty property in properties)
        {
            if (property.ChoiceType is { } choiceType) enums.TryAdd(choiceType, new TiledCustomEnum(choiceType, property.Choices!, property.ChoicesAsFlags));
            object value = property.Default ?? property.Type switch
            {
                TiledPropertyType.Int => 0,
                TiledPropertyType.Float => 0.0,
                TiledPropertyType.Bool => false,
                _ => "",
            };
            if (value is float single) value = (double)single;
            members.Add(new TiledProperty(property.Name, property.Type, value, property.ChoiceType ?? ""));
        }
        return members;
    }

    // The editor's project format: the folders it shows, and the custom types with ids numbered from 1, enums first.
    public static string Write()
    {
        var stream = new MemoryStream();
        using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteString("automappingRulesFile", "");
            w.WriteStartArray("commands");
            w.WriteEndArray();
            w.WriteNumber("compatibilityVersion", 1100);
            w.WriteString("extensionsPath", "extensions");
            w.WriteStartArray("folders");
            w.WriteStringValue(".");
            w.WriteEndArray();
            w.WriteStartArray("propertyTypes");
            int id = 1;
            foreach (TiledCustomEnum type in Current.Enums) WriteEnum(w, type, id++);
            foreach (TiledCustomClass type in Current.Classes) WriteClass(w, type, id++);
            w.WriteEndArray();
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray()).Replace("\r\n", "\n") + "\n";
    }

    private static void WriteEnum(Utf8JsonWriter w, TiledCustomEnum type, int id)
    {
        w.WriteStartObject();
        w.WriteNumber("id", id);
        w.WriteString("name", type.Name);
        w.WriteString("storageType", "string");
        w.WriteString("type", "enum");
        w.WriteStartArray("values");
        foreach (string value in type.Values) w.WriteStringValue(value);
        w.WriteEndArray();
        w.WriteBoolean("valuesAsFlags", type.AsFlags);
        w.WriteEndObject();
    }

    private static void WriteClass(Utf8JsonWriter w, TiledCustomClass type, int id)
    {
        w.WriteStartObject();
        w.WriteString("color", $"#ff{type.Color.R:x2}{type.Color.G:x2}{type.Color.B:x2}");
        w.WriteBoolean("drawFill", true);
        w.WriteNumber("id", id);
        w.WriteStartArray("members");
        foreach (TiledProperty member in type.Members)
        {
            w.WriteStartObject();
            w.WriteString("name", member.Name);
            if (member.ClassName.Length > 0) w.WriteString("propertyType", member.ClassName);
            w.WriteString("type", TiledProperty.NameOf(member.Type));
            w.WritePropertyName("value");
            WriteValue(w, member.Value);
            w.WriteEndObject();
        }
        w.WriteEndArray();
        w.WriteString("name", type.Name);
        w.WriteString("type", "class");
        w.WriteStartArray("useAs");
        foreach (TiledClassUse use in Enum.GetValues<TiledClassUse>())
            if (use != TiledClassUse.None && type.UseAs.HasFlag(use)) w.WriteStringValue(use.ToString().ToLowerInvariant());
        w.WriteEndArray();
        w.WriteEndObject();
    }

    private static void WriteValue(Utf8JsonWriter w, object value)
    {
        switch (value)
        {
            case bool flag: w.WriteBooleanValue(flag); break;
            case int number: w.WriteNumberValue(number); break;
            case double number: w.WriteRawValue(number.ToString("R", CultureInfo.InvariantCulture)); break;
            default: w.WriteStringValue(Convert.ToString(value, CultureInfo.InvariantCulture)); break;
        }
    }
}
