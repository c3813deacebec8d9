namespace Carrom.Game.Forms;

/// <summary>A plain background that stays until it is told to close.</summary>
public sealed class BgForm : MyQJXViewForm
{
    protected override bool ObeysCloseUI => true;
}
