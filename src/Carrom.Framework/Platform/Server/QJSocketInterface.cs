using Carrom.Framework.Core;

namespace Carrom.Framework.Platform.Server;

/// <summary>The hook for requests that go by socket; while none is installed they are dropped.</summary>
public class QJSocketInterface
{
    public static QJSocketInterface? Delegate
    {
        get => RunScope.State<Installed>().Socket;
        set => RunScope.State<Installed>().Socket = value;
    }

    public virtual void SendMsg(NetData netData)
    {
    }

    private sealed class Installed
    {
        public QJSocketInterface? Socket;
    }
}
