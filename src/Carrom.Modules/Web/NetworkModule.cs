namespace Carrom.Modules.Web;

/// <summary>Tells whether the device is on a network; asking sends nothing.</summary>
public sealed class NetworkModule(Func<bool> isReachable)
{
    public bool IsReachable => isReachable();
}
