using Carrom.Framework.Core.Helpers;

namespace Carrom.Framework.Core.Storage;

/// <summary>A file that survives crashes and damage by being kept twice and never written in place.</summary>
internal sealed class DurableFile(string path)
{
    private readonly string[] _copies = [path, path + ".bak"];
    private readonly HashSet<string> _keptAside = [];

    /// <summary>The bytes of every copy that is there, the file before its spare; null for one that the disk refuses.</summary>
    /// <param name="failed">Hears why a copy could not be read.</param>
    public List<(string Copy, byte[]? Bytes)> ReadAll(Action<Exception> failed)
    {
        _keptAside.Clear();
        List<(string, byte[]?)> read = [];
        foreach (var copy in _copies.Where(File.Exists))
        {
            try
            {
                read.Add((copy, File.ReadAllBytes(copy)));
            }
            catch (Exception exception) when (FileUtils.IsAccessFailure(exception))
            {
                read.Add((copy, null));
                failed(exception);
            }
        }

        return read;
    }

    /// <summary>Has the next write set this copy aside, where nothing will overwrite it, rather than replace it.</summary>
    public void KeepAside(string copy) => _keptAside.Add(copy);

    /// <summary>Replaces both copies, one after the other, so that one of them is whole at every moment.</summary>
    public void Write(byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        foreach (var copy in _copies)
        {
            var fresh = path + ".new";
            using (var stream = File.Create(fresh))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            if (_keptAside.Contains(copy) && File.Exists(copy))
            {
                var names = Enumerable.Range(1, int.MaxValue).Select(number => $"{path}.damaged-{number}");
                File.Move(copy, names.First(name => !Path.Exists(name)));
            }

            _keptAside.Remove(copy);
            File.Move(fresh, copy, overwrite: true);
        }
    }
}
