namespace Carrom.Game.Startup;

/// <summary>The names that the game shares with its servers.</summary>
public static class Constant
{
    /// <summary>The game's own commands.</summary>
    public static class NetKey
    {
        /// <summary>Asks for the <see cref="BuildInfo"/>.</summary>
        public const string Hotfix = "hotter";
        public const string Login = "player-login";
    }

    /// <summary>The groups of a version list, in the order in which start-up fetches them.</summary>
    public static class ResourceGroup
    {
        public const string Base = nameof(Base);
        public const string Music = nameof(Music);
    }
}
