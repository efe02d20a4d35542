/*
 * The comparisons a distance condition can choose from, written by name in JSON.
 */
using System.Text.Json.Serialization;

namespace Kolvane.Enums;

[JsonConverter(typeof(JsonStringEnumConverter<NumericComparisonType>))]
public enum NumericComparisonType
{
    Equal = 0,
    LessThan = 1,
    GreaterThan = 2,
    LessEqual = 3,
    GreaterEqual = 4,
}
