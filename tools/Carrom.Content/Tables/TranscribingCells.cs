using Carrom.Game.Data.Tables;

namespace Carrom.Content.Tables;

/// <summary>Hands a row its text cells and writes each in the binary form as the row takes it.</summary>
internal sealed class TranscribingCells(TextCells source, BinaryWriter writer) : CellReader
{
    public override int Int() => Written(source.Int(), writer.Write7BitEncodedInt);

    public override float Float() => Written(source.Float(), writer.Write);

    public override bool Bool() => Written(source.Bool(), writer.Write);

    public override string Text() => Written(source.Text(), writer.Write);

    public override void Comment() => source.Comment();

    private static T Written<T>(T value, Action<T> write)
    {
        write(value);
        return value;
    }
}
