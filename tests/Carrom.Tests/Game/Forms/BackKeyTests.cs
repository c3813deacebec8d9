using Carrom.Engine.Input;
using Carrom.Game.Data;
using Carrom.Game.Forms;
using Carrom.Game.Meta.Profile;
using Carrom.Game.Meta.Settings;
using Carrom.Game.Meta.Shop;
using Carrom.Game.Meta.TopBar;
using Carrom.Game.Play;
using Carrom.Game.Screens.Home;
using Carrom.Game.Screens.Match;
using Carrom.Game.Screens.Stages;
using Carrom.Harness;

namespace Carrom.Tests.Game.Forms;

/// <summary>Escape is the desktop's back key: it does what the cross or the back arrow of the top screen does.</summary>
public sealed class BackKeyTests
{
    [Theory]
    [InlineData("Content/Node1/TypeNode/SettingBtn", typeof(SettingForm), "")]
    [InlineData("Content/Node1/TypeNode/PlayerIconBtn", typeof(RenameForm), "PersonalInformationClosure_Click")]
    [InlineData("Content/Node1/CoinNode/AddButton", typeof(PropShopForm), "")]
    public void Escape_closes_the_top_dialog_as_its_close_button_would(string opener, Type dialog, string reported)
    {
        using var game = GameHarness.Start(Profile.AfterTutorial);
        game.Click<PlayerInfoForm>(opener);
        game.WaitUntil(() => IsOpen(game, dialog));
        game.Wait(0.5);
        game.Press(Key.Escape);
        game.Wait(0.5);

        Assert.False(IsOpen(game, dialog));
        Assert.True(game.IsOpen<HomeForm>());
        Assert.Contains(SoundId.Click, game.Sounds);
        Assert.All(reported.Split(' ', StringSplitOptions.RemoveEmptyEntries), name => Assert.Contains(name, game.Events));
    }

    [Fact]
    public void Escape_in_a_field_undoes_the_typing_and_only_the_next_one_closes_the_dialog()
    {
        using var game = GameHarness.Start(Profile.AfterTutorial);
        game.Click<PlayerInfoForm>("Content/Node1/TypeNode/PlayerIconBtn");
        game.Type<RenameForm>("Content/Rename/Input", "Ravi");
        game.Press(Key.Escape);
        Assert.True(game.IsOpen<RenameForm>());
        game.Press(Key.Escape);
        game.Wait(0.5);
        Assert.False(game.IsOpen<RenameForm>());
    }

    [Fact]
    public void Escape_answers_a_question_as_its_cancel_does_and_leaves_a_notice_with_one_button_open()
    {
        using var game = GameHarness.Start(Profile.Fresh);
        game.WaitFor<QJConfirmForm>();
        game.Wait(0.5);
        game.Press(Key.Escape);
        Assert.True(game.IsOpen<QJConfirmForm>());
        game.Click<QJConfirmForm>("Main/ButtonArea/Confirm");
        game.WaitForTurn();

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

        game.Press(Key.Escape);
        game.WaitFor<QuitGameForm>();
        game.Wait(0.5);
        game.Press(Key.Escape);
        game.WaitForClose<QuitGameForm>();

        Assert.True(game.IsOpen<GameForm>());
        Assert.False(GameManager.Instance.IsGameFinish);
        game.WaitForTurn();
    }

    [Fact]
    public void Escape_while_a_shot_rolls_waits_like_the_menu_button()
    {
        using var game = GameHarness.Start(Profile.AfterTutorial);
        game.BeginMatch(Positions.Match(GameType.Carrom, GameMode.TwoPlayerMode));
        game.WaitForTurn();
        game.Shoot(Vector2.UnitY, 0.5f);
        game.Press(Key.Escape);
        game.Frames(10);
        Assert.False(game.IsOpen<QuitGameForm>());
    }

    private static bool IsOpen(GameHarness game, Type form) => game.Run.Modules.UI.Forms.Any(open => open.GetType() == form);
}
