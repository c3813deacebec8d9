/*
 * Wraps the list that OnGetMultipleSnapshots reads, null if the JSON has none.
 */
using Carrom.Framework.Core.Records;

namespace Carrom.Framework.Platform.GameServices;

/// <summary>Several saved games.</summary>
public sealed class SnapshotDataList : QJModelBase
{
    public List<SnapshotData>? snapshotDatas;
}
