/*
 * Maps names of device models to quality levels, in a list that can be edited by position.
 */
using System.Text.Json.Serialization;
using Carrom.Framework.Core.Records;

namespace Carrom.Game.Startup;

/// <summary>The quality levels that suit known models of device.</summary>
public sealed class DeviceModelConfig
{
    /// <summary>
    /// The property is private, so the serializer would pass over it without JsonInclude.
    /// </summary>
    [JsonInclude]
    [JsonPropertyName("m_DeviceModels")]
    private List<DeviceModel> Models { get; init; } = [];

    /// <summary>
    /// The array is new, but its elements are the list's own objects, so changing one changes the
    /// configuration.
    /// </summary>
    public DeviceModel[] GetDeviceModels() => [.. Models];

    public void NewDeviceModel() => Models.Add(new DeviceModel());

    public void RemoveDeviceModelAt(int index) => Models.RemoveAt(index);

    /// <summary>
    /// The name must match exactly, case included. The first match wins, and an unlisted model gets
    /// Fastest.
    /// </summary>
    public QualityLevelType GetDefaultQualityLevel(string deviceModel) =>
        Models.Find(model => model.ModelName == deviceModel)?.QualityLevel ?? QualityLevelType.Fastest;
}
