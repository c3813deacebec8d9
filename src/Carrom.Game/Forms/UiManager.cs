using Carrom.Framework.Core;
using Carrom.Framework.Ui;
using Carrom.Game.Data.Tables;
using Carrom.Modules.Forms;

namespace Carrom.Game.Forms;

/// <summary>Opens forms at once or in turn, and tells the top bar what has come to the front.</summary>
/// <remarks>One queued form is on screen at a time. Forms that are opened at once neither wait for it nor hold it up.</remarks>
public sealed class UiManager : QJInstance<UiManager>
{
    private static readonly UIFormId[] MainScreens = [UIFormId.HomeForm, UIFormId.GameForm];

    private readonly List<UiFormListData> _queue = [];

    // The serial id of the queued form that is on screen or on its way there.
    private int? _queuedForm;

    // A screen or a pop-up is about to open. It sets the top bar itself, so what it will cover is not announced.
    private bool _isOpening;

    private static FormModule UI => GameEntryBase.UI;

    public static QJUIFormInfo? GetUIFormInfo(UIFormId uiFormId) => UIExtension.GetUIFormInfo(uiFormId);

    /// <summary>Whether any pop-up, or anything else of the group "Top", is showing.</summary>
    public static bool GetUIGroupByTop() => IsUIGroupHasActiveForms(FormGroups.Top);

    public static bool IsUIGroupHasActiveForms(string groupName) => FrontOf(groupName) is not null;

    /// <summary>Whether no other form of the group "Top" lies over this one.</summary>
    public static bool GetUIFormInTop(ViewFormBase form)
    {
        QJDebug.Log($"idOrder {form.Depth}");
        return UI.FindGroup(FormGroups.Top)?.Forms.OfType<ViewFormBase>().All(top => !top.Visible || top.Depth <= form.Depth)
            ?? false;
    }

    public override void InitData() => GameEntryBase.Event.Subscribe<FormOpenFailed>(OnOpenFailed);

    /// <returns>The serial id of a form that opens at once; none if it was queued or refused.</returns>
    public int? OpenUIForm(UIFormId uiFormId, object? userData = null, UiFormOpenType openType = UiFormOpenType.Immediately)
    {
        if (openType == UiFormOpenType.Immediately)
        {
            return DoOpenUIForm(uiFormId, userData);
        }

        AddQueue(uiFormId, userData, openType);
        return null;
    }

    /// <summary>Opens a form whatever the queue holds. A refusal changes nothing and tells nobody.</summary>
    public int? DoOpenUIForm(UIFormId uiFormId, object? userData = null)
    {
        if (UI.OpenUIForm(uiFormId, userData) is not { } serialId)
        {
            return null;
        }

        var group = GetUIFormInfo(uiFormId)?.UIGroupName;
        _isOpening |= group is FormGroups.Top or FormGroups.Main;
        if (group == FormGroups.Top)
        {
            UIChangeEventArgs.Fire(UIChangeEventType.RefreshPlayerInfoForm, PlayerInfoTopType.ShowTopForm);
        }

        UIChangeEventArgs.Fire(UIChangeEventType.UIOpenFormSetId, new UIChangeEventData(uiFormId, serialId));
        return serialId;
    }

    public void AddQueue(UIFormId uiFormId, object? userData, UiFormOpenType openType)
    {
        if (openType is UiFormOpenType.Queue or UiFormOpenType.QueueJumping)
        {
            _queue.Insert(openType == UiFormOpenType.Queue ? _queue.Count : 0, new UiFormListData(uiFormId, userData));
            CheckOpenUIForm();
        }
    }

    /// <summary>Opens the head of the queue unless a queued form is on screen. A request that is refused is dropped.</summary>
    public void CheckOpenUIForm()
    {
        while (_queuedForm is null && _queue is [var head, ..])
        {
            _queue.RemoveAt(0);
            _queuedForm = DoOpenUIForm(head.UiFormId, head.UserData);
        }
    }

    public bool HadUiFormList() => _queue.Count > 0;

    public void OpenUIComplete() => _isOpening = false;

    public void OnUIFormClose(FormLogic uiForm)
    {
        MoveOnFrom(uiForm.SerialId);
        if (uiForm.Group.Name == FormGroups.Top && !_isOpening)
        {
            CheckTopToForm();
        }
    }

    /// <summary>Announces the form that is left in front: the foremost of the group "Top", or else the main screen.</summary>
    public void CheckTopToForm()
    {
        if (FormInFront() is { } id)
        {
            UIChangeEventArgs.Fire(UIChangeEventType.OnOnlyShowForm, id);
        }
    }

    private static FormLogic? FrontOf(string groupName) => UI.FindGroup(groupName)?.Forms.LastOrDefault(form => form.Visible);

    private UIFormId? FormInFront()
    {
        if (FrontOf(FormGroups.Top) is { } top)
        {
            return (top as MyQJXViewForm)?.UIFormId;
        }

        return _queuedForm is null && FrontOf(FormGroups.Main) is MyQJXViewForm main && MainScreens.Contains(main.UIFormId)
            ? main.UIFormId
            : null;
    }

    private void MoveOnFrom(int serialId)
    {
        if (_queuedForm == serialId)
        {
            _queuedForm = null;
            CheckOpenUIForm();
        }
    }

    /// <summary>A form that could not be built will never report its opening or its closing.</summary>
    private void OnOpenFailed(FormOpenFailed failed)
    {
        _isOpening &= UI.IsBusy;
        MoveOnFrom(failed.SerialId);
        if (!_isOpening)
        {
            CheckTopToForm();
        }
    }
}
