using Carrom.Framework.Core;

namespace Carrom.Game.Data.Tables;

/// <summary>A sound and how it is played.</summary>
public sealed class QJSoundInfo : TableRow
{
    public string AssetName { get; set; } = "";

    public float Volume { get; set; }

    /// <summary>1 is music and 2 a sound effect, and no other is played.</summary>
    public int Type { get; set; }

    public int Priority { get; set; }

    public bool Loop { get; set; }

    /// <summary>The name by which the sound is loaded, kept so that playing it allocates nothing.</summary>
    public string AssetPath => field ??= AssetUtility.GetSoundAsset(AssetName, "ogg");

    protected override void ReadColumns(CellReader cells)
    {
        cells.Comment();
        AssetName = cells.Text();
        Volume = cells.Float();
        Type = cells.Int();
        Priority = cells.Int();
        Loop = cells.Bool();
    }
}
