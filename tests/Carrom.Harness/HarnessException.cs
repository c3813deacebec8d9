namespace Carrom.Harness;

/// <summary>The game did not let the harness do what a player could expect to do.</summary>
public sealed class HarnessException(string message) : Exception(message);
