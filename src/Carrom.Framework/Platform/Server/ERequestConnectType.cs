namespace Carrom.Framework.Platform.Server;

/// <summary>The route of a request; only RCT_Http and RCT_WSocket lead anywhere.</summary>
public enum ERequestConnectType
{
    RCT_NONE,
    RCT_Http,
    RCT_SocketIO,
    RCT_WSocket,
}
