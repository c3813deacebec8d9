namespace Carrom.Harness;

/// <summary>A copy of the shipped assets, to damage and to mend while a game runs on it.</summary>
public sealed class AssetCopy : IDisposable
{
    private static readonly string Shipped = Path.Combine(AppContext.BaseDirectory, "Assets");

    private readonly TempFolder _folder = new();

    public AssetCopy() => Restore();

    public Setup Setup => new() { Host = host => host with { AssetFolder = _folder.Path } };

    /// <summary>Deletes every file of a name, in whatever folder.</summary>
    public void Remove(string fileName) => Array.ForEach(Named(fileName), File.Delete);

    public void Overwrite(string fileName, string text) => Array.ForEach(Named(fileName), file => File.WriteAllText(file, text));

    /// <summary>Brings every file back as it was shipped.</summary>
    public void Restore()
    {
        foreach (var file in Directory.GetFiles(Shipped, "*", SearchOption.AllDirectories))
        {
            var copy = new FileInfo(_folder[Path.GetRelativePath(AppContext.BaseDirectory, file)]);
            copy.Directory!.Create();
            File.Copy(file, copy.FullName, overwrite: true);
        }
    }

    public void Dispose() => _folder.Dispose();

    private string[] Named(string fileName) => Directory.GetFiles(_folder.Path, fileName, SearchOption.AllDirectories);
}
