namespace Carrom.Modules.Entities;

/// <summary>An entity has been shown.</summary>
public sealed record EntityShown(int EntityId, EntityLogic Entity, object? UserData);

/// <summary>An entity could not be built.</summary>
public sealed record EntityShowFailed(int EntityId, string AssetName, string ErrorMessage, object? UserData);
