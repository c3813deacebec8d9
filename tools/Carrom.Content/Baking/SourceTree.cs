using System.CommandLine;

namespace Carrom.Content.Baking;

/// <summary>The repository, as the baking jobs see it.</summary>
public sealed class SourceTree(string root)
{
    /// <summary>The option by which a verb is told where the repository lies.</summary>
    internal static Option<string> RootOption() =>
        new("--root") { Description = "The repository.", DefaultValueFactory = _ => "." };

    /// <summary>The full path of a file or folder given from the repository's root.</summary>
    public string PathOf(string relativePath) => Path.GetFullPath(Path.Combine(root, relativePath));

    /// <summary>The matching files at any depth below a folder, in a stable order.</summary>
    public string[] Files(string folder, string pattern = "*") =>
        [.. Directory.EnumerateFiles(PathOf(folder), pattern, SearchOption.AllDirectories).Order(StringComparer.Ordinal)];

    /// <summary>The source code in one of this tool's own folders.</summary>
    public string[] ToolCode(string folder) => Files($"tools/Carrom.Content/{folder}", "*.cs");
}
