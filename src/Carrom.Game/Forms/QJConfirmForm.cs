using Carrom.Engine.Widgets;

namespace Carrom.Game.Forms;

/// <summary>The confirm dialog, which is opened with a <see cref="QJConfirmFormData"/>.</summary>
public sealed class QJConfirmForm : MyQJXViewForm
{
    private const string ConfirmPath = "Main/ButtonArea/Confirm";
    private const string CancelPath = "Main/ButtonArea/Cancel";

    private QJConfirmFormData _data = null!;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        AnimationTransform = Node["Main"];
        BindButton(ConfirmPath, ConfirmBtn);
        BindButton(CancelPath, CancelBtn);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        _data = (QJConfirmFormData)userData!;
        Node.Get<Label>("Main/TitleNode/Title").Text = _data.Title;
        Node.Get<Label>("Main/Content/Text").Text = _data.Content;
        Node[ConfirmPath].Get<Label>("Text").Text = _data.ConfirmText;
        Node[CancelPath].Get<Label>("Text").Text = _data.CancelText;
        Node[CancelPath].Active = !_data.HideCancel;
    }

    private void ConfirmBtn()
    {
        _data.ConfirmAction?.Invoke();
        Close();
    }

    private void CancelBtn()
    {
        _data.CancelAction?.Invoke();
        Close();
    }
}
