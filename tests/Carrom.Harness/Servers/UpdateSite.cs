using System.Text;
using Carrom.Content.Packing;
using Carrom.Modules.Resources.Updates;

namespace Carrom.Harness.Servers;

/// <summary>A game server that answers "hotter", and a static server of packed updates, both on one loopback address.</summary>
public sealed class UpdateSite : IDisposable
{
    public const string AppUrl = "https://carrom.invalid/download";

    private readonly TempFolder _folder = new();

    public UpdateSite()
    {
        Server = new LoopbackServer(request => Tamper(request, Answer(request)));
        Packer = new UpdatePacker(Server.Address, "1.0.0", ResourceVersion: 1);
        BuildInfo = $$"""
            {"mInternalGameVersion":7,"mCheckVersionUrl":"{{Server.Address}}version.json","mStandaloneAppUrl":"{{AppUrl}}"}
            """;
    }

    public LoopbackServer Server { get; }

    public UpdatePacker Packer { get; set; }

    /// <summary>The data of the answer to "hotter".</summary>
    public string BuildInfo { get; set; }

    /// <summary>Gets a request and the sound reply to it, and gives the one to send.</summary>
    public Func<string, string, string> Tamper { get; set; } = (_, reply) => reply;

    /// <summary>The folder that holds the "Assets" of the next version.</summary>
    public string AssetFolder => _folder["baked"];

    public string ServedFolder => _folder["served"];

    /// <summary>A game in the updatable mode that asks this site.</summary>
    public Setup Setup => new() { Config = ConfigFor(Server.Address) };

    /// <summary>The file names that have been asked for, without what the packer adds to them.</summary>
    public IReadOnlyList<string> Asked => [.. Server.Requests.Select(NameOf)];

    public static string ConfigFor(string commonUrl) =>
        $$"""{ "ResourceMode": "Updatable", "NetConfigs": { "CommonUrl": "{{commonUrl}}" } }""";

    /// <summary>Bytes that do not shrink when they are packed.</summary>
    public static byte[] Noise(int length)
    {
        var bytes = new byte[length];
        new Random(length).NextBytes(bytes);
        return bytes;
    }

    /// <summary>Spoils the replies for one file, and no others.</summary>
    public void Spoil(string fileName, Func<string, string> spoil) =>
        Tamper = (request, reply) => NameOf(request) == fileName ? spoil(reply) : reply;

    public void Mend() => Tamper = (_, reply) => reply;

    public void Put(string assetName, string text) => Put(assetName, Encoding.UTF8.GetBytes(text));

    public void Put(string assetName, byte[] bytes)
    {
        var file = new FileInfo(Path.Combine(AssetFolder, assetName));
        file.Directory!.Create();
        File.WriteAllBytes(file.FullName, bytes);
    }

    /// <summary>Offers all that has been put so far as the next resource version.</summary>
    public VersionList Publish()
    {
        Packer = Packer with { ResourceVersion = Packer.ResourceVersion + 1 };
        return Packer.Pack(AssetFolder, ServedFolder);
    }

    public void Dispose()
    {
        Server.Dispose();
        _folder.Dispose();
    }

    private static string NameOf(string request) =>
        Path.GetFileName(LoopbackServer.PathOf(request)) is var name && name.Split('.') is [.. var stem, _, "dat"]
            ? string.Join('.', stem)
            : name;

    private string Answer(string request) => LoopbackServer.PathOf(request) switch
    {
        "/hotter.action" => Wire.Answer(request, BuildInfo),
        var path when File.Exists(ServedFolder + path) => LoopbackServer.Reply(File.ReadAllBytes(ServedFolder + path)),
        _ => LoopbackServer.Reply("", status: 404),
    };
}
