using System.Diagnostics;

namespace Carrom.Lab.Endurance;

/// <summary>Puts in a copy's place what a disk can hold there that is no settings file.</summary>
internal static class StrangeCopy
{
    /// <summary>What can be put there.</summary>
    public static IReadOnlyList<string> Kinds { get; } = ["folder", "pipe", "device", "noise"];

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
