using System.Text.Json;
using Carrom.Framework.Core;
using Carrom.Framework.Core.Records;

namespace Carrom.Game.Startup;

/// <summary>The JSON conversions of start-up, which fill public fields and properties by name.</summary>
public static class JsonMapperHelper
{
    public static string ToJson(object? obj)
    {
        var json = JsonFormat.Mapper.Write(obj);
        QJDebug.Log(json);
        return json;
    }

    /// <inheritdoc cref="JsonFormat.Read{T}"/>
    public static T? ToObject<T>(string json) => JsonFormat.Mapper.Read<T>(json);

    /// <summary>Null if the text is not such a record.</summary>
    public static T? ToObjectOrNull<T>(string json)
        where T : class
    {
        try
        {
            return ToObject<T>(json);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public static object ToObject(Type objectType, string json) =>
        throw new NotSupportedException("ToObject(Type objectType, string json)");
}
