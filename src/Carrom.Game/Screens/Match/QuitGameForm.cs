using Carrom.Engine.Loop;
using Carrom.Engine.Scene;
using Carrom.Engine.Widgets;
using Carrom.Game.Forms;
using Carrom.Game.Meta.Ads;
using Carrom.Game.Meta.Analytics;
using Carrom.Game.Play;

namespace Carrom.Game.Screens.Match;

/// <summary>Asks whether to leave a running match; in a stage it also offers a fresh start with more shots for a video.</summary>
public sealed class QuitGameForm : MyQJXViewForm
{
    private const int ExtraLives = 2;

    private Button _closeBtn = null!;
    private Button _cancelBtn = null!;
    private Button _retryAddLifeBtn = null!;

    // The match screen is closing to open again, and only this dialog can bring it back.
    private bool _isRestarting;

    private static GameManager Match => GameManager.Instance;

    private static bool IsStage => Match.CreateGameData.gameMode == GameMode.Stage;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        AnimationTransform = Node["Content"];
        BindButton("Content/BtnNodes/QuitBtn", OnQuitClick);
        _closeBtn = BindButton("Content/TitleNode/CloseBtn", OnBackBtnClick);
        _cancelBtn = BindButton("Content/BtnNodes/CancelBtn", OnContinueClick);
        _retryAddLifeBtn = AddButtonListener("Content/BtnNodes/RetryAddLifeBtn", OnRetryAddLifeBtn)!;
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        if (userData is QuitGameFormData { StatKey: { Length: > 0 } key })
        {
            StatManger.Instance.OnEvent(key);
        }

        this.ShowBannerWhileOpen();
        _isRestarting = false;
        _closeBtn.Node.Active = _retryAddLifeBtn.Node.Active = Node["Content/StageTips"].Active = IsStage;
        _cancelBtn.Node.Active = Node["Content/Tips"].Active = !IsStage;
    }

    protected override void OnUIChange(UIChangeEventArgs e)
    {
        base.OnUIChange(e);

        // Asked for in the one frame between the result's request and its opening, there is no match left to leave.
        if (e.EventType == UIChangeEventType.TurnOver && GameManager.Instance.IsGameFinish)
        {
            Close();
        }
    }

    private void OnQuitClick()
    {
        StatManger.Instance.OnEvent(ModeEvents.Current.QuitClick);
        Match.QuitGame(IsStage);
        AdManager.Instance.BackHomePlayInterstitialAd(AdManager.BackHomeCP);
        Close();
    }

    private void OnBackBtnClick() => GoOn(ModeEvents.Current.BackClick);

    private void OnContinueClick() => GoOn(ModeEvents.Current.ContinueClick);

    private void GoOn(string statKey)
    {
        if (!_isRestarting)
        {
            StatManger.Instance.OnEvent(statKey);
            Close();
        }
    }

    private void OnRetryAddLifeBtn() =>
        this.RequestVideo(AdManager.RetryAddLife, watched: () => Node.Run(Restart()), keepsGuard: true, asked: () =>
        {
            PlayBtnSound();
            StatManger.Instance.OnEvent(StatKey.Ads_TrickGame_Click);
        });

    private IEnumerator<Wait> Restart()
    {
        _isRestarting = true;
        StatManger.Instance.OnEvent(StatKey.Ads_TrickGame_Success);
        var setup = Match.CreateGameData;
        setup.ReloadStage(setup.StageInfo!, isDouble: false, ExtraLives);
        UIChangeEventArgs.Fire(UIChangeEventType.CloseUI, UIFormId.GameForm);

        // The match screen can only open anew once it has heard that it is to close.
        yield return Wait.NextFrame;
        Match.PlayAgain();
        Close();
    }
}
