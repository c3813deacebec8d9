using System.Diagnostics;

namespace Carrom.Lab.Endurance;

/// <summary>Puts in a copy's place what a disk can hold there that is no settings file.</summary>
internal static class StrangeCopy
{
    /// <summary>The most that the game reads of a copy.</summary>
    private const int LargestCopy = 4 << 20;

    /// <summary>What can be put there. "repeats" is a copy of the largest size that the game reads, whose bytes after the
    /// header each begin what looks like a long entry, so that its search past damage has the most to try.</summary>
    public static IReadOnlyList<string> Kinds { get; } = ["folder", "pipe", "device", "noise", "repeats"];

    private static ReadOnlySpan<byte> Repeated => [0x01, 0x61, 0xFF, 0xFF, 0x03];

    /// <param name="noiseBytes">How much noise the kind "noise" writes.</param>
    public static void Put(string path, string kind, int noiseBytes, Random random)
    {
        switch (kind)
        {
            case "folder":
                Directory.CreateDirectory(Path.Combine(path, "inside"));
                break;
            case "pipe":
                using (var mkfifo = Process.Start("mkfifo", path))
                {
                    mkfifo.WaitForExit();
                }

                break;
            case "device":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "repeats":
                byte[] header = [.. "CRS"u8, 2];
                var repeats = new byte[header.Length + ((LargestCopy - header.Length) / Repeated.Length * Repeated.Length)];
                header.CopyTo(repeats, 0);
                for (var at = header.Length; at < repeats.Length; at += Repeated.Length)
                {
                    Repeated.CopyTo(repeats.AsSpan(at));
                }

                File.WriteAllBytes(path, repeats);
                break;
            case "noise":
                var noise = new byte[noiseBytes];
                random.NextBytes(noise);
                File.WriteAllBytes(path, noise);
                break;
            default:
                throw new ArgumentException($"No such kind of copy: {kind}.", nameof(kind));
        }
    }

    /// <summary>Empties a data folder of all but its lock, whatever is in it.</summary>
    public static void Empty(string folder)
    {
        foreach (var entry in Directory.GetFileSystemEntries(folder).Where(entry => Path.GetExtension(entry) != ".lock"))
        {
            if (Directory.Exists(entry) && new FileInfo(entry).LinkTarget is null)
            {
                Directory.Delete(entry, recursive: true);
            }
            else
            {
                File.Delete(entry);
            }
        }
    }
}
