namespace Carrom.Engine.Loop;

/// <summary>The network that a device is on.</summary>
public enum NetworkKind
{
    Offline,

    /// <summary>A cable or Wi-Fi.</summary>
    LocalArea,

    /// <summary>Mobile data.</summary>
    Carrier,
}
