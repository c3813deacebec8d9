using Carrom.Framework.Core;
using Carrom.Modules.Forms;

namespace Carrom.Framework.Ui;

/// <summary>Opens and finds forms by their table rows.</summary>
public static class UIExtensionBase
{
    public static string TemplatePath(this QJUIFormInfoBase row) =>
        AssetUtility.GetUIFormAsset(row.AssetName, row.ModuleName, row.RootName);

    /// <summary>Whether the form is open: in the named group, or else anywhere.</summary>
    public static bool HasUIForm(this FormModule ui, QJUIFormInfoBase row, string? groupName = null) =>
        ui.Find(row, groupName) is not null;

    public static bool IsLoadingUIForm(this FormModule ui, QJUIFormInfoBase row) => ui.IsLoading(row.TemplatePath());

    public static ViewFormBase? GetUIForm(this FormModule ui, QJUIFormInfoBase row, string? groupName = null) =>
        ui.Find(row, groupName) as ViewFormBase;

    public static FormLogic[] GetUIForms(this FormModule ui, QJUIFormInfoBase row) => ui.FindAll(row.TemplatePath());

    /// <returns>The form's serial id; none if there may only be one, and that is open or on its way.</returns>
    public static int? OpenUIForm(this FormModule ui, QJUIFormInfoBase row, object? userData = null) =>
        !row.AllowMultiInstance && (ui.IsLoadingUIForm(row) || ui.HasUIForm(row))
            ? null
            : ui.Open(row.TemplatePath(), row.UIGroupName, row.PauseCoveredUIForm, userData);

    /// <summary>Builds the form ahead of an opening to come; see <see cref="FormModule.Prepare"/>.</summary>
    public static void PrepareUIForm(this FormModule ui, QJUIFormInfoBase row) => ui.Prepare(row.TemplatePath(), row.UIGroupName);

    private static FormLogic? Find(this FormModule ui, QJUIFormInfoBase row, string? groupName) =>
        string.IsNullOrEmpty(groupName) ? ui.Find(row.TemplatePath()) : ui.FindGroup(groupName)?.Find(row.TemplatePath());
}
