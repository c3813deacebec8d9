using Carrom.Framework.Core.Helpers;

namespace Carrom.Framework.Core.Storage;

/// <summary>A file that survives crashes and damage by being kept twice and never written in place.</summary>
internal sealed class DurableFile(string path)
{
    private readonly string[] _copies = [path, path + ".bak"];
    private readonly HashSet<string> _unreadable = [];

    /// <summary>Reads the file or, failing that, its last good copy; null when there is neither.</summary>
    /// <param name="parse">Throws <see cref="InvalidDataException"/> for damaged bytes.</param>
    /// <param name="failed">Hears of each copy that is there but cannot be read.</param>
    public T? Read<T>(Func<byte[], T> parse, Action<Exception> failed)
        where T : class
    {
        _unreadable.Clear();
        foreach (var copy in _copies.Where(File.Exists))
        {
            try
            {
                return parse(File.ReadAllBytes(copy));
            }
            catch (Exception exception) when (exception is InvalidDataException || FileUtils.IsAccessFailure(exception))
            {
                _unreadable.Add(copy);
                failed(exception);
            }
        }

        return null;
    }

    /// <summary>Replaces both copies, one after the other. One that could not be read is set aside, never overwritten.</summary>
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

            if (_unreadable.Contains(copy) && File.Exists(copy))
            {
                var names = Enumerable.Range(1, int.MaxValue).Select(number => $"{path}.damaged-{number}");
                File.Move(copy, names.First(name => !Path.Exists(name)));
            }

            _unreadable.Remove(copy);
            File.Move(fresh, copy, overwrite: true);
        }
    }
}
