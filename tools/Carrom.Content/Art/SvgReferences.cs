/*
 * Check gathers the attributes of the whole tree, asks Target which id each one refers to, and
 * throws a FormatException for the first reference that no id attribute supplies.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Carrom.Content.Art;

/// <summary>Finds references to missing gradients, filters and shapes, which the renderer would pass over in silence.</summary>
internal static partial class SvgReferences
{
    public static void Check(XElement root)
    {
        XAttribute[] attributes = [.. root.DescendantsAndSelf().Attributes()];
        var ids = attributes.Where(attribute => attribute.Name == "id").Select(attribute => attribute.Value);
        if (attributes.Select(Target).OfType<string>().Except(ids).FirstOrDefault() is { } missing)
        {
            throw new FormatException($"Nothing has the id \"{missing}\".");
        }
    }

    /// <summary>
    /// An href gives its value less any leading '#'; otherwise the first url(#...) counts, so
    /// "url(#sky)" gives "sky". Null means no reference, and OfType drops it.
    /// </summary>
    private static string? Target(XAttribute attribute) =>
        attribute.Name.LocalName == "href" ? attribute.Value.TrimStart('#')
        : Url().Match(attribute.Value) is { Success: true } url ? url.Groups[1].Value
        : null;

    [GeneratedRegex(@"url\(#([^)]+)\)")]
    private static partial Regex Url();
}
