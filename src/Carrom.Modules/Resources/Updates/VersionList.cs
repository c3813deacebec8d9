using System.Text.Json;

namespace Carrom.Modules.Resources.Updates;

/// <summary>The assets that make up one resource version for one version of the game.</summary>
public sealed record VersionList(string GameVersion, int ResourceVersion, IReadOnlyList<ListedResource> Resources)
{
    /// <summary>What the list is called on the server, before <see cref="Parcel.PathFor"/>.</summary>
    public const string Name = "VersionList";

    private static readonly JsonSerializerOptions Strict = new()
    {
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    /// <summary>Reads a list from a file, as a stream, and refuses one that is longer than a whole update may be.</summary>
    /// <exception cref="InvalidDataException">It is no list, or one that cannot be followed safely.</exception>
    public static VersionList Read(string path)
    {
        using var json = File.OpenRead(path);
        if (json.Length > ResourceUpdater.LargestUpdate)
        {
            throw new InvalidDataException(TooLong(json.Length));
        }

        try
        {
            var list = JsonSerializer.Deserialize<VersionList>(json, Strict) ?? throw new JsonException("It is null.");
            var names = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
            foreach (var resource in list.Resources)
            {
                if (!PlainPath.IsValid(resource?.Name) || !names.Add(resource.Name) || !resource.Parcel.IsPlausible)
                {
                    throw new InvalidDataException($"The version list cannot hold '{resource?.Name}'.");
                }
            }

            return list;
        }
        catch (JsonException fault)
        {
            throw new InvalidDataException($"The version list is unreadable. {fault.Message}", fault);
        }
    }

    /// <summary>Why a list of this length is refused.</summary>
    internal static string TooLong(long length) =>
        $"The version list is {length} bytes long, more than the {ResourceUpdater.LargestUpdate} that an update may be.";

    public byte[] Write() => JsonSerializer.SerializeToUtf8Bytes(this, Strict);
}
