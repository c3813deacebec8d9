/*
 * Runs the main menu: buttons that open other forms, language-dependent titles, and badges and
 * countdowns that stay current while the menu is up. OnInit ties each button to a node path, and
 * OnOpen draws the changing parts, starts a one-second refresh and, for a player who has not
 * finished the guide, creates the guide game and asks for this form to be closed. From then on,
 * messages reaching OnUIChange redraw single badges. HomeTemplate.Build must have filled the
 * widget fields before anything here draws.
 */
using Carrom.Engine.Drawing;
using Carrom.Engine.Loop;
using Carrom.Engine.Widgets;
using Carrom.Framework.Ui;
using Carrom.Game.Data;
using Carrom.Game.Data.Languages;
using Carrom.Game.Forms;
using Carrom.Game.Look;
using Carrom.Game.Meta.Ads;
using Carrom.Game.Meta.Analytics;
using Carrom.Game.Meta.FreeCoins;
using Carrom.Game.Meta.SignIn;
using Carrom.Game.Meta.Spin;
using Carrom.Game.Meta.Tasks;
using Carrom.Game.Play;
using Carrom.Game.Startup;

namespace Carrom.Game.Screens.Home;

/// <summary>The main menu: three ways to play and four daily features. Before the tutorial it starts that instead.</summary>
public sealed class HomeForm : MyQJXViewForm
{
    /// <summary>
    /// HomeTemplate.Build assigns these through its out arguments; until then they are null despite
    /// their types, so a new widget needs an assignment there too.
    /// </summary>
    internal Image VsComputerText = null!;
    internal Image VsFrendsText = null!;
    internal Image StageText = null!;
    internal RedPointNode FreeCoinRedPointNode = null!;
    internal RedPointNode SignRedPointNode = null!;
    internal RedPointNode SpinRedPointNode = null!;
    internal RedPointNode TaskRedPointNode = null!;
    internal Label FreeCoinTimeText = null!;
    internal Label SpinTimeText = null!;

    protected override bool ObeysCloseUI => true;

    /// <summary>
    /// The titles are pictures with the words drawn in, so a change of language swaps sprites
    /// instead of texts. Any language other than Hindi gets the English ones.
    /// </summary>
    public override void RefreshTextUI()
    {
        var isHindi = GameEntry.Localization.Language == SettingManager.Hindi;
        UIUtils.ReplaceImageInAtlas(VsComputerText, isHindi ? Sprites.ComputerTitleHindi : Sprites.ComputerTitleEnglish);
        UIUtils.ReplaceImageInAtlas(VsFrendsText, isHindi ? Sprites.FriendsTitleHindi : Sprites.FriendsTitleEnglish);
        UIUtils.ReplaceImageInAtlas(StageText, isHindi ? Sprites.StageTitleHindi : Sprites.StageTitleEnglish);
    }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        Link("Content/GameMode/VsComputer", StatKey.Main_VS_Computer_Click, UIFormId.GameSelectForm, GameMode.AiMode);
        Link("Content/GameMode/VsFrends", StatKey.Main_VS_Friends_Click, UIFormId.GameSelectForm, GameMode.TwoPlayerMode);
        // Bound directly and not through Link, so this click logs no stat event here.
        BindButton("Content/GameMode/VsStage", () => UiManager.Instance.OpenUIForm(UIFormId.StageForm));
        Link("Content/BottomNode/FreeCoinNode", StatKey.Main_CollectCoins_Click, UIFormId.FreeCoinForm);
        Link("Content/BottomNode/SignNode", StatKey.Main_SignIn_Click, UIFormId.SignForm);
        Link("Content/BottomNode/SpinNode", StatKey.Main_Spin_Click, UIFormId.SpinForm);
        Link("Content/BottomNode/TaskNode", StatKey.Main_Task_Click, UIFormId.TaskForm);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        GameEntry.Event.Fire(UpdateResourceEventArgs.Create(UpdateResourceEventType.CloseLoading));
        StatManger.Instance.OnEvent(StatKey.Main_Show);
        RefreshUI();

        var isGuideComplete = PlayerService.Instance.UserData.IsCompleteGuide;
        this.KeepHomeBannerWhileOpen(isGuideComplete);
        if (!isGuideComplete)
        {
            GameManager.Instance.CreateGame(CreateGameData.CreateGuide());
            UIChangeEventArgs.Fire(UIChangeEventType.CloseUI, UIFormId.HomeForm);
        }

        UIChangeEventArgs.Fire(UIChangeEventType.OnOnlyShowForm, UIFormId.HomeForm);
    }

    protected override void OnUIChange(UIChangeEventArgs e)
    {
        base.OnUIChange(e);
        // Kind and data are matched together: OnOnlyShowForm counts only when it names HomeForm,
        // as the message at the end of OnOpen does, while the two badge messages are taken
        // whatever they carry.
        switch (e.EventType, e.UserData)
        {
            case (UIChangeEventType.RefreshUI, _):
                RefreshSign();
                break;
            case (UIChangeEventType.RefreshRedPoint, _):
                RefreshTask();
                break;
            case (UIChangeEventType.OnOnlyShowForm, UIFormId.HomeForm):
                SignManager.Instance.CanShowForm();
                break;
        }
    }

    /// <summary>A countdown that is hidden is not even worded, so that an idle screen makes no garbage.</summary>
    private static void ShowCountdown(Label label, string? timeLeft)
    {
        label.Node.Active = timeLeft is not null;
        label.Text = timeLeft ?? "";
    }

    /// <summary>
    /// The click is logged before the form opens. The user data goes to the opened form, which is
    /// how both match buttons share GameSelectForm and differ only in the GameMode they pass.
    /// </summary>
    private void Link(string path, string statKey, UIFormId form, object? userData = null) => BindButton(path, () =>
    {
        StatManger.Instance.OnEvent(statKey);
        UiManager.Instance.OpenUIForm(form, userData);
    });

    private void RefreshUI()
    {
        // The direct call fills badges and countdowns at once instead of leaving them to the
        // timer. The task badge is left out of the tick because a RefreshRedPoint message redraws
        // it.
        RefreshWhatTimeChanges();
        RefreshTask();
        Node.Every(1, RefreshWhatTimeChanges);
    }

    private void RefreshWhatTimeChanges()
    {
        RefreshSpin();
        RefreshSign();
        RefreshFreeCoin();
    }

    private void RefreshSpin()
    {
        var spin = SpinManager.Instance;
        // Badge and countdown exclude each other here: a free spin shows 1 and no time, otherwise
        // the badge is 0 and the time left appears.
        SpinRedPointNode.SetRedPointCount(spin.IsFree ? 1 : 0);
        ShowCountdown(SpinTimeText, spin.IsFree ? null : spin.GetFreeTimeString());
    }

    private void RefreshSign() => SignRedPointNode.SetRedPointCount(SignManager.Instance.CheckTodayIsCheckIn() ? 0 : 1);

    private void RefreshFreeCoin()
    {
        var ladder = FreeCoinManager.Instance;
        // Unlike the spin, badge and countdown hang on two separate questions, IsCollectAll and
        // IsReset, so neither can be worked out from the other.
        FreeCoinRedPointNode.SetRedPointCount(ladder.IsCollectAll() ? 0 : 1);
        ShowCountdown(FreeCoinTimeText, ladder.IsReset() ? null : ladder.GetResetTimeString());
    }

    private void RefreshTask() => TaskRedPointNode.SetRedPointCount(TaskManager.Instance.GetTaskRedPointCount());
}
