using Carrom.Engine.Loop;
using Carrom.Framework.Core;
using Carrom.Framework.Platform.Server;

namespace Carrom.Framework.Platform;

/// <summary>The watch on the network, which looks whenever the game comes back to the foreground.</summary>
public partial class PlatformComponentBase
{
    private const int MostNetRetries = 10;
    private const float NetRetrySeconds = 60;

    private int _netRetries;

    /// <summary>What the watch found last.</summary>
    public EnumNetWorkState EnumNetWorkState { get; set; } = EnumNetWorkState.No;

    /// <summary>What the device says now.</summary>
    public EnumNetWorkState GetNetWorkState() => World.Host.Network() switch
    {
        NetworkKind.Offline => EnumNetWorkState.No,
        NetworkKind.LocalArea => EnumNetWorkState.Wifi,
        NetworkKind.Carrier => EnumNetWorkState.Mobile,
        _ => EnumNetWorkState.None,
    };

    public bool GetNetWorkIsOpen() => EnumNetWorkState is EnumNetWorkState.Wifi or EnumNetWorkState.Mobile;

    /// <summary>Native callback.</summary>
    public virtual void EnterForeground() => RecoveryCheckNetWork();

    public virtual void RecoveryCheckNetWork() => UpdateNetWork();

    public void UpdateNetWork()
    {
        // Only a page that answers ends this state, whatever the device says.
        var isCutOff = EnumNetWorkState == EnumNetWorkState.AloneAPPNotNet;
        if (!isCutOff)
        {
            EnumNetWorkState = GetNetWorkState();
        }

        if (EnumNetWorkState == EnumNetWorkState.No)
        {
            CheckNetService.Instance.StopCheckNet();
        }
        else if (isCutOff || GameEntryBase.QJConfig.CustomBool(QJConstant.Config.OpenCheckNet))
        {
            CheckNetService.Instance.StartDoCheckNet(OnNetChecked);
        }
    }

    private void OnNetChecked(bool isReachable)
    {
        if (isReachable)
        {
            EnumNetWorkState = GetNetWorkState();
        }
        else if (_netRetries < MostNetRetries)
        {
            _netRetries++;
            EnumNetWorkState = EnumNetWorkState.AloneAPPNotNet;
            Node.After(NetRetrySeconds, UpdateNetWork);
        }
    }
}
