using Carrom.Framework.Core.Records;

namespace Carrom.Framework.Platform.GameServices;

/// <summary>The answer to writing a saved game or to settling a conflict.</summary>
public sealed class SnapshotResult : QJModelBase
{
    public int status;
    public string callBackName = "";
    public string snapshotData = "";
}
