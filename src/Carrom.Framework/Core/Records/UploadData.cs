using System.Text.Json.Serialization;

namespace Carrom.Framework.Core.Records;

/// <summary>Something to upload, with the number of its kind.</summary>
public sealed class UploadData<T>(int type, T data)
{
    [JsonPropertyName("mType")]
    public int Type { get; set; } = type;

    [JsonPropertyName("mData")]
    public T Data { get; set; } = data;
}
