/*
 * Builds the game's settings object from the shipped game.json and, if the host names one, a
 * second JSON file. Both are parsed into trees, the host's tree is merged into the shipped one in
 * place, and the result is then converted to typed settings. Merging before conversion lets the
 * host's file hold just the settings it changes, and lets a wrong key or kind be reported by its
 * full name. Parsing, merging and conversion turn their JSON errors into a ConfigException that
 * names a file.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using Carrom.Engine.Loop;
using Carrom.Framework.Core.Helpers;

namespace Carrom.Framework.Core.Configuration;

/// <summary>Reads the shipped configuration and lays the host's file over it.</summary>
public static class ConfigLoader
{
    /// <summary>
    /// These texts are both shown in messages and compared in LayOver, so the two must stay
    /// different from each other and from the other texts in KindOf.
    /// </summary>
    private const string Number = "a number";
    private const string WholeNumber = "a whole number";

    private static readonly JsonDocumentOptions Syntax = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>
    /// Enum values must be written by name, and a key without a matching property or a null for a
    /// non-nullable one fails the conversion, which Load reports as a ConfigException.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new()
    {
        Converters = { new QJGroupConverter(), new JsonStringEnumConverter(allowIntegerValues: false) },
        RespectNullableAnnotations = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    /// <exception cref="ConfigException">A file is missing or faulty.</exception>
    public static QJConfigComponent Load(Host host) => Load(host.AssetFolder, host.ConfigFile);

    /// <inheritdoc cref="Load(Host)"/>
    public static QJConfigComponent Load(string assetFolder, string? configFile)
    {
        // Keeps the name of the file read last, which the conversion error below reports.
        var file = Path.Combine(assetFolder, AssetUtility.ConfigRoot, "game.json");
        var values = Parse(file);
        if (configFile is not null)
        {
            file = configFile;
            LayOver(values, Parse(file), file);
        }

        try
        {
            // The result cannot be null, since Parse hands over nothing but a JSON object.
            return values.Deserialize<QJConfigComponent>(Options)!;
        }
        catch (JsonException exception)
        {
            throw new ConfigException(file, $"'{KeyOf(exception.Path)}' cannot have that value.", exception);
        }
    }

    private static JsonObject Parse(string file)
    {
        try
        {
            // Valid JSON that is a list, a bare value or null ends here, as the cast then gives
            // null.
            var values = JsonNode.Parse(File.ReadAllText(file), documentOptions: Syntax) as JsonObject
                ?? throw new ConfigException(file, "it must hold one JSON object.");
            // Must stay inside the try: a doubled key throws an ArgumentException, which the last
            // catch turns into a ConfigException.
            RefuseDoubledKeys(values);
            return values;
        }
        catch (JsonException exception) when (exception.LineNumber is { } line)
        {
            throw new ConfigException(file, $"line {line + 1} is not valid JSON.", exception);
        }
        catch (Exception exception) when (exception is JsonException or ArgumentException || FileUtils.IsAccessFailure(exception))
        {
            throw new ConfigException(file, exception.Message, exception);
        }
    }

    /// <summary>
    /// An object throws at a doubled key when first walked. The reader's own check would need OpenSSL on Linux.
    /// </summary>
    private static void RefuseDoubledKeys(JsonObject values)
    {
        // The walk is itself the check, so the loop has to run even over members that need no
        // further step.
        foreach (var member in values)
        {
            if (member.Value is JsonObject inner)
            {
                RefuseDoubledKeys(inner);
            }
        }
    }

    /// <summary>The shipped file says which keys exist and of what kind, so that a typing slip is noticed.</summary>
    private static void LayOver(JsonObject values, JsonObject overrides, string file)
    {
        // Changes the shipped tree in place and goes down into objects, so {"a":{"b":2}} replaces
        // b and leaves the other settings of a alone. Lists are replaced whole.
        foreach (var (key, value) in overrides)
        {
            var name = KeyOf($"{values.GetPath()}.{key}");
            // A shipped null also counts as no setting, because the tree holds it as a null node.
            var shipped = values[key] ?? throw new ConfigException(file, $"there is no setting '{name}'.");
            // A whole number may stand where a fraction was shipped, as 2 over 1.5, but 2.5 over a
            // shipped 1 is refused. A null override has no kind and is refused too, so the value
            // is not null below.
            if (KindOf(shipped) != KindOf(value) && (KindOf(shipped), KindOf(value)) != (Number, WholeNumber))
            {
                throw new ConfigException(file, $"'{name}' must be {KindOf(shipped)}.");
            }

            if (shipped is JsonObject inner)
            {
                LayOver(inner, value!.AsObject(), file);
            }
            else
            {
                // A node can have one parent only, and this one still belongs to the overrides, so
                // assigning it without a clone would throw.
                values[key] = value!.DeepClone();
            }
        }
    }

    /// <summary>
    /// Turns "$.audio.volume" into "audio.volume".
    /// </summary>
    private static string? KeyOf(string? jsonPath) => jsonPath?.TrimStart('$', '.');

    /// <summary>
    /// Gives the kind as words for messages. A number is whole if it reads as a 32-bit int, so 2 is
    /// whole while 2.0 and 3000000000 are not.
    /// </summary>
    private static string? KindOf(JsonNode? value) => value?.GetValueKind() switch
    {
        JsonValueKind.True or JsonValueKind.False => "true or false",
        JsonValueKind.Number => value.AsValue().TryGetValue(out int _) ? WholeNumber : Number,
        JsonValueKind.String => "a text",
        JsonValueKind.Array => "a list",
        JsonValueKind.Object => "an object",
        _ => null,
    };
}
