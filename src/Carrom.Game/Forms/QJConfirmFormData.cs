using Carrom.Game.Data;

namespace Carrom.Game.Forms;

/// <summary>What the confirm dialog says and does. A title or a caption that is left empty becomes the usual one.</summary>
public sealed class QJConfirmFormData(
    string? title,
    string content,
    string? confirmText = null,
    string? cancelText = null,
    Action? confirmAction = null,
    Action? cancelAction = null)
{
    public string Title { get; } = OrUsual(title, "Common.Tip");

    public string Content { get; } = content;

    public string ConfirmText { get; } = OrUsual(confirmText, "Common.Ok");

    public string CancelText { get; } = OrUsual(cancelText, "Common.Cancal");

    public Action? ConfirmAction { get; } = confirmAction;

    public Action? CancelAction { get; } = cancelAction;

    public bool HideCancel => CancelAction is null;

    /// <summary>A notice with one button.</summary>
    public static QJConfirmFormData CreateNormal(string content, Action? confirmAction = null) =>
        new(null, content, confirmAction: confirmAction);

    /// <summary>Says that the connection has failed, and offers only to try again.</summary>
    public static QJConfirmFormData CreateNetWorkRety(Action? confirmAction) =>
        new(null, Texts.Get("Common.NetConnectFail"), Texts.Get("Common.Retry"), confirmAction: confirmAction);

    /// <summary>Opens the dialog at once, over any that is showing.</summary>
    public void Show() => UiManager.Instance.OpenUIForm(UIFormId.QJConfirmForm, this);

    private static string OrUsual(string? text, string key) => string.IsNullOrEmpty(text) ? Texts.Get(key) : text;
}
