using System.Globalization;
using Carrom.Engine.Loop;
using Carrom.Framework.Core.Helpers;

namespace Carrom.Framework.Core;

/// <summary>Hands the log's errors to crash reporting and, if so configured, copies the whole log to a file.</summary>
public sealed class QJLogHelper : IDisposable
{
    private const string ProductName = "Carrom";

    private readonly RunScope _run = RunScope.Current;
    private readonly StreamWriter? _localWriter;
    private bool _isReporting;

    private QJLogHelper()
    {
        _localWriter = _run.Config.IsLogLocalWriter ? InitFileStream() : null;
        _run.World.Log.Written += OnWritten;
    }

    /// <summary>Installs the hook for the rest of the run.</summary>
    public static void LogMessageReceived() => RunScope.State<QJLogHelper>();

    public void Dispose()
    {
        _run.World.Log.Written -= OnWritten;
        OnLocalFile(writer => writer.Dispose());
    }

    private StreamWriter? InitFileStream()
    {
        var now = _run.World.Host.Time.GetLocalNow().ToString("yyyy-MM-dd-HH-mm-ss", CultureInfo.InvariantCulture);
        try
        {
            var path = QJPathExtension.Combine(FileUtils.GetCustomPath(""), $"{ProductName}_Log_{now}.txt");
            return new StreamWriter(path) { AutoFlush = true };
        }
        catch (Exception exception) when (FileUtils.IsAccessFailure(exception))
        {
            _run.World.Log.Warning($"Cannot open the log file: {exception.Message}");
            return null;
        }
    }

    private void OnWritten(LogEntry entry)
    {
        // Reporting logs errors of its own, which must not be reported in turn.
        if (entry.Level >= LogLevel.Error && !_isReporting && _run.Diagnostics is { } platform)
        {
            var parts = QJString.GetMessageParts(entry.Message);
            _isReporting = true;
            _run.World.Log.Guard(() => platform.RecordCustomException(parts.Name, parts.Reason, entry.Stack));
            _isReporting = false;
        }

        OnLocalFile(writer => writer.WriteLine($"{entry.Message}\n{entry.Stack}"));
    }

    private void OnLocalFile(Action<StreamWriter> use)
    {
        try
        {
            if (_localWriter is not null)
            {
                use(_localWriter);
            }
        }
        catch (IOException)
        {
            // There is nowhere left to say that the log cannot be written.
        }
    }
}
