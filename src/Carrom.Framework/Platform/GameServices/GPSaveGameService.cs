/*
 * Passes saved-game requests to the platform component and turns its JSON into records. Writing
 * and settling a conflict each take their own callback, which Answer.To wraps. Loading takes none:
 * its data comes in through OnGetSnapshot or OnGetMultipleSnapshots, which keep the record and
 * then call the matching callback property.
 */
using Carrom.Framework.Core;

namespace Carrom.Framework.Platform.GameServices;

/// <summary>Typed access to the saved games in the cloud.</summary>
public sealed class GPSaveGameService : QJInstance<GPSaveGameService>
{
    private readonly PlatformComponentBase _platform = GameEntryBase.Platform;

    /// <summary>
    /// One slot for all loads, so it must be set before the data arrives. Without it the record is
    /// still kept in SnapshotData.
    /// </summary>
    public Action<SnapshotData>? OnGetSnapshotCallBack { get; set; }

    public Action<SnapshotDataList>? OnGetMultipleSnapshotsCallBack { get; set; }

    /// <summary>The saved game that arrived last.</summary>
    public SnapshotData? SnapshotData { get; private set; }

    /// <summary>The list that arrived last.</summary>
    public SnapshotDataList? SnapshotDataList { get; private set; }

    public void WriteSnapshot(string saveData, Action<SnapshotResult>? callback) =>
        _platform.WriteSnapshot(saveData, Answer.To(callback));

    public void ResolvedSnapshot(bool isSaveConflict, Action<SnapshotResult>? callback) =>
        _platform.ResolvedSnapshot(isSaveConflict, Answer.To(callback));

    public void LoadSnapshot(string saveName) => _platform.LoadSnapshot(saveName);

    public void LoadSnapshotByPlayerId() => _platform.LoadSnapshotByPlayerId();

    public void ShowSavedGamesUI() => _platform.ShowSavedGamesUI();

    public void OnGetSnapshot(string jsonData)
    {
        // Kept before the callback, which may therefore read the property. Text that cannot be
        // read throws and leaves the earlier record in place.
        SnapshotData = NativeRecord.Read<SnapshotData>(jsonData);
        OnGetSnapshotCallBack?.Invoke(SnapshotData);
    }

    public void OnGetMultipleSnapshots(string jsonData)
    {
        SnapshotDataList = NativeRecord.Read<SnapshotDataList>(jsonData);
        OnGetMultipleSnapshotsCallBack?.Invoke(SnapshotDataList);
    }
}
