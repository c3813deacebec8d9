using System.Globalization;
using System.Text;
using Carrom.Engine.Loop;
using Carrom.Framework.Core.Helpers;

namespace Carrom.Framework.Core.Storage;

/// <summary>
/// Keeps the errors of the log, and what brought the process down, in a text file of the data folder: a window on
/// Windows has no console, so this is where they can be found.
/// </summary>
/// <remarks>
/// A file that would grow past <see cref="Limit"/> is set aside as the old one, replacing the one before, so that a loop of
/// errors cannot fill the disk. Each record is written in one piece and the file closed again, so two copies of the game,
/// one of them refused the folder, can both write to it.
/// </remarks>
public sealed class ErrorLogFile(string dataFolder, TimeProvider time)
{
    public const string FileName = "Carrom.log";
    public const string OldFileName = "Carrom.old.log";

    /// <summary>The most bytes that either file holds.</summary>
    public const int Limit = 1 << 20;

    // A character takes at most three bytes, so one record, however long, still fits into a file of its own.
    private const int LongestRecord = Limit / 3;

    private readonly Lock _gate = new();

    // What Watch has written down, which the runtime then reports again when nothing above catches it.
    private object? _lastCrash;

    public string FilePath { get; } = Path.Combine(dataFolder, FileName);

    public string OldFilePath { get; } = Path.Combine(dataFolder, OldFileName);

    /// <summary>Takes a line of the log, and keeps it only if it is an error.</summary>
    public void Write(LogEntry entry)
    {
        if (entry.Level >= LogLevel.Error)
        {
            Append($"{entry.Level}: {entry.Message}", entry.Stack, toDisk: false);
        }
    }

    /// <summary>Writes what brought the process down, and returns only when it is on the disk.</summary>
    public void WriteCrash(object cause) => Append("Crash", cause.ToString() ?? cause.GetType().Name, toDisk: true);

    /// <summary>Hears of an exception that nothing caught, on any thread.</summary>
    public void OnUnhandledException(object? sender, UnhandledExceptionEventArgs args)
    {
        if (!ReferenceEquals(args.ExceptionObject, Volatile.Read(ref _lastCrash)))
        {
            WriteCrash(args.ExceptionObject);
        }
    }

    /// <summary>Runs the program's work, writing down the cause if it or any other thread crashes.</summary>
    /// <remarks>The exception goes on as before: this only writes it down.</remarks>
    public T Watch<T>(Func<T> work)
    {
        AppDomain.CurrentDomain.UnhandledException += OnUnhandledException;

        // The filter writes the cause before anything unwinds, so that it reaches the disk even if a clean-up hangs.
        try
        {
            return work();
        }
        catch (Exception crash) when (IsWrittenDown(crash))
        {
            throw;
        }
        finally
        {
            AppDomain.CurrentDomain.UnhandledException -= OnUnhandledException;
        }
    }

    private bool IsWrittenDown(Exception crash)
    {
        WriteCrash(crash);
        Volatile.Write(ref _lastCrash, crash);
        return false;
    }

    private void Append(string heading, string detail, bool toDisk)
    {
        var stamp = time.GetLocalNow().ToString("yyyy-MM-dd HH:mm:ss zzz", CultureInfo.InvariantCulture);
        var record = detail.Length > 0 ? $"{stamp} {heading}\n{detail}" : $"{stamp} {heading}";
        if (record.Length > LongestRecord)
        {
            record = record[..LongestRecord];
        }

        var bytes = Encoding.UTF8.GetBytes(record + "\n");
        lock (_gate)
        {
            try
            {
                Directory.CreateDirectory(dataFolder);
                if (File.Exists(FilePath) && new FileInfo(FilePath).Length + bytes.Length > Limit)
                {
                    File.Move(FilePath, OldFilePath, overwrite: true);
                }

                using var file = new FileStream(
                    FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
                file.Write(bytes);
                file.Flush(flushToDisk: toDisk);
            }
            catch (Exception exception) when (FileUtils.IsAccessFailure(exception))
            {
                // There is nowhere left to say that the log cannot be written.
            }
        }
    }
}
