/*
 * Bakes a text table into its text asset and its binary asset. ToBinary has the game's row class
 * read each line, while TranscribingCells writes every value it takes into a buffer. A row that
 * cannot read its cells therefore stops the bake. The binary form is the rows in file order, each
 * after its length.
 */
using System.Text;
using Carrom.Content.Baking;
using Carrom.Framework.Core;
using Carrom.Game.Data.Tables;

namespace Carrom.Content.Tables;

/// <summary>Turns a text table into the two files that the game can load, checking it with the game's own row class.</summary>
public static class TableBaker
{
    /// <exception cref="ContentException">There is no such table, or a row is faulty.</exception>
    public static BakedAsset[] Bake(string tableName, string text) =>
    [
        new(AssetUtility.GetDataTableAsset(tableName, QJLoadType.Text), Encoding.UTF8.GetBytes(text)),
        new(AssetUtility.GetDataTableAsset(tableName, QJLoadType.Bytes), ToBinary(tableName, text)),
    ];

    /// <inheritdoc cref="Bake"/>
    public static byte[] ToBinary(string tableName, string text)
    {
        var kind = TableKind.Find(tableName) ?? throw new ContentException($"{tableName}: the game has no table of this name.");
        var ids = new HashSet<int>();
        using var table = new MemoryStream();
        using var writer = new BinaryWriter(table);
        // Lines are numbered before comments are dropped, so an error names the line as an editor
        // shows it. A blank line is not skipped but goes to the row class.
        foreach (var (index, line) in Lines(text).Index().Where(line => !line.Item.StartsWith('#')))
        {
            var (row, place) = (kind.NewRow(), $"{tableName}, line {index + 1}");
            // This must precede the check of the id, which the row has only once it has read its
            // cells.
            var bytes = Transcribe(row, line, place);
            if (!ids.Add(row.Id))
            {
                throw new ContentException($"{place}: the id {row.Id} is taken.");
            }

            writer.Write7BitEncodedInt(bytes.Length);
            writer.Write(bytes);
        }

        return table.ToArray();
    }

    private static byte[] Transcribe(ITableRow row, string line, string place)
    {
        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        try
        {
            row.Read(new TranscribingCells(new TextCells(line), writer));
            return bytes.ToArray();
        }
        catch (Exception fault) when (fault is FormatException or OverflowException)
        {
            // Only unreadable or too large values are reported with their place; other exceptions
            // pass through unchanged.
            throw new ContentException($"{place}: {fault.Message}");
        }
    }

    private static IEnumerable<string> Lines(string text)
    {
        using var reader = new StringReader(text);
        while (reader.ReadLine() is { } line)
        {
            yield return line;
        }
    }
}
