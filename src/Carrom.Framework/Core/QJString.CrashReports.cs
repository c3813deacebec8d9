/*
 * Breaks the text of a logged error into named fields with regular expressions. GetMessageParts
 * divides the message, while ParseStackTraceString cuts the stack into lines, picks one pattern
 * for the whole text and passes each line to ParseFrameString. Lines that yield null there are
 * left out of the result.
 */
using System.Text.RegularExpressions;

namespace Carrom.Framework.Core;

/// <summary>Takes a logged error apart for crash reporting.</summary>
public static partial class QJString
{
    public const string FrameArgsRegex = @"\s?\(.*\)";
    public const string FrameRegexWithoutFileInfo = @"(?<class>[^\s]+)\.(?<method>[^\s\.]+)" + FrameArgsRegex;
    public const string FrameRegexWithFileInfo = FrameRegexWithoutFileInfo + @" .*[/|\\](?<file>.+):(?<line>\d+)";

    private const string NoFile = "<filename unknown>";

    public static IReadOnlyList<string> StringDelimiters { get; } = [Environment.NewLine, "\n"];

    /// <summary>
    /// Splits at the first colon only: "Load: a: b" gives ("Load", "a: b"). Without a colon the
    /// whole message is the reason.
    /// </summary>
    public static (string Name, string Reason) GetMessageParts(string message) =>
        message.Split(':', 2, StringSplitOptions.TrimEntries) is [var name, var reason] ? (name, reason) : ("Exception", message);

    /// <summary>The frames of a stack text, each with "class", "method", "file" and "line".</summary>
    public static Dictionary<string, string>[] ParseStackTraceString(string stack)
    {
        // The runtime writes "File.cs:line 12" where the patterns expect "File.cs:12".
        var lines = stack.Replace(":line ", ":", StringComparison.Ordinal).Split([.. StringDelimiters], StringSplitOptions.None);
        var sample = lines[lines.Length < 3 ? 0 : 1];
        // The pattern with file info goes first because the shorter one also matches such frames.
        // The choice holds for every line, so once it wins, frames without a file are dropped.
        var pattern = Array.Find([FrameRegexWithFileInfo, FrameRegexWithoutFileInfo], regex => Regex.Count(sample, regex) == 1);
        return pattern is null
            ? []
            : [.. lines.Select(line => ParseFrameString(pattern, line)).OfType<Dictionary<string, string>>()];
    }

    public static Dictionary<string, string>? ParseFrameString(string regex, string frameString)
    {
        var groups = Regex.Match(frameString, regex).Groups;
        if (Captured("class") is not { } type || Captured("method") is not { } method)
        {
            return null;
        }

        // A frame without a known file reports its class as the file and "0" as the line.
        var (file, line) = Captured("file") is NoFile ? (null, null) : (Captured("file"), Captured("line"));
        return new() { ["class"] = type, ["method"] = method, ["file"] = file ?? type, ["line"] = line ?? "0" };

        string? Captured(string name) => groups[name] is { Success: true } group ? group.Value : null;
    }
}
