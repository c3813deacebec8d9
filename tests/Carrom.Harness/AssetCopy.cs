namespace Carrom.Harness;

/// <summary>A copy of the shipped assets, to damage and to mend while a game runs on it.</summary>
public sealed class AssetCopy : IDisposable
{
    private static readonly string Shipped = Path.Combine(AppContext.BaseDirectory, "Assets");

    private readonly TempFolder _folder = new();

    public AssetCopy() => Restore();

    /// <summary>With a cache of its own, since the shared one would keep the copy's pictures for good.</summary>
    public Setup Setup => new() { Host = host => host with { AssetFolder = _folder.Path, AssetCache = new() } };

    /// <summary>Deletes every file of a name, in whatever folder.</summary>
    public void Remove(string fileName) => Array.ForEach(Named(fileName), File.Delete);

    public void Overwrite(string fileName, string text) => Array.ForEach(Named(fileName), file => File.WriteAllText(file, text));

    /// <summary>Brings every file back as it was shipped.</summary>
    public void Restore()
    {
        foreach (var file in ShippedFiles("*"))
        {
            var copy = new FileInfo(CopyOf(file));
            copy.Directory!.Create();
            File.Copy(file, copy.FullName, overwrite: true);
        }
    }

    public void Dispose() => _folder.Dispose();

    private static string[] ShippedFiles(string pattern) => Directory.GetFiles(Shipped, pattern, SearchOption.AllDirectories);

    private string CopyOf(string shippedFile) => _folder[Path.GetRelativePath(AppContext.BaseDirectory, shippedFile)];

    private string[] Named(string fileName) => [.. ShippedFiles(fileName).Select(CopyOf)];
}
