using Carrom.Framework.Core.Helpers;

namespace Carrom.Framework.Core.Storage;

/// <summary>A file that survives crashes and damage by being kept twice and never written in place.</summary>
/// <param name="fewestBytes">A copy of fewer bytes is damaged; it is also what a pipe or a device gives as its size.</param>
/// <param name="mostBytes">A copy of more bytes is damaged, and not read.</param>
internal sealed class DurableFile(string path, int fewestBytes, int mostBytes)
{
    private readonly string[] _copies = [path, path + ".bak"];
    private readonly HashSet<string> _keptAside = [];

    /// <summary>The bytes of every copy that is there, the file before its spare; null for one that is no plain file of a size
    /// that a copy can have, or that the disk refuses.</summary>
    /// <param name="failed">Hears why a copy could not be read.</param>
    public List<(string Copy, byte[]? Bytes)> ReadAll(Action<Exception> failed)
    {
        _keptAside.Clear();
        List<(string, byte[]?)> read = [];
        foreach (var copy in _copies.Where(IsThere))
        {
            try
            {
                read.Add((copy, ReadPlain(copy)));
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
    /// <remarks>A copy that can be neither set aside nor replaced is left as it is, and the other is written all the same.</remarks>
    /// <exception cref="IOException">Neither copy could be written.</exception>
    public void Write(byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var (written, failure) = (0, (Exception?)null);
        foreach (var copy in _copies)
        {
            try
            {
                Replace(copy, bytes);
                written++;
            }
            catch (Exception exception) when (FileUtils.IsAccessFailure(exception))
            {
                failure ??= exception;
            }
        }

        if (written == 0)
        {
            throw failure!;
        }
    }

    /// <summary>Whether anything at all is at a path, a link to nothing too.</summary>
    private static bool IsThere(string copy) => Path.Exists(copy) || new FileInfo(copy).LinkTarget is not null;

    /// <exception cref="IOException">The copy is a folder, a pipe, a device or a link to one, or of a size that no copy has.</exception>
    private byte[] ReadPlain(string copy)
    {
        // What is not a plain file may block or never end when read, so it is judged by what the folder says of it.
        var info = new FileInfo(copy);
        var target = info.LinkTarget is null ? info : info.ResolveLinkTarget(returnFinalTarget: true) as FileInfo;
        if (target is not { Exists: true } || target.Length < fewestBytes || target.Length > mostBytes)
        {
            throw new IOException($"'{Path.GetFileName(copy)}' is not a file of {fewestBytes} to {mostBytes} bytes.");
        }

        using var handle = File.OpenHandle(copy);
        var bytes = new byte[target.Length];
        var (read, count) = (0, -1);
        while (read < bytes.Length && count != 0)
        {
            count = RandomAccess.Read(handle, bytes.AsSpan(read), read);
            read += count;
        }

        return bytes[..read];
    }

    /// <summary>Whether a path names a plain file with something in it. What is not one may block or never end when opened,
    /// so it is judged by what the folder says of it; a pipe or a device shows no bytes.</summary>
    private static bool IsPlainWithBytes(string name) => new FileInfo(name) is { Exists: true, LinkTarget: null, Length: > 0 };

    private void Replace(string copy, byte[] bytes)
    {
        // A save cut short leaves a plain file here, which is written over; anything else would refuse every save.
        var fresh = path + ".new";
        if (IsThere(fresh) && !IsPlainWithBytes(fresh))
        {
            SetAside(fresh);
        }

        using (var stream = File.Create(fresh))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }

        // A folder can have taken a copy's place since the load.
        if ((_keptAside.Contains(copy) || Directory.Exists(copy)) && IsThere(copy))
        {
            SetAside(copy);
        }

        _keptAside.Remove(copy);
        File.Move(fresh, copy, overwrite: true);
    }

    /// <summary>Renames whatever is at a path, a link as the link, to the first damaged copy's name that is free.</summary>
    private void SetAside(string name)
    {
        var names = Enumerable.Range(1, int.MaxValue).Select(number => $"{path}.damaged-{number}");
        var aside = names.First(free => !IsThere(free));
        // A link to a folder is moved as a folder is, which renames the link alone.
        if (Directory.Exists(name))
        {
            Directory.Move(name, aside);
        }
        else
        {
            File.Move(name, aside);
        }
    }
}
