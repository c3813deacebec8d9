/*
 * Makes one job per text table, named after its file, with the table code among the inputs; a
 * table's text is read only when its job runs.
 */
using Carrom.Content.Baking;

namespace Carrom.Content.Tables;

/// <summary>A job for each table in content/tables.</summary>
internal static class TableJobs
{
    public static IEnumerable<BakeJob> For(SourceTree tree)
    {
        string[] code = [.. tree.ToolCode("Tables"), .. tree.Files("src/Carrom.Game/Data/Tables", "*.cs")];
        return
            from file in tree.Files("content/tables", "*.txt")
            let name = Path.GetFileNameWithoutExtension(file)
            select new BakeJob($"table-{name}", [file, .. code], () => TableBaker.Bake(name, File.ReadAllText(file)));
    }
}
