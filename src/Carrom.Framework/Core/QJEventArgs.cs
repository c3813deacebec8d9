namespace Carrom.Framework.Core;

/// <summary>A notification: the id that it goes to, a key that says what happened, and whatever comes with it.</summary>
public sealed record QJEventArgs(int Id, string EventType, object? UserData = null, object? Sender = null);
