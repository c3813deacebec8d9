namespace Carrom.Engine.Loop;

/// <summary>The log stream of a run.</summary>
public sealed class Log
{
    public event Action<LogEntry>? Written;

    public void Info(string message) => Written?.Invoke(new LogEntry(LogLevel.Info, message));

    public void Warning(string message) => Written?.Invoke(new LogEntry(LogLevel.Warning, message));

    public void Error(string message) => Written?.Invoke(new LogEntry(LogLevel.Error, message, Environment.StackTrace));

    public void Exception(Exception exception) =>
        Written?.Invoke(
            new LogEntry(LogLevel.Exception, $"{exception.GetType().Name}: {exception.Message}", exception.ToString()));

    /// <summary>Runs a callback; if it throws, the exception is logged and the frame goes on.</summary>
    public void Guard(Action callback) => Guard(callback, static run => run());

    /// <summary>The same with an argument, which lets the callback be a static lambda that allocates nothing.</summary>
    /// <returns>Whether the callback ran to its end.</returns>
    public bool Guard<T>(T argument, Action<T> callback)
    {
        try
        {
            callback(argument);
            return true;
        }
        catch (Exception exception)
        {
            Exception(exception);
            return false;
        }
    }

    /// <summary>Calls an event's listeners one by one, so that one that throws does not silence the rest.</summary>
    public void GuardEach(Action? listeners)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
        {
            Guard(listener);
        }
    }

    /// <inheritdoc cref="GuardEach(Action?)"/>
    public void GuardEach<T>(T argument, Action<T>? listeners)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
        {
            Guard(argument, listener);
        }
    }
}
