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

    public static object ToObject(Type objectType, string json) =>
        throw new NotSupportedException("ToObject(Type objectType, string json)");
}
