namespace Carrom.Engine.Loop;

/// <summary>The game cannot start, for a reason that one line tells the player.</summary>
public sealed class CannotStartException(string message) : Exception(message);
