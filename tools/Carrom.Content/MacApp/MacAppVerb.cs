using System.CommandLine;
using System.Reflection;
using System.Text;
using System.Xml;
using System.Xml.Linq;
using Carrom.Content.Baking;
using Carrom.Game.Look;

namespace Carrom.Content.MacApp;

/// <summary>
/// The verb that makes a Mac application of a build: it adds the description and the icon that the Finder reads, and moves
/// the assets and the licences into Contents/Resources, where Apple's signing expects what is not code.
/// </summary>
/// <remarks>The build itself is published into Contents/MacOS beforehand.</remarks>
internal static class MacAppVerb
{
    private const string Name = "Carrom";
    private const string Identifier = "com.qj.carrom";
    private const string IconName = Name + ".icns";

    /// <summary>The oldest macOS that the runtime and the native libraries of the build are made for.</summary>
    private const string OldestSystem = "12.0";

    /// <summary>What the game reads from Contents/Resources, and the texts that travel with it.</summary>
    private static readonly string[] ResourceFolders = ["Assets", "Licences"];

    public static Command Create()
    {
        var root = SourceTree.RootOption();
        var app = new Option<string>("--app") { Description = "The Carrom.app folder, whose Contents/MacOS holds the build.", Required = true };
        var verb = new Command("mac-app", "Writes a Mac application's Info.plist and icon around a published build.") { root, app };
        verb.SetAction(line => ContentException.Report(() =>
            Write(new SourceTree(line.GetRequiredValue(root)), Path.Combine(line.GetRequiredValue(app), "Contents"))));
        return verb;
    }

    private static void Write(SourceTree tree, string contents)
    {
        var game = Path.Combine(contents, "MacOS", Name + ".dll");
        if (!File.Exists(game))
        {
            throw new ContentException($"{game}: No build is there to make an application of.");
        }

        var version = AssemblyName.GetAssemblyName(game).Version!.ToString(3);
        var resources = Directory.CreateDirectory(Path.Combine(contents, "Resources")).FullName;
        foreach (var folder in ResourceFolders)
        {
            var (from, to) = (Path.Combine(contents, "MacOS", folder), Path.Combine(resources, folder));
            if (Directory.Exists(from))
            {
                if (Directory.Exists(to))
                {
                    Directory.Delete(to, recursive: true);
                }

                Directory.Move(from, to);
            }
        }

        IconFile.Write(tree.PathOf($"content/art/{Sprites.AppIcon}.svg"), Path.Combine(resources, IconName));
        WritePropertyList(Path.Combine(contents, "Info.plist"), version);
    }

    private static void WritePropertyList(string file, string version)
    {
        (string Key, XElement Value)[] entries =
        [
            ("CFBundleInfoDictionaryVersion", Text("6.0")),
            ("CFBundlePackageType", Text("APPL")),
            ("CFBundleName", Text(Name)),
            ("CFBundleDisplayName", Text(Name)),
            ("CFBundleIdentifier", Text(Identifier)),
            ("CFBundleShortVersionString", Text(version)),
            ("CFBundleVersion", Text(version)),
            ("CFBundleExecutable", Text(Name)),
            ("CFBundleIconFile", Text(IconName)),
            ("LSMinimumSystemVersion", Text(OldestSystem)),

            // Drawn at the screen's own pixels on a Retina display, rather than enlarged from half as many.
            ("NSHighResolutionCapable", new XElement("true")),
        ];
        var list = new XDocument(
            new XDocumentType("plist", "-//Apple//DTD PLIST 1.0//EN", "http://www.apple.com/DTDs/PropertyList-1.0.dtd", null),
            new XElement("plist", new XAttribute("version", "1.0"),
                new XElement("dict", entries.SelectMany(entry => new[] { new XElement("key", entry.Key), entry.Value }))));
        using var writer = XmlWriter.Create(file, new XmlWriterSettings { Indent = true, IndentChars = "\t", Encoding = new UTF8Encoding(false) });
        list.Save(writer);

        static XElement Text(string value) => new("string", value);
    }
}
