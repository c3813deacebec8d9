namespace Carrom.Modules.Scenes;

/// <summary>A scene is in the world.</summary>
public sealed record SceneLoaded(string AssetName, object? UserData);

/// <summary>A scene, or an asset that it needs, could not be loaded.</summary>
public sealed record SceneLoadFailed(string AssetName, string ErrorMessage, object? UserData);

/// <summary>The load of a scene has moved on; the progress runs from 0 to 1.</summary>
public sealed record SceneLoadProgressed(string AssetName, float Progress, object? UserData);

/// <summary>One of the assets that a scene needs has loaded.</summary>
public sealed record SceneDependencyLoaded(
    string AssetName, string DependencyName, int LoadedCount, int TotalCount, object? UserData);
