namespace Carrom.Modules.Tables;

/// <summary>The rows of one table, in the order of their file and by id.</summary>
public sealed class DataTable<T>
    where T : class, IDataRow, new()
{
    private readonly List<T> _rows = [];
    private readonly Dictionary<int, T> _byId = [];

    private DataTable()
    {
    }

    public int Count => _rows.Count;

    /// <summary>Reads a text table: a row a line, but for the lines that begin with '#'.</summary>
    /// <exception cref="InvalidDataException">A line is empty or malformed, or an id is repeated.</exception>
    public static DataTable<T> Parse(string text)
    {
        var table = new DataTable<T>();
        foreach (var line in TableFile.Lines(text))
        {
            table.Add(row => line.Length > 0 && row.ParseDataRow(line));
        }

        return table;
    }

    /// <summary>Reads a binary table: each row is its length, in groups of seven bits, and that many bytes.</summary>
    /// <exception cref="InvalidDataException">A row is cut short or malformed, or an id is repeated.</exception>
    public static DataTable<T> Parse(byte[] bytes)
    {
        var table = new DataTable<T>();
        var file = new MemoryStream(bytes, writable: false);
        using var reader = new BinaryReader(file);
        while (file.Position < bytes.Length)
        {
            table.Add(row =>
            {
                var length = reader.Read7BitEncodedInt();
                var start = (int)file.Position;
                file.Position += length;
                return length >= 0 && file.Position <= bytes.Length && row.ParseDataRow(bytes, start, length);
            });
        }

        return table;
    }

    public T? GetDataRow(int id) => _byId.GetValueOrDefault(id);

    public IReadOnlyList<T> GetAllDataRows() => _rows;

    public IReadOnlyList<T> GetDataRows(Predicate<T> condition) => _rows.FindAll(condition);

    private void Add(Func<T, bool> parse)
    {
        var row = new T();
        bool parsed;
        try
        {
            parsed = parse(row);
        }
        catch (Exception fault)
        {
            throw new InvalidDataException($"Row {Count + 1} is malformed: {fault.Message}", fault);
        }

        if (!parsed || !_byId.TryAdd(row.Id, row))
        {
            throw new InvalidDataException($"Row {Count + 1} " + (parsed ? $"repeats the id {row.Id}." : "is malformed."));
        }

        _rows.Add(row);
    }
}
