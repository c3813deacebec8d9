using Carrom.Engine.Scene;
using Carrom.Engine.Widgets;

namespace Carrom.Game.Forms;

/// <summary>A confirm dialog that needs no tables and no dictionary, for the start-up. A press ends it.</summary>
public sealed class ConfirmForm : Component
{
    internal Label MessageText = null!;
    internal Label ConfirmText = null!;
    internal Label CancelText = null!;

    private Action<bool>? _onClick;

    public void SetText(string message, string confirm, string cancel) =>
        (MessageText.Text, ConfirmText.Text, CancelText.Text) = (message, confirm, cancel);

    public void InitForm(Action<bool>? onClick) => InitForm(showCancel: false, onClick);

    /// <param name="showCancel">Whether there is a second button.</param>
    /// <param name="onClick">Gets true for the confirm button.</param>
    public void InitForm(bool showCancel, Action<bool>? onClick)
    {
        CancelText.Node.Parent!.Active = showCancel;
        _onClick = onClick;
    }

    /// <summary>The dialog goes before the callback runs, so that this can show the next one.</summary>
    public void OnClick(bool isConfirm)
    {
        var onClick = _onClick;
        _onClick = null;
        Node.Destroy();
        onClick?.Invoke(isConfirm);
    }
}
