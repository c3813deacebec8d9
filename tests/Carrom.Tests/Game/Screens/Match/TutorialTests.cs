/*
 * Plays the tutorial and the first match after it, including the gift between them. The
 * constructor starts with a fresh profile and stops at the first tutorial turn, so the tests need
 * no Begin. From there the player must slide the striker and then shoot; skipping ends the lesson
 * early by way of a confirm form. Both routes pass through the gift form into a match against the
 * computer.
 */
using Carrom.Game.Forms;
using Carrom.Game.Play;
using Carrom.Game.Screens.Home;
using Carrom.Game.Screens.LevelUp;
using Carrom.Game.Screens.Match;
using Carrom.Game.Screens.Result;
using Carrom.Harness;

namespace Carrom.Tests.Game.Screens.Match;

public sealed class TutorialTests : MatchScreenTest
{
    private const string Confirm = "Main/ButtonArea/Confirm";
    private const string Hand = "Sliders/Slider1/Handle Slide Area/Handle/GuideHand";

    /// <summary>
    /// The test framework makes a new instance for each test, so every one begins with an untouched
    /// profile. The confirm form has to be answered before the tutorial gets to its first turn.
    /// </summary>
    public TutorialTests()
    {
        Start(Profile.Fresh);
        Game.Click<QJConfirmForm>(Confirm);
        Game.WaitForTurn();
    }

    private static bool IsDemonstrating => Match.CurTable.AimBg.Active;

    [Fact]
    public void A_new_player_slides_then_shoots_and_gets_the_gift_once_in_the_match_that_follows()
    {
        // In the sliding step, neither a pull nor a click on the slider away from its handle may
        // count as done; the guiding hand has to stay.
        Game.PullBack(Vector2.UnitY, release: true);
        Game.Click(Driver.PixelOf(Part("Sliders/Slider1"), new Vector2(200, 0)));
        Assert.True(Match.CanOperation && Shows(Hand));
        Assert.False(Shows("Btns/MenuBtn") || Shows("Btns/PropBtn") || Match.CurAllBalls[0].Visible);

        Game.SlideStriker(0.5f);
        Game.SlideStriker(-1);
        Game.WaitForTurn();
        Assert.StartsWith("Pull back", Text("GuideText"));
        AssertHandleIsUnderStriker();

        // A shot that misses must not end the lesson; the guide coin is pocketed afterwards.
        Game.Shoot(Vector2.UnitX, 0.05f);
        Game.WaitForRest();
        Game.PocketGuideCoin();
        Game.Click<QJConfirmForm>(Confirm);

        // The form is kept in a variable, because the place where its icon ended up is read after
        // it has closed.
        var gift = Game.WaitFor<FinishGuideGiftForm>();
        Game.WaitForClose<FinishGuideGiftForm>();
        // The icon of the gift must have landed on the prop button, to within one unit of the
        // world.
        Assert.InRange(
            Vector2.Distance(Part("Btns/PropBtn").WorldPosition, gift.Node["Content/Props/GodHand"].WorldPosition), 0, 1);
        Game.Click<GameForm>(PropBtn);
        Game.Click<GameForm>("Content/Btns/PropLayout/GodHandBtn");
        Game.Wait(6);
        Game.Click<GameForm>(PropBtn);
        // One oil powder after the hand was used and more time has passed shows that the gift was
        // not handed out again.
        Assert.Equal("1", Text("Btns/PropLayout/OilPowderedBtn/RedPoint/BaseText"));
        Assert.False(Shows("GuideText") || Shows("SkipBtn") || Shows(Hand));
    }

    [Fact]
    public void The_demonstration_returns_after_a_cancelled_pull_but_never_over_the_next_one()
    {
        Game.SlideStriker(0.5f);
        Game.WaitForTurn();
        Game.PullBack(Vector2.UnitY, -0.1f, release: true);
        Assert.False(IsDemonstrating);
        // The demonstration is off right after the cancelled pull and has to be back within 0.6
        // seconds.
        Game.Wait(0.6);
        Assert.True(IsDemonstrating);

        Game.PullBack(Vector2.UnitY, -0.1f, release: true);
        // The next pull begins at once, before the demonstration is due. After a second the aim
        // must still point down, as this pull set it, and not as the demonstration would.
        Game.PullBack(-Vector2.UnitY);
        Game.Wait(1);
        Assert.Equal(-1, Match.CurTable.AimBg.Up.Y, 0.001f);
    }

    [Fact]
    public void Only_the_first_match_after_the_tutorial_is_reported_as_its_sequel()
    {
        Game.Click<GameForm>("Content/SkipBtn");
        Game.Click<QJConfirmForm>(Confirm);
        Game.WaitFor<FinishGuideGiftForm>();
        Game.WaitForClose<FinishGuideGiftForm>();
        // In the sequel the aiming line comes with this flag set; in the match after that the flag
        // is gone, but the line is still in use.
        Assert.True(Match.IsAdSubLine);

        Game.FinishMatch(GameResultType.Lose);
        Game.WaitFor<ResultForm>();
        Game.Click<ResultForm>("Content/BG/BtnPlayAgain");
        Game.WaitFor<GameForm>();
        Assert.False(Match.CreateGameData.IsGuideFirstGame || Match.IsAdSubLine);
        Assert.True(Match.IsUseSubLine);

        Game.FinishMatch(GameResultType.Lose);
        Game.WaitFor<LevelUpForm>();
        // The level-up form lies over the result and has to be closed before the menu button can
        // be pressed.
        Game.Click<LevelUpForm>("Content/CloseBtn");
        Game.Click<ResultForm>("Content/BG/BtnMenu");
        Game.WaitFor<HomeForm>();
        string[] afterTutorial = ["Guide_Fail", "Guide_PlayAgain"];
        // Guide_Home is in the filter though not expected: going home after the second match must
        // not be logged as part of the sequel.
        Assert.Equal(afterTutorial, Game.Events.Where(name => name is "Guide_Fail" or "Guide_PlayAgain" or "Guide_Home"));
        string[] restarts = ["FailedToSettle_restart_Click", "VictorySettlement_restart_Click"];
        Assert.Equal(restarts, Game.Events.Where(name => name.EndsWith("_restart_Click", StringComparison.Ordinal)));
    }

    [Fact]
    public void Skipping_while_the_coin_comes_in_starts_a_match_that_can_be_played()
    {
        Game.SlideStriker(0.5f);
        // Pressed straight after the slide, without waiting for the turn, so that the coin's
        // entrance is still running.
        Game.Click<GameForm>("Content/SkipBtn");
        Game.Click<QJConfirmForm>(Confirm);
        Game.WaitFor<FinishGuideGiftForm>();
        Game.WaitForClose<FinishGuideGiftForm>();

        Assert.True(Match.CreateGameData.IsGuideFirstGame && Shows("VsComCarromUI"));
        Assert.False(IsDemonstrating);
        AssertHandleIsUnderStriker();
        // A last shot uses the striker in the new match, after the interrupted lesson should have
        // let go of it.
        Game.Shoot(Vector2.UnitY);
    }
}
