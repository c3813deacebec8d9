using Carrom.Engine.Loop;

namespace Carrom.Modules.Web;

/// <summary>Tells whether the device is on a network; asking sends nothing.</summary>
public sealed class NetworkModule(Func<NetworkKind> kind)
{
    public NetworkKind Kind => kind();

    public bool IsReachable => Kind != NetworkKind.Offline;
}
