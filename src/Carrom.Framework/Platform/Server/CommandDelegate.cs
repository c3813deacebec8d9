using Carrom.Framework.Core;
using Carrom.Framework.Core.Records;
using Carrom.Framework.Core.Storage;
using Carrom.Framework.Platform.Server.Records;
using static Carrom.Framework.Core.QJConstant;

namespace Carrom.Framework.Platform.Server;

/// <summary>Turns the data of the server's replies into records. A game installs its own.</summary>
public class CommandDelegate
{
    /// <summary>The installed handler; without one, replies are not converted.</summary>
    public static CommandDelegate? Delegate
    {
        get => RunScope.State<Installed>().Handler;
        set => RunScope.State<Installed>().Handler = value;
    }

    public virtual void UpdateDataToServer(object mode, bool toServer)
    {
    }

    /// <summary>Sets a request's response from the "mData" of its reply.</summary>
    public virtual void ExecuteCommand(NetData nd, string data)
    {
        Action<string>? read = nd.Command switch
        {
            NetKey.FindCondition => nd.DeSerialize<QJArray<QJCondition>>,
            NetKey.FindDictionaryApi => nd.DeSerialize<QJArray<QJDictionary>>,
            NetKey.Time => nd.DeSerialize<QJStringValue>,
            NetKey.FindNotice => nd.DeSerialize<QJArray<NoticeData>>,
            NetKey.FindMail => nd.DeSerialize<QJArray<QJMail>>,
            NetKey.CheckMail => nd.DeSerialize<QJIntValue>,
            _ => null,
        };
        read?.Invoke(data);
    }

    public virtual NetData? CreateNetData(string eventName, string data) => null;

    public virtual void AddCommand(NetData nd) => CommandService.Instance.AddCommand(nd);

    /// <summary>Follows the callback of a request that has failed.</summary>
    public virtual void ErrorCommand(NetData netData)
    {
    }

    private sealed class Installed
    {
        public CommandDelegate? Handler;
    }
}
