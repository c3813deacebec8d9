using System.Text.Json;
using Carrom.Framework.Core.Records;

namespace Carrom.Framework.Platform;

/// <summary>Reads the records that cross the bridge.</summary>
public static class NativeRecord
{
    /// <exception cref="JsonException">The text is not such a record.</exception>
    public static T Read<T>(string json)
        where T : QJModelBase =>
        QJModelBase.Create<T>(json) ?? throw new JsonException($"Expected a {typeof(T).Name}, not null.");
}
