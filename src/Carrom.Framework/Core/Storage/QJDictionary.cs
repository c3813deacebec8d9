using System.Text.Json.Serialization;

namespace Carrom.Framework.Core.Storage;

/// <summary>A text under a key, as it is saved and as the server sends it.</summary>
public sealed class QJDictionary
{
    [JsonPropertyName("mKey")]
    public string Key { get; set; } = "";

    [JsonPropertyName("mValue")]
    public string Value { get; set; } = "";
}
