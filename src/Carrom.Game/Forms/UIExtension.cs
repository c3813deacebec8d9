using Carrom.Framework.Core;
using Carrom.Framework.Ui;
using Carrom.Game.Data.Tables;
using Carrom.Modules.Forms;

namespace Carrom.Game.Forms;

/// <summary>Opens, finds and closes forms by their ids, and lets the group "Third" show one form at a time.</summary>
public static partial class UIExtension
{
    /// <summary>The forms that open one by one as those of the group "Third" close.</summary>
    public static List<UIShowData> FormDictionary => State.Waiting;

    /// <summary>A form of the group "Third" is open or on its way. The module is asked, so this cannot stick.</summary>
    public static bool IsShowForm =>
        State.ThirdForm is { } row && (GameEntryBase.UI.IsLoadingUIForm(row) || GameEntryBase.UI.HasUIForm(row));

    private static Shared State => RunScope.State<Shared>();

    public static void Init()
    {
        State.Waiting.Clear();
        State.Awaited.Clear();
        State.ThirdForm = null;
    }

    /// <summary>Nothing, too, while the table is not loaded.</summary>
    public static QJUIFormInfo? GetUIFormInfo(UIFormId uiFormId) =>
        GameEntryBase.DataTable.GetDataTable<QJUIFormInfo>()?.GetDataRow((int)uiFormId);

    /// <summary>Opens a form without the bookkeeping of <see cref="UiManager"/>.</summary>
    /// <returns>The form's serial id; none if it was refused.</returns>
    public static int? OpenUIForm(this FormModule ui, UIFormId uiFormId, object? userData = null)
    {
        if (GetUIFormInfo(uiFormId) is not { } row)
        {
            QJDebug.LogWarning($"Can not load UI form '{(int)uiFormId}' from data table.");
            return null;
        }

        if (row.UIGroupName == FormGroups.Third)
        {
            if (IsShowForm)
            {
                return null;
            }

            State.ThirdForm = row;
        }

        return ui.OpenUIForm(row, userData);
    }

    /// <summary>Builds a form that is about to be opened, so that the click that opens it does not.</summary>
    public static void PrepareUIForm(this FormModule ui, UIFormId uiFormId)
    {
        if (GetUIFormInfo(uiFormId) is { } row)
        {
            ui.PrepareUIForm(row);
        }
    }

    public static int? OpenUIForm(this FormModule ui, int uiFormId, object? userData = null) =>
        ui.OpenUIForm((UIFormId)uiFormId, userData);

    public static void CloseUIForm(this FormModule ui, FormLogic form)
    {
        var makesRoom = form.IsOpen && form.Group.Name == FormGroups.Third;
        ui.Close(form);
        if (makesRoom)
        {
            ui.ShowNextForm(Path.GetFileNameWithoutExtension(form.AssetName));
        }
    }

    public static void CloseUIForm(this FormModule ui, UIFormId uiFormId)
    {
        if (ui.GetUIForm(uiFormId) is { } form)
        {
            ui.CloseUIForm(form);
        }
        else
        {
            GameEntryBase.World.Log.Warning($"Can not close UI form '{uiFormId}'");
        }
    }

    /// <summary>Takes the form that has closed off the waiting list, and opens the next.</summary>
    public static void ShowNextForm(this FormModule ui, string assetName)
    {
        if (FormDictionary.Find(entry => entry.AssetName == assetName) is { } closed)
        {
            FormDictionary.Remove(closed);
        }

        if (FormDictionary is [var next, ..])
        {
            ui.OpenUIForm(next.Id, next.UserData);
        }
    }

    /// <summary>Whether the form is open: in the named group, or else anywhere.</summary>
    public static bool HasUIForm(this FormModule ui, UIFormId uiFormId, string? groupName = null) =>
        GetUIFormInfo(uiFormId) is { } row && ui.HasUIForm(row, groupName);

    public static bool IsLoadingUIForm(this FormModule ui, UIFormId uiFormId) =>
        GetUIFormInfo(uiFormId) is { } row && ui.IsLoadingUIForm(row);

    public static ViewForm? GetUIForm(this FormModule ui, UIFormId uiFormId, string? groupName = null) =>
        GetUIFormInfo(uiFormId) is { } row ? ui.GetUIForm(row, groupName) as ViewForm : null;

    public static FormLogic[] GetUIForms(this FormModule ui, UIFormId uiFormId)
    {
        if (GetUIFormInfo(uiFormId) is { } row)
        {
            return ui.GetUIForms(row);
        }

        GameEntryBase.World.Log.Warning($"Can not load UI form '{uiFormId}' from data table.");
        return [];
    }

    /// <summary>The number of forms that lie over the pop-ups.</summary>
    public static int GetIUIGroup(this FormModule ui) => ui.GetIUICount(FormGroups.Second) + ui.GetIUICount(FormGroups.Third);

    public static int GetIUIGroup(this FormModule ui, string? groupName) => ui.GetIUICount(groupName ?? "");

    public static int GetIUICount(this FormModule ui, string groupName) => ui.FindGroup(groupName)?.Forms.Count ?? 0;

    /// <summary>Opens a form and completes when it is open. The task fails if the form is refused or cannot be built.</summary>
    public static Task<FormLogic> AwaitOpenUIForm(this FormModule ui, UIFormId uiFormId, object? userData = null)
    {
        if (ui.OpenUIForm(uiFormId, userData) is not { } serialId)
        {
            return Task.FromException<FormLogic>(new InvalidOperationException($"The form '{uiFormId}' was refused."));
        }

        InitEvent();
        return (State.Awaited[serialId] = new TaskCompletionSource<FormLogic>()).Task;
    }

    private static void InitEvent()
    {
        QJNotification.AddNotification<FormOpened>(OnOpenUIFormSuccess);
        QJNotification.AddNotification<FormOpenFailed>(OnOpenUIFormFailure);
    }

    private static void OnOpenUIFormSuccess(FormOpened opened) => TakeAwaited(opened.SerialId)?.SetResult(opened.Form);

    private static void OnOpenUIFormFailure(FormOpenFailed failed) =>
        TakeAwaited(failed.SerialId)?.SetException(new InvalidOperationException(failed.ErrorMessage));

    private static TaskCompletionSource<FormLogic>? TakeAwaited(int serialId) =>
        State.Awaited.Remove(serialId, out var source) ? source : null;

    /// <summary>An entry of the waiting list of the group "Third".</summary>
    public sealed record UIShowData(int Id, string AssetName, int Priority, object? UserData);

    private sealed class Shared
    {
        public readonly List<UIShowData> Waiting = [];
        public readonly Dictionary<int, TaskCompletionSource<FormLogic>> Awaited = [];
        public QJUIFormInfo? ThirdForm;
    }
}
