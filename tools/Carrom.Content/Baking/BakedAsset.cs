namespace Carrom.Content.Baking;

/// <summary>A finished file and the asset path by which the game loads it.</summary>
public sealed record BakedAsset(string Path, byte[] Bytes);
