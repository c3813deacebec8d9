namespace Carrom.Framework.Core.Configuration;

/// <summary>A configuration file cannot be used; the message names it and says why, fit to show as it is.</summary>
public sealed class ConfigException(string file, string reason, Exception? cause = null)
    : Exception($"Cannot use the configuration file '{file}': {reason}", cause);
