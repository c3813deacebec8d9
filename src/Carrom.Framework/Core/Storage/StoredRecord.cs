using System.Text.Json;
using Carrom.Framework.Core.Records;

namespace Carrom.Framework.Core.Storage;

/// <summary>Reads a saved record in such a way that damage to it costs no more than that record.</summary>
internal static class StoredRecord
{
    /// <summary>Null if there is no text, or, with a warning, if it is damaged.</summary>
    public static object? Read(JsonFormat format, Type type, string name, string? json)
    {
        try
        {
            return json.IsNullOrEmpty() ? null : format.Read(type, json);
        }
        catch (JsonException exception)
        {
            GameEntryBase.World.Log.Warning($"Setting '{name}' is damaged and starts afresh: {exception.Message}");
            return null;
        }
    }
}
