using Carrom.Content.Baking;
using Carrom.Framework.Core;
using Carrom.Framework.Core.Records;
using Carrom.Game.Startup;
using Carrom.Modules.Resources;
using Carrom.Modules.Resources.Updates;

namespace Carrom.Content.Packing;

/// <summary>Writes one resource version as the files of a static web site.</summary>
/// <param name="Url">The address at which the output folder will be served.</param>
/// <param name="GameVersion">The "VersionName" of the game that is to fetch it.</param>
public sealed record UpdatePacker(string Url, string GameVersion, int ResourceVersion)
{
    public const string VersionFile = "version.json";

    /// <summary>The game reads its configuration before it knows of any update.</summary>
    private const string Configuration = AssetUtility.ConfigRoot + "game.json";

    public bool ForcesGameUpdate { get; init; }

    /// <param name="assetFolder">The folder that holds "Assets".</param>
    /// <exception cref="ContentException">There are no assets, or one has a name that the game would refuse.</exception>
    public VersionList Pack(string assetFolder, string outputFolder)
    {
        var resources = NamesIn(assetFolder).AsParallel().AsOrdered().Select(name => new ListedResource(
            name, GroupOf(name), WriteParcel(name, File.ReadAllBytes(Path.Combine(assetFolder, name)), outputFolder)));
        var list = new VersionList(GameVersion, ResourceVersion, [.. resources]);
        Publish(list, outputFolder);
        return list;
    }

    /// <summary>Writes the list and then the version file, which is what makes a folder that is being served offer it.</summary>
    public void Publish(VersionList list, string outputFolder)
    {
        var (plain, packed) = WriteParcel(VersionList.Name, list.Write(), outputFolder);
        File.WriteAllText(Path.Combine(outputFolder, VersionFile), JsonFormat.Mapper.Write(new VersionInfo
        {
            ForceGameUpdate = ForcesGameUpdate,
            LatestGameVersion = GameVersion,
            InternalResourceVersion = ResourceVersion,
            GameUpdateUrl = Url,
            VersionListLength = plain.Length,
            VersionListHashCode = plain.Hash,
            VersionListZipLength = packed.Length,
            VersionListZipHashCode = packed.Hash,
        }));
    }

    private static string[] NamesIn(string assetFolder)
    {
        var root = new DirectoryInfo(Path.Combine(assetFolder, "Assets"));
        string[] names =
        [
            .. (root.Exists ? root.GetFiles("*", SearchOption.AllDirectories) : [])
                .Select(file => Path.GetRelativePath(assetFolder, file.FullName).Replace(Path.DirectorySeparatorChar, '/'))
                .Where(name => name != Configuration)
                .Order(StringComparer.Ordinal),
        ];
        if (Array.Find(names, name => !PlainPath.IsValid(name)) is { } unfit)
        {
            throw new ContentException($"'{unfit}' is not a name that every system can store.");
        }

        return names.Length > 0 ? names : throw new ContentException($"There are no assets in '{root.FullName}'.");
    }

    private static string GroupOf(string name) =>
        name.EndsWith("Music.ogg", StringComparison.Ordinal) ? Constant.ResourceGroup.Music : Constant.ResourceGroup.Base;

    private Parcel WriteParcel(string name, byte[] bytes, string outputFolder)
    {
        var (parcel, packed) = Parcel.Pack(bytes);
        var folder = Uri.UnescapeDataString(UpdateAddresses.ResourceFolder(GameVersion, ResourceVersion));
        var file = new FileInfo(Path.Combine(outputFolder, folder, parcel.PathFor(name)));
        file.Directory!.Create();
        File.WriteAllBytes(file.FullName, packed);
        return parcel;
    }
}
