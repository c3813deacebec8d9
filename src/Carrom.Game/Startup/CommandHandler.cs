using Carrom.Framework.Core;
using Carrom.Framework.Platform.Server;

namespace Carrom.Game.Startup;

/// <summary>The game's way to the command queue, and its reader of replies; first use installs it.</summary>
public sealed class CommandHandler : CommandDelegate
{
    private CommandHandler() => InitData();

    public static CommandHandler Instance => RunScope.State<CommandHandler>();

    /// <summary>The base address of the server that all of the studio's games share.</summary>
    public static string CommonUrl =>
        GameEntry.QJConfig.NetConfigs[GameEntry.QJConfig.IsDebugTestUrl ? "CommoTestUrl" : "CommonUrl"];

    /// <summary>Starts one more pump for the queue.</summary>
    public static void RestarTimer() => CommandService.Instance.InitData();

    public void InitData() => Delegate = this;

    /// <summary>A response is the text of the reply's data, but that of "hotter" is a <see cref="BuildInfo"/>.</summary>
    public override void ExecuteCommand(NetData nd, string data)
    {
        if (nd.RequestConnectType == ERequestConnectType.RCT_WSocket)
        {
            return;
        }

        nd.ResponseData = data;
        if (nd.Command == Constant.NetKey.Hotfix)
        {
            nd.DeSerialize<BuildInfo>(data);
        }
    }

    /// <summary>Sends a command by socket, if one is installed.</summary>
    public void AddCommand(string command, object? data) =>
        AddCommand(new NetData(command, data) { RequestConnectType = ERequestConnectType.RCT_WSocket });

    public void TestProperties() => AddCommand(new NetData("properties") { UrlStr = CommonUrl });
}
