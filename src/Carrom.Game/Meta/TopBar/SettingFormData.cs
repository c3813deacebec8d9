namespace Carrom.Game.Meta.TopBar;

/// <summary>What the settings are opened with.</summary>
/// <param name="StatKey">The analytics event of their opening, if any.</param>
/// <param name="IsGame">They are opened from a match.</param>
public sealed record SettingFormData(string? StatKey, bool IsGame = false);
