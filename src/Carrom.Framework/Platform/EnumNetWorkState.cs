namespace Carrom.Framework.Platform;

/// <summary>The network as the platform's watch knows it.</summary>
public enum EnumNetWorkState
{
    /// <summary>A network of some other kind.</summary>
    None = -1,
    No,
    Wifi,
    Mobile,

    /// <summary>There is a network, but it does not reach the internet.</summary>
    AloneAPPNotNet,
}
