namespace Carrom.Modules.Resources;

/// <summary>Where the assets come from, which decides what start-up has to check.</summary>
public enum ResourceMode
{
    /// <summary>The files beside the game, with no version check at all.</summary>
    Editor,

    /// <summary>The files that were shipped with the game.</summary>
    Package,

    /// <summary>The shipped files, and in place of some of them newer ones from a server.</summary>
    Updatable,
}
