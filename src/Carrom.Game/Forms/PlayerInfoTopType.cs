namespace Carrom.Game.Forms;

/// <summary>The modes of the top bar, named after what it is shown with.</summary>
public enum PlayerInfoTopType
{
    ShowTopForm,
    HomeForm,
    OnlyGameForm,
    GameFormToPopup,
    StageForm,
}
