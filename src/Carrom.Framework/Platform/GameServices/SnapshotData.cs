using Carrom.Framework.Core.Records;

namespace Carrom.Framework.Platform.GameServices;

/// <summary>One saved game, with the other version if two are in conflict.</summary>
public sealed class SnapshotData : QJModelBase
{
    public int status;
    public bool isConflict;
    public string playerId = "";
    public string snapshotData = "";
    public string conflictSnapshotData = "";
    public string conflictId = "";
    public string saveName = "";
    public long snapshotSaveTime;
    public long conflictSnapshotSaveTime;
}
