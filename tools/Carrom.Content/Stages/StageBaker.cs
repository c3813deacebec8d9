using System.Text.Json;
using Carrom.Content.Baking;
using Carrom.Content.Stages.Editor;
using Carrom.Framework.Core.Records;
using Carrom.Game.Play;
using Carrom.Game.Play.Stages;

namespace Carrom.Content.Stages;

/// <summary>Passes the stages' save records through the layout editor, checks them and makes their table.</summary>
public static class StageBaker
{
    /// <summary>The record as the editor saves it, with no key left out.</summary>
    /// <exception cref="ContentException">The stage cannot be played; the message has its number and the reason.</exception>
    public static MapEditorSaveJaon Load(int number, string text, StageTerms terms)
    {
        var own = Read(number, text);
        using var editor = new EditorWorld();
        editor.Scene.LoadJson(own);
        var stage = Read(number, editor.Scene.GetJson(terms.Complete(own)));
        var fault = LayoutOf(stage).FindFault()
            ?? (stage.ns.Count - 1 > GameManager.MaxBallCount ? $"it has more than {GameManager.MaxBallCount} pieces" : null);
        return fault is null ? stage : throw Faulty(number, fault);
    }

    public static StageBalls LayoutOf(MapEditorSaveJaon stage) => new() { Nodes = stage.ns };

    public static string TableOf(IEnumerable<MapEditorSaveJaon> stages) => string.Concat(stages.Select(stage =>
        $"\t{stage.n}\t{stage.ib}\t{stage.lc}\t{stage.r1}\t{stage.r2}\t{stage.r3}\t{stage.br}\t"
        + $"{JsonFormat.Mapper.Write(LayoutOf(stage))}\n"));

    private static MapEditorSaveJaon Read(int number, string text)
    {
        try
        {
            return JsonFormat.Mapper.Read<MapEditorSaveJaon>(text) switch
            {
                null => throw Faulty(number, "its file holds no record"),
                { n: var n } when n != number => throw Faulty(number, $"its record has the number {n}"),
                { ns: var nodes } when nodes.Exists(node => node is null) => throw Faulty(number, "a node is empty"),
                var record => record,
            };
        }
        catch (JsonException fault)
        {
            throw Faulty(number, fault.Message.TrimEnd('.'));
        }
    }

    private static ContentException Faulty(int number, string reason) => new($"Stage {number}: {reason}.");
}
