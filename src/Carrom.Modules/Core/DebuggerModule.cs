/*
 * Listens to the log from construction on and queues each line written, for readers of the recent
 * ones.
 */
using Carrom.Engine.Loop;

namespace Carrom.Modules.Core;

/// <summary>Remembers the last lines of the log.</summary>
public sealed class DebuggerModule
{
    private const int Capacity = 100;

    private readonly Queue<LogEntry> _lines = new(Capacity);

    internal DebuggerModule(Log log) => log.Written += Remember;

    /// <summary>Oldest first.</summary>
    public IReadOnlyCollection<LogEntry> RecentLog => _lines;

    private void Remember(LogEntry line)
    {
        // Making room before adding keeps the count within Capacity: the 101st line pushes out the
        // first.
        if (_lines.Count == Capacity)
        {
            _lines.Dequeue();
        }

        _lines.Enqueue(line);
    }
}
