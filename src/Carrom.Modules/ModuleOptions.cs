using Carrom.Engine.Scene;
using Carrom.Modules.Localization;
using Carrom.Modules.Resources;
using Carrom.Modules.Settings;

namespace Carrom.Modules;

/// <summary>What a game decides about its modules before they start.</summary>
public sealed record ModuleOptions
{
    /// <summary>It is loaded as the modules are made.</summary>
    public required ISettingStorage SettingStorage { get; init; }

    public required IDictionaryParser DictionaryParser { get; init; }

    /// <summary>The canvas that holds the groups of forms; the world's root if there is none.</summary>
    public Node? FormRoot { get; init; }

    /// <summary>The node that holds the groups of entities; the world's root if there is none.</summary>
    public Node? EntityRoot { get; init; }

    public ResourceMode ResourceMode { get; init; } = ResourceMode.Package;

    /// <summary>Updates that were fetched for another version of the game are not used.</summary>
    public string GameVersion { get; init; } = "";

    /// <summary>In the editor resource mode, the language to use whatever the player has chosen.</summary>
    public Language EditorLanguage { get; init; }

    /// <summary>How long a web request may take, and a download may stand still, on the host's clock.</summary>
    public TimeSpan WebTimeout { get; init; } = TimeSpan.FromSeconds(30);
}
