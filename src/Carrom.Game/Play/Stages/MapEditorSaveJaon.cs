namespace Carrom.Game.Play.Stages;

/// <summary>A stage as the layout editor saves it.</summary>
public sealed class MapEditorSaveJaon
{
    /// <summary>The stage's number.</summary>
    public int n;
    public List<MapStageBallConfig> ns = [];

    /// <summary>The lives.</summary>
    public int lc;

    // The coins for the first, the second and the third star.
    public int r1;
    public int r2;
    public int r3;

    /// <summary>Whether it is a chest stage.</summary>
    public bool ib;

    /// <summary>The coins in its chest.</summary>
    public int br;
}
