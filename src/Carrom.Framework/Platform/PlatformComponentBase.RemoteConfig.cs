using Carrom.Framework.Core;
using Carrom.Framework.Core.Records;

namespace Carrom.Framework.Platform;

/// <summary>The remotely configured values. A missing one reads as zero, false or the empty text.</summary>
public partial class PlatformComponentBase
{
    private readonly Dictionary<string, FBCData> _configData = [];

    /// <summary>Native callback: values that join or replace those delivered earlier.</summary>
    public virtual void FireBaseRemoteConfigData(string? dataStr) => Receive(nameof(FireBaseRemoteConfigData), dataStr, text =>
    {
        QJDebug.LogI("{0}-{1}", "RemoteConfig", text);

        // Read whole before any of it is taken, so that a delivery that breaks off changes nothing.
        var delivery = string.IsNullOrWhiteSpace(text) ? null : JsonFormat.Mapper.Read<QJArray<FBCData?>>(text);
        foreach (var entry in delivery?.Value ?? [])
        {
            if (entry?.mKey is { } key)
            {
                _configData[key] = entry;
            }
        }
    });

    public FBCData? GetFBCData(string key) => _configData.GetValueOrDefault(key);

    public int GetConfigInt(string key) => GetFBCData(key)?.Int ?? 0;

    public long GetConfigLong(string key) => GetFBCData(key)?.Long ?? 0;

    /// <summary>A value that has to fit into 32 bits.</summary>
    public long GetConfigOldLong(string key) => GetConfigInt(key);

    public double GetConfigDouble(string key) => GetFBCData(key)?.Double ?? 0;

    public bool GetConfigBool(string key) => GetFBCData(key)?.Bool ?? false;

    public string GetConfigStr(string key) => GetFBCData(key)?.Value ?? "";

    public string GetConfigJson(string key) => GetConfigStr(key);
}
