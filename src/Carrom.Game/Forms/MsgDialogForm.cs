using Carrom.Engine.Widgets;

namespace Carrom.Game.Forms;

/// <summary>The toast: it shows the text that it is opened with, and closes itself.</summary>
public sealed class MsgDialogForm : MyQJXViewForm
{
    private const float ShownSeconds = 2.5f;

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        Node.Get<Label>("Image/MessageTxt").Text = userData as string ?? "";
        WaitClose(ShownSeconds);
    }
}
