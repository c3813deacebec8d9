using System.Globalization;
using Carrom.Engine.Scene;
using EngineLog = Carrom.Engine.Loop.Log;

namespace Carrom.Framework.Core;

/// <summary>The game's logger, which is quiet but for errors unless the configuration or the platform opens its gate.</summary>
/// <remarks>The log is plain text, so no call takes a colour. Outside a run every line is dropped.</remarks>
public static class QJDebug
{
    /// <summary>Supplies the debug flag and takes crash reports. The gate stays shut until it is set.</summary>
    public static IPlatformDiagnostics? Platform
    {
        get => RunScope.CurrentOrNull?.Diagnostics;
        set => RunScope.Current.Diagnostics = value;
    }

    /// <summary>The gate.</summary>
    public static bool IsDeBug => RunScope.CurrentOrNull?.Config.IsLogOn(QJConstant.Config.ShowAllLog) ?? false;

    private static EngineLog? Stream => RunScope.CurrentOrNull?.World.Log;

    // A null here also skips the formatting of the line.
    private static EngineLog? Gated => IsDeBug ? Stream : null;

    public static void Log(string message) => Log2(message);

    public static void Log(string tag, object? message) => Gated?.Info(Line(QJString.Format("{0}={1}", tag, message)));

    /// <summary>A bare line about a node, whatever the gate says.</summary>
    public static void Log(string message, Node context) => Stream?.Info($"{message} ({context})");

    public static void Info(string message) => Log2(message);

    public static void Info(string tag, object? message) => Log(tag, message);

    public static void Log2(string message, string stackTrace = "") => Gated?.Info(Line(message, stackTrace));

    public static void LogGreen(string message, string stackTrace = "") => Log2(message, stackTrace);

    /// <summary>Only information, and gated: for a failure that is expected now and then.</summary>
    public static void LogError(string message, string stackTrace = "") => Log2(message, stackTrace);

    public static void LogWarning(string message, string stackTrace = "") => Gated?.Warning(Line(message, stackTrace));

    /// <summary>Always written, and so reported as a crash.</summary>
    public static void Error(string message, string stackTrace = "") => Stream?.Error(Line(message, stackTrace));

    public static void LogD(string format, params ReadOnlySpan<object?> args) => Gated?.Info(Line(GetMessage(format, args)));

    public static void LogI(string format, params ReadOnlySpan<object?> args) => LogD(format, args);

    public static void LogDR(string format, params ReadOnlySpan<object?> args) => LogD(format, args);

    public static void LogDG(string format, params ReadOnlySpan<object?> args) => LogD(format, args);

    public static void LogW(string format, params ReadOnlySpan<object?> args) => Gated?.Warning(Line(GetMessage(format, args)));

    /// <summary>An error, but a gated one.</summary>
    public static void LogE(string format, params ReadOnlySpan<object?> args) => LogEST("", format, args);

    public static void LogEST(string stackTrace, string format, params ReadOnlySpan<object?> args) =>
        Gated?.Error(Line(GetMessage(format, args), stackTrace));

    /// <summary>Formats with the arguments before the first null; if they do not fit, the format itself is the message.</summary>
    public static string GetMessage(string format, params ReadOnlySpan<object?> args)
    {
        var present = args.IndexOf([null]) is >= 0 and var missing ? args[..missing] : args;
        try
        {
            return present.IsEmpty ? format : QJString.Format(format, present);
        }
        catch (FormatException)
        {
            return format;
        }
    }

    /// <summary>Turns the "(at path:line)" that ends a stack line into a link.</summary>
    public static string GetRealFileName(string stackLine)
    {
        const string marker = "(at ";
        var pathStart = stackLine.IndexOf(marker, StringComparison.Ordinal) + marker.Length;
        var path = stackLine[pathStart..(ParseFileLineStartIndex(stackLine) - 1)];
        var line = LogFileNameToFileLine(stackLine);
        return $"{stackLine[..pathStart]}<a href=\"{path}\" line=\"{line}\">{path}:{line}</a>)";
    }

    /// <summary>Where the last run of digits begins, or -1.</summary>
    public static int ParseFileLineStartIndex(string text) =>
        ThroughLastDigit(text) is { IsEmpty: false } head ? head.LastIndexOfAnyExceptInRange('0', '9') + 1 : -1;

    public static int LogFileNameToFileLine(string text) =>
        int.Parse(ThroughLastDigit(text)[ParseFileLineStartIndex(text)..], CultureInfo.InvariantCulture);

    public static bool IsNumber(char character) => char.IsAsciiDigit(character);

    private static ReadOnlySpan<char> ThroughLastDigit(ReadOnlySpan<char> text) =>
        text[..(text.LastIndexOfAnyInRange('0', '9') + 1)];

    private static string Line(string message, string stackTrace = "") => $"[QJ] {message} \n \n{stackTrace}";
}
