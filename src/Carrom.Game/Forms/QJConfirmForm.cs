/*
 * Shows a title, a message and up to two buttons from the data passed at opening, and runs the
 * matching action when one is pressed. OnInit binds the buttons once; OnOpen replaces the data and
 * the texts each time, and the handlers read whatever data is current. The tutorial's two dialogs
 * are also reported to analytics, on showing and on confirming.
 */
using Carrom.Engine.Widgets;
using Carrom.Game.Data;
using Carrom.Game.Meta.Analytics;

namespace Carrom.Game.Forms;

/// <summary>The confirm dialog, which is opened with a <see cref="QJConfirmFormData"/>.</summary>
public sealed class QJConfirmForm : MyQJXViewForm
{
    private const string ConfirmPath = "Main/ButtonArea/Confirm";
    private const string CancelPath = "Main/ButtonArea/Cancel";

    private QJConfirmFormData _data = null!;

    // Analytics know the tutorial's dialogs by their titles.
    private bool IsTutorial => _data.Title == Texts.Get("Guide.Tutorial");

    private bool IsTutorialEnd => _data.Title == Texts.Get("Guide.Congratulations");

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        // The base's OnOpen starts the pop-in on this node, so it has to be set before the first
        // opening.
        AnimationTransform = Node["Main"];
        // BindButton adds a handler without removing earlier ones. Binding in OnOpen would make
        // one press act several times after a reopening.
        BindButton(ConfirmPath, ConfirmBtn);
        BindButton(CancelPath, CancelBtn);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // Data is required: another type fails at this cast, and null fails at the title check
        // just below.
        _data = (QJConfirmFormData)userData!;
        if (IsTutorial || IsTutorialEnd)
        {
            StatManger.Instance.OnEvent(IsTutorial ? StatKey.Guide_Tips_Show : StatKey.Guide_EndPrompt_Show);
        }

        Node.Get<Label>("Main/TitleNode/Title").Text = _data.Title;
        Node.Get<Label>("Main/Content/Text").Text = _data.Content;
        Node[ConfirmPath].Get<Label>("Text").Text = _data.ConfirmText;
        Node[CancelPath].Get<Label>("Text").Text = _data.CancelText;
        // The data hides this button when it has no cancel action.
        Node[CancelPath].Active = !_data.HideCancel;
    }

    private void ConfirmBtn()
    {
        // The action runs while the dialog is still open; closing comes last.
        _data.ConfirmAction?.Invoke();
        if (IsTutorial)
        {
            StatManger.Instance.OnEvent(StatKey.Guide_Continue_Click);
            StatManger.Instance.OnEvent(StatKey.Guide_GameInterface_Show);
        }
        else if (IsTutorialEnd)
        {
            StatManger.Instance.OnEvent(StatKey.Guide_ClickPlayNow_Click);
        }

        Close();
    }

    private void CancelBtn()
    {
        _data.CancelAction?.Invoke();
        Close();
    }
}
