using Carrom.Framework.Core;
using Carrom.Game.Data.Tables;
using Carrom.Modules.Sound;

namespace Carrom.Game.Data;

/// <summary>Plays sounds by their rows in the SoundInfo table, and remembers the player's mute and volume choices.</summary>
public static class SoundExtension
{
    public const string MusicGroup = "Music";
    public const string EffectGroup = "Sound";

    /// <param name="volume">From 0 to 1, in place of the row's.</param>
    /// <returns>The serial id to stop it by, or null if there is nothing to play.</returns>
    public static int? Play(this SoundId sound, float? volume = null) => GameEntryBase.Sound.PlaySound((int)sound, volume);

    /// <inheritdoc cref="Play"/>
    public static int? PlaySound(this SoundModule module, int soundId, float? volume = null) =>
        GameEntryBase.DataTable.GetDataTable<QJSoundInfo>()?.GetDataRow(soundId) is { } row && GroupOf(row) is { } group
            ? module.Play(row.AssetPath, group, volume ?? row.Volume, row.Loop, row.Priority)
            : null;

    /// <summary>The setting that holds a group's mute switch.</summary>
    public static string MutedKey(string soundGroupName) => $"Setting.{soundGroupName}Muted";

    /// <summary>The setting that holds a group's volume.</summary>
    public static string VolumeKey(string soundGroupName) => $"Setting.{soundGroupName}Volume";

    public static bool IsMuted(this SoundModule module, string? soundGroupName) => module.GetGroup(soundGroupName)?.Mute ?? true;

    public static void Mute(this SoundModule module, string? soundGroupName, bool mute)
    {
        if (module.GetGroup(soundGroupName) is { } group)
        {
            group.Mute = mute;
            GameEntryBase.Setting.SetBool(MutedKey(group.Name), mute);
        }
    }

    public static float GetVolume(this SoundModule module, string? soundGroupName) =>
        module.GetGroup(soundGroupName)?.Volume ?? 0;

    public static void SetVolume(this SoundModule module, string? soundGroupName, float volume)
    {
        if (module.GetGroup(soundGroupName) is { } group)
        {
            group.Volume = volume;
            GameEntryBase.Setting.SetFloat(VolumeKey(group.Name), group.Volume);
        }
    }

    private static string? GroupOf(QJSoundInfo row) => row.Type switch
    {
        1 => MusicGroup,
        2 => EffectGroup,
        _ => null,
    };
}
