namespace Carrom.Engine.Loop;

/// <summary>One line of the log; errors and exceptions come with the stack that led to them.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, string Stack = "");
