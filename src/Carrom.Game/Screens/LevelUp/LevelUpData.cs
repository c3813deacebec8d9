using Carrom.Game.Forms;

namespace Carrom.Game.Screens.LevelUp;

/// <summary>What the level-up pop-up is opened with.</summary>
/// <param name="UIFormId">The result screen that opens it.</param>
/// <param name="CloseAciton">Runs when the player dismisses the pop-up, just before it closes.</param>
public sealed record LevelUpData(UIFormId UIFormId, Action? CloseAciton = null);
