using Carrom.Framework.Core.Entities;
using Carrom.Modules.Entities;

namespace Carrom.Framework.Ui;

/// <summary>The base of the board, the pieces and the targets: named and placed by their <see cref="QJXEntityData"/>.</summary>
public abstract class QJXEntityLogic : EntityLogic
{
    /// <summary>The scripted stand-in for this entity; the game has none.</summary>
    public virtual object? GetHotfixInstance() => null;

    protected override void OnShow(object? userData) => this.PlaceBy(userData as QJXEntityData);
}
