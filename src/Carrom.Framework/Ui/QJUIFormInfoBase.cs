using Carrom.Framework.Core;
using Carrom.Framework.Core.Records;

namespace Carrom.Framework.Ui;

/// <summary>A row of the table of forms: where a form's template is, and how it opens.</summary>
public abstract class QJUIFormInfoBase : QJModelBase
{
    public string RootName { get; set; } = QJConstant.Standard.PATH_UI;

    public string ModuleName { get; set; } = "";

    public string AssetName { get; set; } = "";

    public string UIGroupName { get; set; } = "";

    public bool AllowMultiInstance { get; set; }

    public bool PauseCoveredUIForm { get; set; }
}
