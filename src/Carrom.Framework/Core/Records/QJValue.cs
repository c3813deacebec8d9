using System.Text.Json.Serialization;

namespace Carrom.Framework.Core.Records;

/// <summary>The base of the plain values that the server answers with.</summary>
public class QJValue
{
    [JsonPropertyName("mError")]
    public int Error { get; set; }
}
