namespace Carrom.Game.Forms;

/// <summary>A request that waits in the queue of forms.</summary>
public sealed record UiFormListData(UIFormId UiFormId, object? UserData);
