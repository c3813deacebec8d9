/*
 * Checks the QJDebug log calls, the reporting of exceptions to the platform and the parsing of
 * stack lines. Messages run through a bench, whose Log list shows what came out and at which
 * level. The nested Platform stands for the device: it supplies the debug flag and collects
 * reports, and it logs while reporting so that a loop would show.
 */
using Carrom.Engine.Loop;
using Carrom.Framework.Core;
using Carrom.Framework.Core.Helpers;
using Carrom.Harness;

namespace Carrom.Tests.Framework.Core;

public sealed class LogTests
{
    /// <summary>
    /// The gate needs a platform, and then either its debug flag or ShowAllLog. The second row
    /// stays shut because it has the setting but no platform.
    /// </summary>
    [Theory]
    [InlineData("false", false, false)]
    [InlineData("true", null, false)]
    [InlineData("true", false, true)]
    [InlineData("false", true, true)]
    public void Only_an_error_passes_a_shut_gate(string showAllLog, bool? platformDebug, bool isOpen)
    {
        using var bench = new FrameworkBench($$$"""{"CustomDic":{"ShowAllLog":{{{showAllLog}}}}}""");
        bench.ExpectedErrors.Add("[QJ]");
        QJDebug.Platform = platformDebug is { } isDebug ? new Platform(isDebug) : null;

        // LogError comes out at level Info and is held back by the gate. Error is the call that
        // passes it.
        QJDebug.LogError("mild");
        // The format uses two of the four arguments, and the null and the 4 are ignored.
        QJDebug.LogW("{0} of {1}", 1, 2, null, 4);
        // One argument cannot fill two places, so the format is logged as it stands instead of
        // throwing.
        QJDebug.LogE("{0} {1}", "unfit");
        QJDebug.Error("grave", "stack");

        (LogLevel, string)[] gated =
            [(LogLevel.Info, "[QJ] mild \n \n"), (LogLevel.Warning, "[QJ] 1 of 2 \n \n"), (LogLevel.Error, "[QJ] {0} {1} \n \n")];
        Assert.Equal(
            [.. isOpen ? gated : [], (LogLevel.Error, "[QJ] grave \n \nstack")],
            bench.Log.Select(entry => (entry.Level, entry.Message)));
    }

    [Fact]
    public void An_error_is_reported_once_though_reporting_logs_too_and_every_line_reaches_the_local_file()
    {
        using var bench = new FrameworkBench("""{"CustomDic":{"LogLocalWriter":true}}""");
        bench.ExpectedErrors.Add("");
        var platform = new Platform(IsDebug: true);
        QJDebug.Platform = platform;
        QJLogHelper.LogMessageReceived();

        bench.World.Log.Warning("only a warning");
        // The reason holds a colon and a trailing blank, so the type must be split off at the
        // first colon alone and the rest trimmed.
        bench.World.Log.Guard(() => throw new TimeoutException("at 12:00 "));

        // A single report means that neither the warning nor the line logged during the report was
        // reported too.
        var (name, reason, stack) = Assert.Single(platform.Reports);
        Assert.Equal(("TimeoutException", "at 12:00"), (name, reason));
        Assert.Equal("LogTests.cs", QJString.ParseStackTraceString(stack)[0]["file"]);

        var file = Assert.Single(Directory.GetFiles(FileUtils.GetCustomPath(""), "Carrom_Log_2026-03-10-*.txt"));
        // The run is still open and may be writing this file, so the reader has to share write
        // access.
        using var reader = new StreamReader(File.Open(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        Assert.StartsWith("only a warning\n", reader.ReadToEnd());
    }

    /// <summary>
    /// Without a usable file name the class takes its place and the line becomes 0, even when a
    /// number such as 7 was given.
    /// </summary>
    [Theory]
    [InlineData("A.B.Run (System.Int32 x)", "A.B Run A.B 0")]
    [InlineData("at A.B.Run () in /src/B.cs:12", "A.B Run B.cs 12")]
    [InlineData("at A.B.Run () in /<filename unknown>:7", "A.B Run A.B 0")]
    [InlineData("no frame here", "")]
    public void A_stack_line_gives_class_method_file_and_line(string line, string parts) =>
        Assert.Equal(parts, string.Join(' ', QJString.ParseStackTraceString(line).SelectMany(frame => frame.Values)));

    [Fact]
    public void A_stack_line_becomes_a_link() =>
        Assert.Equal("Go (at <a href=\"A2/B.cs\" line=\"34\">A2/B.cs:34</a>)", QJDebug.GetRealFileName("Go (at A2/B.cs:34)"));

    private sealed record Platform(bool IsDebug) : IPlatformDiagnostics
    {
        public List<(string Name, string Reason, string Stack)> Reports { get; } = [];

        public void RecordCustomException(string name, string reason, string stackTraceString)
        {
            Reports.Add((name, reason, stackTraceString));
            // Logging from inside the report is what would report again and again if the reporter
            // did not guard against it.
            QJDebug.LogEST(stackTraceString, "{0}-{1}", name, reason);
        }
    }
}
