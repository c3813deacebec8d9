namespace Carrom.Modules.Tables;

/// <summary>A data table is ready.</summary>
public sealed record DataTableLoaded(string AssetName, object? UserData);

/// <summary>A data table is missing or malformed.</summary>
public sealed record DataTableLoadFailed(string AssetName, string ErrorMessage, object? UserData);

/// <summary>A configuration file has been read.</summary>
public sealed record ConfigLoaded(string AssetName, object? UserData);

/// <summary>A configuration file is missing or malformed.</summary>
public sealed record ConfigLoadFailed(string AssetName, string ErrorMessage, object? UserData);
