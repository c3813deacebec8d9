/*
 * Checks the log file that ErrorLogFile keeps for errors, exceptions and crashes. Each test gets
 * its own temporary folder and a clock that stands still in UTC, so whole lines can be compared
 * with their time stamps. Records arrive by three ways: Write for log entries, Watch around
 * running code, and OnUnhandledException for what the runtime reports. The helpers at the end
 * supply a crash with a known frame and the path that must not show up in a stack.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Carrom.Engine.Loop;
using Carrom.Framework.Core.Storage;
using Carrom.Harness;
using Microsoft.Extensions.Time.Testing;

namespace Carrom.Tests.Framework.Core;

public sealed class ErrorLogFileTests : IDisposable
{
    private readonly TempFolder _data = new();
    private readonly ErrorLogFile _file;

    public ErrorLogFileTests()
    {
        var time = new FakeTimeProvider(new DateTimeOffset(2026, 3, 10, 4, 0, 0, TimeSpan.Zero));
        time.SetLocalTimeZone(TimeZoneInfo.Utc);

        // The data folder is not there yet on a first start.
        _file = new ErrorLogFile(Path.Combine(_data.Path, "Carrom"), time);
    }

    /// <summary>
    /// Read afresh at each use, so it shows the file as it is at that moment. It throws while
    /// nothing has been written yet.
    /// </summary>
    private string Text => File.ReadAllText(_file.FilePath);

    public void Dispose() => _data.Dispose();

    [Fact]
    public void Errors_and_exceptions_of_the_log_are_kept_with_their_stacks_and_nothing_milder()
    {
        var log = new Log();
        log.Written += _file.Write;

        log.Info("The board is laid.");
        log.Warning("Load settings failure with exception 'short'.");
        log.Error("Load settings failure.");
        // Guard has to log the exception and swallow it, or the test would end here.
        log.Guard(() => throw new TimeoutException("The server is silent."));

        // As the file starts with this record, the milder entries logged before it have left
        // nothing.
        Assert.StartsWith("2026-03-10 04:00:00 +00:00 Error: Load settings failure.\n", Text);
        Assert.Contains("\n2026-03-10 04:00:00 +00:00 Exception: TimeoutException: The server is silent.\n"
            + "System.TimeoutException: The server is silent.\n", Text);
        // The runtime names a lambda after the method that holds it, so the test's own name
        // appears in the stack.
        Assert.Contains(nameof(Errors_and_exceptions_of_the_log_are_kept_with_their_stacks_and_nothing_milder), Text);
        Assert.DoesNotContain("laid", Text);
        Assert.DoesNotContain("short", Text);
    }

    [Fact]
    public void A_crash_is_written_down_once_with_its_stack_and_goes_on_crashing()
    {
        var crash = Assert.Throws<InvalidOperationException>(() => _file.Watch<int>(SplitTheFrame));
        Assert.Equal("The frame split.", crash.Message);

        // With nothing above to catch it, the runtime reports the same exception as unhandled.
        _file.OnUnhandledException(null, new UnhandledExceptionEventArgs(crash, true));
        // One match shows that the second report of the same exception added nothing.
        Assert.Single(Regex.Matches(Text, "The frame split"));

        // What another thread throws reaches the same handler through the runtime.
        _file.OnUnhandledException(null, new UnhandledExceptionEventArgs(new InsufficientExecutionStackException("No room."), true));

        Assert.StartsWith("2026-03-10 04:00:00 +00:00 Crash\nSystem.InvalidOperationException: The frame split.\n", Text);
        Assert.Contains($"{nameof(ErrorLogFileTests)}.{nameof(SplitTheFrame)}()", Text);

        // A stack names the files as they lie in the repository, not where the build machine kept them.
        Assert.Contains($" in ./src/Carrom.Framework/Core/Storage/{nameof(ErrorLogFile)}.cs:line ", Text);
        Assert.DoesNotContain(RepositoryFolder(), Text);
        Assert.Contains("\n2026-03-10 04:00:00 +00:00 Crash\nSystem.InsufficientExecutionStackException: No room.\n", Text);
        // When nothing is thrown, Watch hands back the result of the function.
        Assert.Equal(7, _file.Watch(() => 7));
    }

    [Fact]
    public void A_loop_of_errors_fills_two_files_at_most_and_the_newest_is_kept()
    {
        const int Count = 400;
        var padding = new string('.', 8000);
        for (var index = 0; index < Count; index++)
        {
            // 400 records of a little over 8,000 characters come to about 3.2 million. The test
            // needs that to overflow a file, because it reads the old one next.
            _file.Write(new LogEntry(LogLevel.Error, $"Error number {index}.", padding));
        }

        var (newer, older) = (Text, File.ReadAllText(_file.OldFilePath));
        // The lower bound of 1 also demands that neither file is empty.
        Assert.All([_file.FilePath, _file.OldFilePath], path => Assert.InRange(new FileInfo(path).Length, 1, ErrorLogFile.Limit));
        Assert.Contains($"Error number {Count - 1}.", newer);
        var first = int.Parse(Regex.Match(newer, @"Error number (\d+)\.").Groups[1].Value, CultureInfo.InvariantCulture);
        // The two files must join without a gap or a split record: if the newer one begins with
        // number 300, the older one has to end with the whole of number 299.
        Assert.EndsWith($"Error number {first - 1}.\n{padding}\n", older);

        // Even one record that is larger than a file fits into one.
        _file.Write(new LogEntry(LogLevel.Exception, "रानी", new string('र', ErrorLogFile.Limit)));
        Assert.InRange(new FileInfo(_file.FilePath).Length, 1, ErrorLogFile.Limit);
        Assert.StartsWith("2026-03-10 04:00:00 +00:00 Exception: रानी\nर", Text);
    }

    [Fact]
    public void A_folder_that_cannot_be_written_is_played_on_without_a_log()
    {
        // A plain file takes the place where the log's folder should be, so the folder cannot be
        // made.
        File.WriteAllText(_data["taken"], "");
        var file = new ErrorLogFile(_data["taken"], TimeProvider.System);

        file.Write(new LogEntry(LogLevel.Error, "Load settings failure."));
        file.WriteCrash(new InvalidOperationException("The frame split."));

        // Both writes returned without throwing, and nothing was added beside the file.
        Assert.Equal([_data["taken"]], Directory.GetFileSystemEntries(_data.Path));
    }

    /// <summary>
    /// A named method gives the crash a frame that the test can look for in the stack.
    /// </summary>
    private static int SplitTheFrame() => throw new InvalidOperationException("The frame split.");

    private static string RepositoryFolder()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        // Walks up from the test binaries to the folder that holds Directory.Build.props. At the
        // top of the drive Parent is null, and the search ends in an exception instead of looping.
        while (!File.Exists(Path.Combine(folder.FullName, "Directory.Build.props")))
        {
            folder = folder.Parent ?? throw new DirectoryNotFoundException("The tests run outside the repository.");
        }

        return folder.FullName;
    }
}
