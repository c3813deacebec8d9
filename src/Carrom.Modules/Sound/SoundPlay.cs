namespace Carrom.Modules.Sound;

/// <summary>One playing of a sound, as it was asked for.</summary>
/// <param name="Volume">From 0 to 1, within the group.</param>
/// <param name="Priority">In a full group a sound takes the place of one whose priority is no higher.</param>
public readonly record struct SoundPlay(int SerialId, string AssetName, SoundGroup Group, float Volume, bool Loop, int Priority);
