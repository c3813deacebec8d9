/*
 * Draws one cell of the stage map and passes its clicks to the StageForm. ReloadInfo stores the
 * stage and the form, then sets the cell's parts from the stored stars and the next stage's id.
 * OnBtnlick later uses what was stored.
 */
using System.Globalization;
using Carrom.Engine.Scene;
using Carrom.Engine.Widgets;
using Carrom.Game.Data;
using Carrom.Game.Data.Tables;
using Carrom.Game.Forms;
using Carrom.Game.Look;
using Carrom.Game.Play.Stages;

namespace Carrom.Game.Screens.Stages;

/// <summary>One stage on the map. Cells are reused, so a binding sets every part of one.</summary>
public sealed class StageItem : Component
{
    private StageForm? _form;

    /// <summary>None in a spare cell of the last page.</summary>
    public QJStageInfo? Info { get; private set; }

    /// <summary>
    /// Stages up to and including the next one are open: if that is 5, then 5 can be played and 6
    /// is locked.
    /// </summary>
    private bool IsLocked => Info is null || Info.Id > StageService.Instance.NextStageId;

    public void ReloadInfo(QJStageInfo? info, StageForm form)
    {
        (Info, _form) = (info, form);
        Node.Active = info is not null;
        if (info is null)
        {
            return;
        }

        var stars = StageService.Instance.GetUserStageData(info.Id)?.Star ?? 0;
        var isNext = info.Id == StageService.Instance.NextStageId;
        // A box stage shows its chest only until it has a star; from then on it looks like any
        // other stage.
        var showsChest = info.IsBoxStage && stars == 0;
        Node.Get<Label>("Normal/StageName").Text = Node.Get<Label>("Box/StageName").Text =
            info.Id.ToString(CultureInfo.InvariantCulture);
        Node.Get<Button>().Enabled = !IsLocked;

        Node["Bg1"].Active = stars == 0;
        Node["Bg2"].Active = stars > 0;
        Node["Select"].Active = isNext && !info.IsBoxStage;
        Node["SelectParticleSystem"].Active = isNext && info.IsBoxStage;
        Node["Normal"].Active = !showsChest;
        Node["Normal/Lock"].Active = IsLocked;
        Node["Box"].Active = showsChest;
        Node["Crown"].Active = stars == StageTarget.MostStars;
        // One or two stars are drawn as stars; at the full count the crown stands in for them, and
        // at none both are hidden.
        Node["StarNode"].Active = stars is > 0 and < StageTarget.MostStars;
        StageKit.ShowStars(Node["StarNode"], stars);
        if (showsChest)
        {
            Node.Get<Chest>("Box").Play(ChestKind.RedBox, isNext ? Chest.Finish : Chest.Standby);
        }
    }

    protected override void OnCreated() => Node.Get<Button>().Clicked += OnBtnlick;

    private void OnBtnlick()
    {
        if (Info is { } info && !IsLocked)
        {
            MyQJXViewForm.PlayBtnSound();
            _form?.OnCellBtnClick(info);
        }
    }
}
