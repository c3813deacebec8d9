/*
 * Lets a setting be written as a bare JSON value and picks the cell's type from the token found.
 * Cells get an empty name. ConfigLoader registers it among its options, and a value it refuses
 * comes back from there as a ConfigException with the key.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using static Carrom.Framework.Core.Configuration.QJGroup;

namespace Carrom.Framework.Core.Configuration;

/// <summary>Reads a plain JSON value as the cell of the matching type.</summary>
internal sealed class QJGroupConverter : JsonConverter<QJGroup>
{
    /// <summary>
    /// Order matters for numbers: 2 becomes an Int cell whose Float is also 2, while 2.5, or
    /// 3000000000, which does not fit an int, falls through to Float. A list must hold exactly
    /// three numbers, so [1, 2] ends in the exception.
    /// </summary>
    public override QJGroup Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        reader.TokenType switch
        {
            JsonTokenType.True or JsonTokenType.False => new(DataType.Bool, "", reader.GetBoolean()),
            JsonTokenType.String => new(DataType.String, "", reader.GetString()),

            // People write 2 for 2.0.
            JsonTokenType.Number when reader.TryGetInt32(out var whole) => new(DataType.Int, "", whole) { Float = whole },
            JsonTokenType.Number => new(DataType.Float, "", reader.GetSingle()),
            JsonTokenType.StartArray when JsonSerializer.Deserialize<float[]>(ref reader, options) is [var x, var y, var z] =>
                new(DataType.Vector3, "", new Vector3(x, y, z)),
            _ => throw new JsonException(),
        };

    public override void Write(Utf8JsonWriter writer, QJGroup value, JsonSerializerOptions options) =>
        throw new NotSupportedException("The configuration is only ever read.");
}
