/*
 * Runs the match screen from opening to closing. OnInit finds the content node and sets up the
 * controls; OnOpen lays out the sides, hands the form to GameManager and subscribes to game state
 * events, which OnClose gives up again. In between, OnUpdate keeps the status current, while
 * OnUIChange and OnGameStateChange turn events into calls on the panels, sliders and props. Mode
 * and rules are read from GameManager's CreateGameData at each use, so no copy of them can go
 * stale between matches.
 */
using Carrom.Engine.Loop;
using Carrom.Engine.Scene;
using Carrom.Framework.Core;
using Carrom.Game.Data;
using Carrom.Game.Forms;
using Carrom.Game.Meta.Ads;
using Carrom.Game.Meta.Analytics;
using Carrom.Game.Play;

namespace Carrom.Game.Screens.Match;

/// <summary>The screen that lies over the table during a match: it shows the match's state and turns drags into shots.</summary>
public sealed partial class GameForm : MyQJXViewForm, IGameScreen
{
    /// <summary>
    /// Null until OnInit has run. Nodes below it are found by the names that GameTemplate.Build
    /// gives them, so a rename has to be made in both places.
    /// </summary>
    private Node _content = null!;

    // Counted over all the matches of a run.
    private long _secondsPlayed;

    /// <summary>Where the prop button of the latest match stands on the canvas.</summary>
    public static Vector2 PropBtnPos => RunScope.State<Shared>().PropBtnPos;

    protected override bool ObeysCloseUI => true;

    private static GameManager Match => GameManager.Instance;

    private static CreateGameData Setup => Match.CreateGameData;

    private static PlayerService Player => PlayerService.Instance;

    private static bool IsComputerMatch => Setup.gameMode == GameMode.AiMode;

    private static bool IsTwoPlayerMatch => Setup.gameMode == GameMode.TwoPlayerMode;

    private static bool IsStage => Setup.gameMode == GameMode.Stage;

    private static bool IsCarrom => Setup.gameType == GameType.Carrom;

    private static bool IsGuiding => !Player.UserData.IsCompleteGuide;

    public override void RefreshTextUI()
    {
        RefreshWinMessages();
        _panels.ForEach(panel => panel.RefreshTexts());
        RefreshStageTitle();
        RefreshGuideText();
        // Forgetting the shown pair makes the next update write the status again, though neither
        // team nor advice has changed.
        _shownStatus = null;
    }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        _content = Node["Content"];
        InitShots();
        InitSliders();
        InitButtons();
        InitProps();
        InitMessages();
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        Report(ModeEvents.Current.Show);
        this.KeepMatchBannerWhileOpen(IsComputerMatch);
        GameEntryBase.Event.Subscribe<GameStateEventArgs>(OnGameStateChange);

        // The match puts its first striker on a slider, so the screen is laid out before the match hears of it.
        InitPlayerGameUI();
        ResetControls();
        ResetMessages();
        Match.SetGameForm(this);

        RefreshProps();
        OpenGuide();
        RefreshStatus();
        Node.Every(1, () => StatManger.Instance.GamePlayStatTime(++_secondsPlayed));
        // Taken after the layout above and kept in run-wide state, so PropBtnPos can be read
        // without a reference to the form.
        RunScope.State<Shared>().PropBtnPos = _propBtn.Node.WorldPosition;
        UIChangeEventArgs.Fire(UIChangeEventType.OnOnlyShowForm, UIFormId.GameForm);
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        // A pull that is cut off by closing must not survive, or CurrentAdvice would still see a
        // drag when the form opens again.
        _pullStart = null;
        base.OnClose(isShutdown, userData);
        GameEntryBase.Event.Unsubscribe<GameStateEventArgs>(OnGameStateChange);
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds) => RefreshStatus();

    protected override void OnUIChange(UIChangeEventArgs e)
    {
        base.OnUIChange(e);
        switch (e.EventType, e.UserData)
        {
            case (UIChangeEventType.RefreshItem, _):
                RefreshProps();
                break;
            // The payload's type is part of the match: an event whose data is null or of another
            // type falls through the switch and does nothing.
            case (UIChangeEventType.ShowGameFormMsg, GameFormMsgTpye type):
                ShowGameFormMsg(type);
                break;
            // The remark goes to the panel of the team named in the data, and is dropped if there
            // is no such panel.
            case (UIChangeEventType.ShowFoulMsg, FoulMsgData foul):
                PanelOf(foul.teamId)?.ShowFoulMsg(foul.foulMsgType);
                break;
            case (UIChangeEventType.TurnOver, _):
                _sliders.Active = true;
                AllowButtons(true);
                break;
            case (UIChangeEventType.ReloadLifeCount, _):
                ReloadLifeCountText();
                break;
            case (UIChangeEventType.ShowShotStars, ShotStars shot):
                ShowShotStars(shot);
                break;
        }
    }

    private static void Report(string key) => StatManger.Instance.OnEvent(key);

    /// <summary>Reports an event, and in a stage a second one with it.</summary>
    private static void Report(string key, string stageKey)
    {
        Report(key);
        if (IsStage)
        {
            Report(stageKey);
        }
    }

    private void OnGameStateChange(GameStateEventArgs e)
    {
        switch (e.EventType, e.UserData)
        {
            // The payload must be a boxed float. An int of 1 would not match, and then neither the
            // slider nor the panels would be brought up to date.
            case (GameStateEventType.EndTurn, float sliderValue):
                RefreshSlider(sliderValue);
                SettlePanels();
                break;
            case (GameStateEventType.GameInit or GameStateEventType.GetProp, _):
                RefreshProps();
                break;
        }
    }

    /// <summary>
    /// A class rather than a bare value, so that OnOpen can set the field on the one instance the
    /// run scope holds and the static getter reads it there.
    /// </summary>
    private sealed class Shared
    {
        public Vector2 PropBtnPos;
    }
}
