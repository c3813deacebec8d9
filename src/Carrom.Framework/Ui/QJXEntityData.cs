using Carrom.Framework.Core.Entities;

namespace Carrom.Framework.Ui;

/// <summary>The base of what the board, the pieces and the targets are shown with.</summary>
public class QJXEntityData : EntityData
{
    public string? HotfixEntityName { get; set; }

    public object? UserData { get; set; }

    public QJXEntityData Fill(int id, int typeId, string? hotfixEntityName, object? userData)
    {
        Fill(id, typeId);
        (HotfixEntityName, UserData) = (hotfixEntityName, userData);
        return this;
    }

    public override void Clear()
    {
        base.Clear();
        (HotfixEntityName, UserData) = (null, null);
    }
}
