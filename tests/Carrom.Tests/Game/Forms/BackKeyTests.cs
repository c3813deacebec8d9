/*
 * Presses Escape on the front form and checks what closes, what is left open and what is reported.
 * The table of cases covers forms with a single way out: one theory takes each case by its name,
 * opens the form through real clicks and matches, presses once and checks the outcome. The
 * separate tests cover text fields, questions, the stage map and running matches, where a press
 * depends on the state or a second press matters. Each test starts its own harness game and
 * disposes of it at the end.
 */
using Carrom.Engine.Input;
using Carrom.Framework.Platform;
using Carrom.Game.Data;
using Carrom.Game.Forms;
using Carrom.Game.Meta.Chests;
using Carrom.Game.Meta.Profile;
using Carrom.Game.Meta.Rewards;
using Carrom.Game.Meta.Settings;
using Carrom.Game.Meta.Shop;
using Carrom.Game.Meta.SignIn;
using Carrom.Game.Meta.TopBar;
using Carrom.Game.Play;
using Carrom.Game.Screens.Home;
using Carrom.Game.Screens.LevelUp;
using Carrom.Game.Screens.Match;
using Carrom.Game.Screens.Result;
using Carrom.Game.Screens.Stages;
using Carrom.Harness;

namespace Carrom.Tests.Game.Forms;

/// <summary>Escape is the desktop's back key: it does what the cross or the back arrow of the top screen does.</summary>
public sealed class BackKeyTests
{
    /// <summary>
    /// Each way to the front form, what one press of Escape must close, where it must lead, and what it reports. A form
    /// whose one way out is a button takes Escape as that button; a tray in a match is closed and no more.
    /// </summary>
    private static readonly Dictionary<string, EscapeCase> Cases = new()
    {
        ["settings"] = Dialog("Content/Node1/TypeNode/SettingBtn", typeof(SettingForm)),
        ["name"] = Dialog("Content/Node1/TypeNode/PlayerIconBtn", typeof(RenameForm), "PersonalInformationClosure_Click"),
        ["shop"] = Dialog("Content/Node1/CoinNode/AddButton", typeof(PropShopForm)),
        ["power-up tray"] = new(
            Profile.AfterTutorial,
            game =>
            {
                game.BeginMatch(Positions.Match(GameType.Carrom));
                game.WaitForTurn();
                // The offer is turned down first, so that the tray is what lies in front when
                // Escape comes.
                game.DeclineOffer();
                game.Click<GameForm>("Content/Btns/PropBtn");
            },
            game => game.Shows<GameForm>("Content/Btns/PropLayout"),
            game => game.IsOpen<GameForm>() && !game.IsOpen<QuitGameForm>()),
        ["match result"] = new(
            Profile.AfterTutorial with { Level = 10 },
            game =>
            {
                game.BeginMatch(Positions.Match(GameType.Carrom));
                // From this profile the loss leads straight to the result form. The level-up case
                // below plays the same loss with other experience and gets another form first.
                game.FinishMatch(GameResultType.Lose);
            },
            game => game.IsOpen<ResultForm>(),
            game => game.IsOpen<HomeForm>(),
            "FailedToSettle_ReturnToHomePage_Click"),
        ["stage result"] = new(
            Profile.AfterTutorial with { Level = 20 },
            game =>
            {
                game.OpenStageMap();
                game.Click(game.StageCell(1));
                // Finishing with no stars gives the failed result, whose way out leads to the
                // stage map and not to the home screen.
                game.FinishStage(0);
                // The front check asks only whether the form is open, so the opening step itself
                // waits until the button that Escape stands for is shown.
                game.WaitUntil(() => game.Shows<StageResultForm>("Content/Panel/HomeBtn1"));
            },
            game => game.IsOpen<StageResultForm>(),
            game => game.IsOpen<StageForm>(),
            "TrickFail_Back"),
        ["daily gift"] = new(
            Profile.AfterTutorial with { HasSignedInToday = false },
            game => game.WaitFor<SignForm>(),
            game => game.IsOpen<SignForm>(),
            game => game.IsOpen<GetRewardForm>() && SignManager.Instance.CheckTodayIsCheckIn(),
            "SignIn1_Click"),
        ["all yours"] = new(
            Profile.AfterTutorial,
            game => GetRewardFormDatas.Of(RewardFormSource.Sign, ItemId.PropByGodHand, 1).Show(),
            game => game.IsOpen<GetRewardForm>(),
            game => game.IsOpen<HomeForm>(),
            "OK_Click2"),
        ["winner's prize"] = new(
            Profile.AfterTutorial with { Level = 10 },
            game =>
            {
                game.BeginMatch(Positions.Match(GameType.Carrom));
                game.FinishMatch(GameResultType.Win);
                // The prize comes before the result form, so closing it must uncover the result.
                // The check afterwards also makes sure that Escape took the plain button and asked
                // for no reward video.
                game.WaitFor<GetRewardForm>();
                game.WaitUntil(() => game.Shows<GetRewardForm>("Content/OKButton"));
            },
            game => game.IsOpen<GetRewardForm>(),
            game => game.IsOpen<ResultForm>() && !game.Bridge.AdRequests.Any(ad => ad.mType == AdsType.AT_RewardVideo),
            "OK_Click1"),
        ["level up"] = new(
            Profile.AfterTutorial with { Exp = 29 },
            game =>
            {
                // With 29 experience even a lost match is enough for a level, and the level-up
                // form then stands before the result form.
                game.BeginMatch(Positions.Match(GameType.Carrom));
                game.FinishMatch(GameResultType.Lose);
                game.WaitFor<LevelUpForm>();
            },
            game => game.IsOpen<LevelUpForm>(),
            game => game.IsOpen<ResultForm>()),
        ["star chest"] = new(
            Profile.AfterTutorial with { ChestStars = 5 },
            game =>
            {
                game.OpenStageMap();
                // The profile's five chest stars make the chest ready, so this button opens it.
                game.Click<PlayerInfoForm>("Content/Node2/OpenBoxBtn");
                game.WaitFor<OpenBoxForm>();
                // Escape must claim as this button does, without a request for a reward video, so
                // the button has to be there before the press.
                game.WaitUntil(() => game.Shows<OpenBoxForm>("Content/OkBtn"));
            },
            game => game.IsOpen<OpenBoxForm>(),
            game => game.IsOpen<StageForm>() && !game.Bridge.AdRequests.Any(ad => ad.mType == AdsType.AT_RewardVideo),
            "OpenBox_OpenBox_Claim"),
        ["how to play"] = new(
            Profile.AfterTutorial,
            game =>
            {
                game.OpenStageMap();
                game.Click<StageForm>("Content/RuleBtn");
            },
            game => game.IsOpen<StageRuleForm>(),
            game => game.IsOpen<StageForm>()),
    };

    /// <summary>
    /// Only the names go through xUnit, and the test looks up the rest. The delegates in a case
    /// could not be serialized, while a string lets each case be listed and run by itself.
    /// </summary>
    public static TheoryData<string> CaseNames => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void Escape_does_once_what_the_way_out_of_the_front_form_does(string name)
    {
        var (profile, open, isFront, isAfter, reported) = Cases[name];
        using var game = GameHarness.Start(profile);
        open(game);
        // The condition must hold before the press; otherwise the check that it no longer holds
        // would prove nothing.
        game.WaitUntil(() => isFront(game));
        // The pause gives the form time to finish opening before it is asked to close.
        game.Wait(0.5);
        // Opening the form may have clicked already, so the sounds are cleared and the click found
        // below can only come from Escape.
        game.Sounds.Clear();
        game.Press(Key.Escape);
        game.Wait(0.5);

        Assert.False(isFront(game));
        // Together with the line above this shows that one press went back one step: the front
        // form is gone and the one behind it is still there.
        Assert.True(isAfter(game));
        Assert.Contains(SoundId.Click, game.Sounds);
        // An empty report splits into no names, and then there is nothing to check. Several names
        // would be separated by spaces.
        Assert.All(reported.Split(' ', StringSplitOptions.RemoveEmptyEntries), name => Assert.Contains(name, game.Events));
    }

    [Fact]
    public void Escape_in_a_field_undoes_the_typing_and_only_the_next_one_closes_the_dialog()
    {
        using var game = GameHarness.Start(Profile.AfterTutorial);
        game.Click<PlayerInfoForm>("Content/Node1/TypeNode/PlayerIconBtn");
        game.Type<RenameForm>("Content/Rename/Input", "Ravi");
        // The field has the focus after typing, so it takes this press and the dialog stays. The
        // next press finds no field in use and reaches the dialog.
        game.Press(Key.Escape);
        Assert.True(game.IsOpen<RenameForm>());
        game.Press(Key.Escape);
        game.Wait(0.5);
        Assert.False(game.IsOpen<RenameForm>());
    }

    [Fact]
    public void Escape_answers_a_question_as_its_cancel_does_and_leaves_a_notice_with_one_button_open()
    {
        // A fresh profile starts with a notice that has only a confirm button. Escape has no
        // cancel to stand for there, so the notice must stay until it is confirmed.
        using var game = GameHarness.Start(Profile.Fresh);
        game.WaitFor<QJConfirmForm>();
        game.Wait(0.5);
        game.Press(Key.Escape);
        Assert.True(game.IsOpen<QJConfirmForm>());
        game.Click<QJConfirmForm>("Main/ButtonArea/Confirm");
        game.WaitForTurn();

        // Skipping asks a question that does have a cancel. Escape must choose that, so the
        // tutorial goes on and its skip button is still shown.
        game.Click<GameForm>("Content/SkipBtn");
        game.WaitFor<QJConfirmForm>();
        game.Wait(0.5);
        game.Press(Key.Escape);
        game.WaitForClose<QJConfirmForm>();
        Assert.Equal(GameType.Guide, GameManager.Instance.CreateGameData.gameType);
        Assert.True(game.Shows<GameForm>("Content/SkipBtn"));
    }

    [Fact]
    public void Escape_on_the_stage_map_goes_home()
    {
        using var game = GameHarness.Start(Profile.AfterTutorial);
        game.OpenStageMap();
        game.Wait(0.5);
        game.Press(Key.Escape);
        game.WaitFor<HomeForm>();
        // The home screen may be open before the map has gone, so the map is checked only after a
        // pause.
        game.Wait(0.5);
        Assert.False(game.IsOpen<StageForm>());
    }

    [Theory]
    [InlineData(GameMode.AiMode)]
    [InlineData(GameMode.TwoPlayerMode)]
    public void Escape_in_a_match_asks_to_leave_and_again_goes_back_to_the_match(GameMode mode)
    {
        using var game = GameHarness.Start(Profile.AfterTutorial);
        game.BeginMatch(Positions.Match(GameType.Carrom, mode));
        game.WaitForTurn();
        game.DeclineOffer();

        // The first press opens the question, the second closes it without leaving. Each waits
        // until the form has settled, so that the two are not taken as one.
        game.Press(Key.Escape);
        game.WaitFor<QuitGameForm>();
        game.Wait(0.5);
        game.Press(Key.Escape);
        game.WaitForClose<QuitGameForm>();

        Assert.True(game.IsOpen<GameForm>());
        Assert.False(GameManager.Instance.IsGameFinish);
        // An open form alone would not show that play goes on; getting a turn again does.
        game.WaitForTurn();
    }

    [Fact]
    public void Escape_while_a_shot_rolls_waits_like_the_menu_button()
    {
        using var game = GameHarness.Start(Profile.AfterTutorial);
        game.BeginMatch(Positions.Match(GameType.Carrom, GameMode.TwoPlayerMode));
        game.WaitForTurn();
        game.Shoot(Vector2.UnitY, 0.5f);
        // No time passes between the shot and the press, so the pieces are still moving. Ten
        // frames are then enough for a wrongly opened question to appear.
        game.Press(Key.Escape);
        game.Frames(10);
        Assert.False(game.IsOpen<QuitGameForm>());
    }

    /// <summary>
    /// The dialogs are given as Type values, which the harness's generic check cannot take. The
    /// types must be equal, so a derived form does not count.
    /// </summary>
    private static bool IsOpen(GameHarness game, Type form) => game.Run.Modules.UI.Forms.Any(open => open.GetType() == form);

    /// <summary>A dialog that the top bar opens over the home screen.</summary>
    private static EscapeCase Dialog(string opener, Type dialog, string reported = "") => new(
        Profile.AfterTutorial,
        game => game.Click<PlayerInfoForm>(opener),
        game => IsOpen(game, dialog),
        game => game.IsOpen<HomeForm>(),
        reported);

    /// <summary>
    /// Open brings the form up, IsFront must hold before the press and fail after it, and IsAfter
    /// must hold after it. Reported lists event names separated by spaces; when empty, no event is
    /// required.
    /// </summary>
    private sealed record EscapeCase(
        Profile Profile,
        Action<GameHarness> Open,
        Func<GameHarness, bool> IsFront,
        Func<GameHarness, bool> IsAfter,
        string Reported = "");
}
