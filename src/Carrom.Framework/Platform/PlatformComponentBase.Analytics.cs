using Carrom.Framework.Core.Records;

namespace Carrom.Framework.Platform;

/// <summary>The way out for analytics events.</summary>
public partial class PlatformComponentBase
{
    /// <summary>Sends the map as a JSON object, or the empty text if it has no entries. The map stays the caller's.</summary>
    public void SendEvent(string eventName, IReadOnlyDictionary<string, string>? param) =>
        SendEvent(eventName, param is { Count: > 0 } ? JsonFormat.Mapper.Write(param) : "");

    public void SendEvent(string eventName, string jsonParam) => Platform.OnEventCount(eventName, jsonParam);

    public void OnEventUserProperty(string eventName, string param) => Platform.OnEventUserProperty(eventName, param);
}
