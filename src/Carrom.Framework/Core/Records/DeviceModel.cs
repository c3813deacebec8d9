using System.Text.Json.Serialization;

namespace Carrom.Framework.Core.Records;

/// <summary>The quality level that suits one model of device.</summary>
public sealed record DeviceModel(
    [property: JsonPropertyName("m_DeviceName")] string DeviceName = "",
    [property: JsonPropertyName("m_ModelName")] string ModelName = "",
    [property: JsonPropertyName("m_QualityLevel")] QualityLevelType QualityLevel = QualityLevelType.Fastest);
