using System.Collections;
using System.Reflection;
using System.Runtime.Serialization;
using System.Text.Json;

namespace Kolvane.Engine.Core;

/// <summary>
/// Reads a data asset field by field, into nested records and lists of records too, so that one missing or
/// ill-typed field costs one line naming it and its default, not the whole asset (and later a component's
/// stack trace); a field marked [OptionalField] may be left out quietly. A field whose default would be null
/// (a string or list inside a record) gets an empty one: readers index and count these and must never meet null.
/// </summary>
internal static class DataAssetReader
{
    /// <summary>The record read from <paramref name="json"/>; each problem is handed to <paramref name="report"/> as "field: what".</summary>
    public static object Read(Type type, JsonElement json, Action<string> report)
    {
        object record = Activator.CreateInstance(type)!;
        if (json.ValueKind != JsonValueKind.Object)
        {
            report($"the asset holds {Article(json.ValueKind)}, not an object; every field keeps its default");
            return record;
        }
        ReadFields(record, json, "", report);
        return record;
    }

    private static void ReadFields(object record, JsonElement json, string path, Action<string> report)
    {
        foreach (FieldInfo field in FieldJson.FieldsOf(record.GetType()))
        {
            string name = path + field.Name;
            object? fallback = Usable(field.FieldType, field.GetValue(record));
            object? value = fallback;
            if (!json.TryGetProperty(field.Name, out JsonElement element))
            {
                // A field marked as one a record may leave out keeps its default without a word.
                if (!field.IsDefined(typeof(OptionalFieldAttribute))) report($"{name} is missing; using {Describe(fallback)}");
            }
            else if (!TryReadValue(field.FieldType, element, name, report, out value))
            {
                report($"{name} is not {TypeName(field.FieldType)} ({Article(element.ValueKind)}); using {Describe(fallback)}");
                value = fallback;
            }
            field.SetValue(record, value);
        }
    }

    private static bool TryReadValue(Type type, JsonElement element, string path, Action<string> report, out object? value)
    {
        value = null;
        if (element.ValueKind == JsonValueKind.Null && !type.IsValueType) return false;
        if (IsRecord(type))
        {
            if (element.ValueKind != JsonValueKind.Object) return false;
            value = Activator.CreateInstance(type)!;
            ReadFields(value, element, path + ".", report);
            return true;
        }
        if (ListElementType(type) is { } item && IsRecord(item))
        {
            if (element.ValueKind != JsonValueKind.Array) return false;
            var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(item))!;
            int index = 0;
            foreach (JsonElement entry in element.EnumerateArray())
            {
                string at = $"{path}[{index++}]";
                if (!TryReadValue(item, entry, at, report, out object? read))
                {
                    report($"{at} is not {TypeName(item)} ({Article(entry.ValueKind)}); using {Describe(Usable(item, null))}");
                    read = Usable(item, null);
                }
                list.Add(read);
            }
            value = type.IsArray ? ToArray(list, item) : list;
            return true;
        }
        if (TryReadScalars(type, element, out value))
        {
            value = Usable(type, value);
            return true;
        }
        try
        {
            value = Usable(type, element.Deserialize(type, FieldJson.Options));
            return true;
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException or NotSupportedException or FormatException)
        {
            return false;
        }
    }

    /// <summary>
    /// The common scalars, enums and lists of them straight from the element, as the serializer would read them: its
    /// first read of each type costs milliseconds of reflection, which start-up paid. Anything else, or a value that
    /// does not fit, goes to it.
    /// </summary>
    private static bool TryReadScalars(Type type, JsonElement element, out object? value)
    {
        value = null;
        if (element.ValueKind != JsonValueKind.Array || ListElementType(type) is not { } item) return TryReadScalar(type, element, out value);
        var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(item))!;
        foreach (JsonElement entry in element.EnumerateArray())
        {
            if (!TryReadScalar(item, entry, out object? read)) return false;
            list.Add(read);
        }
        value = type.IsArray ? ToArray(list, item) : list;
        return true;
    }

    private static bool TryReadScalar(Type type, JsonElement element, out object? value)
    {
        value = element.ValueKind switch
        {
            JsonValueKind.String when type == typeof(string) => element.GetString(),
            JsonValueKind.True or JsonValueKind.False when type == typeof(bool) => element.GetBoolean(),
            JsonValueKind.Number when type == typeof(int) && element.TryGetInt32(out int i) => i,
            JsonValueKind.Number when type == typeof(float) && element.TryGetSingle(out float f) => f,
            JsonValueKind.Number when type == typeof(double) && element.TryGetDouble(out double d) => d,
            // Enums are written as their numbers.
            JsonValueKind.Number when type.IsEnum && Enum.GetUnderlyingType(type) == typeof(int) && element.TryGetInt32(out int e) => Enum.ToObject(type, e),
            _ => null,
        };
        return value is not null;
    }

    /// <summary>Records are our own classes and structs: read field by field. Framework types (lists, strings, numbers) are read whole.</summary>
    private static bool IsRecord(Type type) =>
        !type.IsPrimitive && !type.IsEnum && !type.IsArray && type != typeof(string) && !FieldJson.IsFrameworkType(type)
        && (type.IsValueType || type.GetConstructor(Type.EmptyTypes) is not null);

    private static Type? ListElementType(Type type) =>
        type.IsArray ? type.GetElementType()
        : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0]
        : null;

    private static Array ToArray(IList list, Type item)
    {
        Array array = Array.CreateInstance(item, list.Count);
        list.CopyTo(array, 0);
        return array;
    }

    /// <summary>The value itself, or for a null string or list an empty one; a struct record gets its own nulls mended.</summary>
    private static object? Usable(Type type, object? value)
    {
        if (IsRecord(type) && type.IsValueType) return Mended(value ?? Activator.CreateInstance(type)!);
        if (value is not null) return value;
        if (type == typeof(string)) return "";
        if (type.IsArray) return Array.CreateInstance(type.GetElementType()!, 0);
        if (ListElementType(type) is not null) return Activator.CreateInstance(type);
        return type.IsValueType ? Activator.CreateInstance(type) : null;
    }

    private static object Mended(object record)
    {
        foreach (FieldInfo field in FieldJson.FieldsOf(record.GetType())) field.SetValue(record, Usable(field.FieldType, field.GetValue(record)));
        return record;
    }

    private static string Describe(object? value) => value switch
    {
        null => "none",
        string s => $"\"{s}\"",
        bool b => b ? "true" : "false",
        IFormattable f => f.ToString(null, System.Globalization.CultureInfo.InvariantCulture),
        ICollection { Count: 0 } => "an empty list",
        _ => "the default",
    };

    private static string TypeName(Type type) =>
        type == typeof(string) ? "a text"
        : type == typeof(bool) ? "true or false"
        : type == typeof(float) || type == typeof(double) ? "a number"
        : type.IsEnum ? $"a number naming a {type.Name}"
        : type.IsPrimitive ? "a whole number in range"
        : ListElementType(type) is not null ? "a list"
        : "an object";

    private static string Article(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "a list",
        JsonValueKind.String => "a text",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "true or false",
        _ => "null",
    };
}
