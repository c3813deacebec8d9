/*
 * Gives form tests a framework bench without the full game. The constructor loads the form table,
 * fills the catalogue and records every UI change event; tests then open and close forms through
 * Open and Close, which run a frame because requests take effect there. Derived tests can replace
 * a template before they open its form.
 */
using Carrom.Engine.Scene;
using Carrom.Framework.Core;
using Carrom.Framework.Platform;
using Carrom.Game.Data.Tables;
using Carrom.Game.Forms;
using Carrom.Harness;
using Carrom.Modules.Forms;

namespace Carrom.Tests.Game.Forms;

/// <summary>The game's groups and table of forms, with a blank <see cref="Probe"/> in the place of every form.</summary>
public abstract class FormTest : IDisposable
{
    protected FormTest()
    {
        GameEntryBase.Platform = new PlatformComponentBase();
        GameEntryBase.DataTable.Load<QJUIFormInfo>(AssetUtility.GetDataTableAsset("UIFormInfo", QJLoadType.Text));
        FormCatalog.Install();
        // This comes after the install so that the blank forms replace the real ones.
        foreach (var id in Enum.GetValues<UIFormId>())
        {
            FormCatalog.Add<Probe>(id, _ => new Node("Blank"));
        }

        GameEntryBase.Event.Subscribe<UIChangeEventArgs>(Changes.Add);
        Bench.Frame();
    }

    protected static FormModule UI => GameEntryBase.UI;

    protected static UIFormId[] OpenForms => [.. UI.Forms.Cast<MyQJXViewForm>().Select(form => form.UIFormId)];

    /// <summary>
    /// Property initializers run before the constructor's body, so the bench exists before the body
    /// sets up the platform and tables.
    /// </summary>
    protected FrameworkBench Bench { get; } = new();

    protected List<UIChangeEventArgs> Changes { get; } = [];

    public void Dispose()
    {
        Bench.Dispose();
        GC.SuppressFinalize(this);
    }

    protected Probe Open(UIFormId id)
    {
        var serialId = UiManager.Instance.OpenUIForm(id);
        Bench.Frame();
        // A refused request gives null, which matches no open form, so Single fails the test here.
        return Assert.IsType<Probe>(UI.Forms.Single(form => form.SerialId == serialId));
    }

    protected void Close(UIFormId id)
    {
        UI.GetUIForm(id)!.Close();
        Bench.Frame();
    }

    protected sealed class Probe : MyQJXViewForm
    {
        public List<string> Calls { get; } = [];

        /// <summary>
        /// The settings form stands for those that ignore a request to close.
        /// </summary>
        protected override bool ObeysCloseUI => UIFormId != UIFormId.SettingForm;

        public override void RefreshTextUI() => Calls.Add("texts");

        protected override void OnOpenDoAnimationEndEvent(object? userData) => Calls.Add("popped in");
    }
}
