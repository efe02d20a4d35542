using System.Reflection;
using System.Text.Json;
using Kolvane.Engine.Core;

/// <summary>
/// The save file's text: <see cref="GameData"/>'s fields as one compact JSON object, keys in declared order.
/// Floats are written in their shortest form that reads back to the same 32-bit value.
/// </summary>
public static class GameDataJson
{
    public static string Write(GameData gameData) => JsonSerializer.Serialize(gameData, FieldJson.Options);

    /// <summary>
    /// Each key overwrites the field of its name; absent keys leave their field alone and unknown keys are
    /// ignored. Every value is read before any is stored, so a bad text changes nothing.
    /// </summary>
    public static void Apply(string text, GameData gameData)
    {
        using JsonDocument document = JsonDocument.Parse(text);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            throw new JsonException($"the text holds a {document.RootElement.ValueKind}, not an object");

        FieldInfo[] fields = FieldJson.FieldsOf(typeof(GameData));
        var values = new List<(FieldInfo Field, object? Value)>();
        foreach (JsonProperty property in document.RootElement.EnumerateObject())
        {
            FieldInfo? field = Array.Find(fields, f => f.Name == property.Name);
            if (field is null) continue;
            values.Add((field, property.Value.Deserialize(field.FieldType, FieldJson.Options)));
        }
        foreach ((FieldInfo field, object? value) in values) field.SetValue(gameData, value);
    }
}
