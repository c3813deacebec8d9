namespace Carrom.Modules.Localization;

/// <summary>The texts of a dictionary are ready.</summary>
public sealed record DictionaryLoaded(string AssetName, object? UserData);

/// <summary>A dictionary is missing or malformed.</summary>
public sealed record DictionaryLoadFailed(string AssetName, string ErrorMessage, object? UserData);
