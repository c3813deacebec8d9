namespace Carrom.Framework.Core.Helpers;

/// <summary>An awaited operation of a module has failed, for the reason that the module gave.</summary>
public sealed class FrameworkException(string message) : Exception(message);
