/*
 * Shows the rules pop-up, binding its close button once in OnInit and asking the player info form
 * to refresh for the stage screens at each opening.
 */
using Carrom.Game.Forms;

namespace Carrom.Game.Screens.Stages;

/// <summary>Explains the trick-shot mode.</summary>
public sealed class StageRuleForm : MyQJXViewForm
{
    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        AnimationTransform = Node["Content"];
        BindCloseButton("Content/CLoseBtn");
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        UIChangeEventArgs.Fire(UIChangeEventType.RefreshPlayerInfoForm, PlayerInfoTopType.StageForm);
    }
}
