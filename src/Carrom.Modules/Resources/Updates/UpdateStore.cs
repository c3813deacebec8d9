namespace Carrom.Modules.Resources.Updates;

/// <summary>The folder of fetched resources, with the list that was fetched last and the list of those in use.</summary>
/// <remarks>
/// A resource lies under its fingerprint, so a new one never overwrites the one in use, and no cache of decoded files can take
/// one for the other. A crash at any moment leaves whole files only. Any thread may call this.
/// </remarks>
internal sealed class UpdateStore(string folder, string gameVersion)
{
    public const string Latest = "latest.json";
    public const string Installed = "installed.json";

    private readonly string _files = Path.Combine(folder, "files");
    private readonly string _incoming = Path.Combine(folder, "incoming");

    public FileInfo FileOf(ListedResource resource) => new(Path.Combine(_files, $"{resource.Parcel.Plain}", resource.Name));

    /// <summary>A place for a file that has yet to be checked.</summary>
    public string NewIncomingPath() => Path.Combine(_incoming, Path.GetRandomFileName());

    /// <summary>Null when it is missing or damaged, or was left by another version of the game.</summary>
    public VersionList? ReadList(string name)
    {
        try
        {
            var list = VersionList.Read(Path.Combine(folder, name));
            return list.GameVersion == gameVersion ? list : null;
        }
        catch (Exception fault) when (fault is InvalidDataException || IsAccessFailure(fault))
        {
            return null;
        }
    }

    public void WriteList(string name, VersionList list) => Write(new FileInfo(Path.Combine(folder, name)), list.Write());

    public void Write(FileInfo file, byte[] bytes)
    {
        var fresh = NewIncomingPath();
        Directory.CreateDirectory(_incoming);
        using (var stream = File.Create(fresh))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }

        Place(fresh, file);
    }

    /// <summary>Moves a whole file that is on the disk already from the incoming folder into its place.</summary>
    public static void Place(string incoming, FileInfo file)
    {
        file.Directory!.Create();
        File.Move(incoming, file.FullName, overwrite: true);
    }

    /// <summary>Removes what a run that was cut short has left half done.</summary>
    public void ClearIncoming() => RemoveFolders(() => [_incoming]);

    public void RemoveAllBut(IEnumerable<ListedResource> resources) => RemoveFolders(() =>
        Directory.GetDirectories(_files).ExceptBy(resources.Select(resource => $"{resource.Parcel.Plain}"), Path.GetFileName));

    public static bool IsAccessFailure(Exception fault) => fault is IOException or UnauthorizedAccessException;

    private static void RemoveFolders(Func<IEnumerable<string>> find)
    {
        try
        {
            foreach (var stale in find())
            {
                Directory.Delete(stale, recursive: true);
            }
        }
        catch (Exception fault) when (IsAccessFailure(fault))
        {
            // Either there is nothing to remove, or it only takes up room until the next time.
        }
    }
}
