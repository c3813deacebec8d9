namespace Carrom.Modules.Tables;

/// <summary>What the text forms of tables and of configuration files share.</summary>
internal static class TableFile
{
    /// <summary>The lines that are not comments.</summary>
    public static IEnumerable<string> Lines(string text)
    {
        using var reader = new StringReader(text);
        while (reader.ReadLine() is { } line)
        {
            if (!line.StartsWith('#'))
            {
                yield return line;
            }
        }
    }
}
