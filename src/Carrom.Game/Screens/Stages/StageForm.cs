/*
 * Shows the stage map as a list of pages and starts the stage whose cell is clicked. The list
 * calls OnCellForRowAtIndexPath to fill a page, StageBigItem hands the page's stages to its cells,
 * and a click comes back through OnCellBtnClick. That opens the retry pop-up, or creates the game
 * data and runs GoGame once the pieces are ready.
 */
using Carrom.Engine.Scene;
using Carrom.Framework.Ui;
using Carrom.Game.Data;
using Carrom.Game.Data.Tables;
using Carrom.Game.Forms;
using Carrom.Game.Meta.Analytics;
using Carrom.Game.Play;
using Carrom.Game.Play.Stages;

namespace Carrom.Game.Screens.Stages;

/// <summary>The map of the trick-shot stages: their stars, the next one to play, and the way into each.</summary>
public sealed class StageForm : MyQJXViewForm
{
    /// <summary>
    /// Must be set before OnInit runs, which subscribes to its events.
    /// </summary>
    internal ScrollList MyScrollList = null!;

    protected override bool ObeysCloseUI => true;

    private static StageService Stages => StageService.Instance;

    /// <summary>A played stage that can still be bettered goes through the retry pop-up; any other starts at once.</summary>
    public void OnCellBtnClick(QJStageInfo info)
    {
        if (IsClickBtn)
        {
            return;
        }

        var best = Stages.GetUserStageData(info.Id)?.Star;
        // A stage with no stored data gives null, and comparing null with a number is false. So
        // null and 3 stars start at once, while 0, 1 and 2 open the pop-up.
        if (best < StageTarget.MostStars)
        {
            UiManager.Instance.OpenUIForm(UIFormId.RetryStageForm, new RetryStageFormData(info));
            return;
        }

        IsClickBtn = true;
        StatManger.Instance.AddEventParamValue(best ?? 0).OnEvent(StatKey.Trick_Select);
        var stage = CreateGameData.CreateStage(info);
        this.WhenPiecesAreReady(stage, () => GoGame(stage));
    }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        AddButtonListener("Content/CloseBtn", OnBackBtnClick);
        BindButton("Content/RuleBtn", OnRuleBtnClick);
        MyScrollList.OnItemRender += OnCellForRowAtIndexPath;
        MyScrollList.OnInitScrollList += ShowNextStage;
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        UIChangeEventArgs.Fire(UIChangeEventType.RefreshPlayerInfoForm, PlayerInfoTopType.StageForm);
        MyScrollList.ChildCount = Stages.StageUIDatas.Count;
        ShowNextStage();
        StatManger.Instance.OnEvent(StatKey.Trick_Select_Show);
    }

    private static void OnRuleBtnClick()
    {
        StatManger.Instance.OnEvent(StatKey.Trick_Select_Guide);
        UiManager.Instance.OpenUIForm(UIFormId.StageRuleForm);
    }

    private void OnCellForRowAtIndexPath(int index, Node page) => page.Get<StageBigItem>().RelaodView(index, this);

    /// <summary>
    /// Stage ids count from 1 and pages from 0, hence the minus one: with StagesPerPage stages to a
    /// page, the last of them is still on page 0 and the one after it on page 1.
    /// </summary>
    private void ShowNextStage() => MyScrollList.JumpToViewItem((Stages.NextStageId - 1) / StageUIData.StagesPerPage, align: 0);

    private void OnBackBtnClick()
    {
        StatManger.Instance.OnEvent(StatKey.Trick_Select_Back);
        OnCloseClick();
    }

    private void GoGame(CreateGameData stage)
    {
        Close();
        UIChangeEventArgs.Fire(UIChangeEventType.CloseUI, UIFormId.HomeForm);
        GameManager.Instance.CreateGame(stage);
    }
}
