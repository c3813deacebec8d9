using System.Text.Json;
using Carrom.Framework.Core.Records;

namespace Carrom.Framework.Core.Storage;

/// <summary>Reads a saved record in such a way that damage to it costs no more than that record, and only if no copy has it.</summary>
internal static class StoredRecord
{
    /// <summary>Null if there is no text or, with a warning, if no copy has it whole; that record is then lost.</summary>
    public static object? Read(SettingsFile file, JsonFormat format, Type type, string name, string? json)
    {
        if (json is null)
        {
            return null;
        }

        string? damage = null;
        foreach (var text in file.SparesOf(name).Prepend(json))
        {
            if (TryRead(format, type, text, ref damage) is { } record)
            {
                if (text != json)
                {
                    GameEntryBase.World.Log.Warning($"Setting '{name}' is damaged and is read from the spare copy: {damage}");
                }

                return record;
            }
        }

        GameEntryBase.World.Log.Warning($"Setting '{name}' is damaged and starts afresh: {damage}");
        file.NoteLost(name);
        return null;
    }

    private static object? TryRead(JsonFormat format, Type type, string json, ref string? damage)
    {
        // A record's own setters may object to what they are given, in any way.
        try
        {
            return format.Read(type, json) ?? throw new JsonException("The record is null.");
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            damage ??= exception.Message;
            return null;
        }
    }
}
