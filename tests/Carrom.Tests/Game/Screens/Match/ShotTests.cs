/*
 * Checks aiming, cancelling and sliding the striker, and what the screen tells about turns and
 * pocketed pieces. Input goes through the simulated mouse, and the outcome is read from the
 * striker's body, the state in Match and the visible nodes. Most tests call Begin, which waits for
 * the first turn; the one about early input calls Start and BeginMatch itself, so that it can act
 * before that. Several use a feeble shot that pockets nothing to pass the turn on.
 */
using Carrom.Game.Play;
using Carrom.Game.Play.Entities;
using Carrom.Game.Screens.Match;
using Carrom.Harness;

namespace Carrom.Tests.Game.Screens.Match;

public sealed class ShotTests : MatchScreenTest
{
    [Theory]
    [InlineData(-200, 300, 0, -156.25f, 0.5f)]
    [InlineData(300, 700, -150, 200, 1)] // Begun over a panel.
    [InlineData(0, -350, 0, -3000, 1)] // Let go far outside the window.
    public void A_pull_from_anywhere_shoots_the_opposite_way_as_hard_as_it_is_long(
        float x, float y, float dx, float dy, float power)
    {
        Begin(GameMode.AiMode);
        var (from, pull) = (new Vector2(x, y), new Vector2(dx, dy));
        // The pull is measured in units of the EventTrigger node and turned into pixels at the
        // end, so the expected power does not depend on the window's size.
        var to = Driver.PixelOf(Part("EventTrigger"), from + pull);

        Game.Drag(Driver.PixelOf(Part("EventTrigger"), from), to, release: false);
        Game.World.Mouse.Release(to);

        // For the pull (-150, 200) the direction is (0.6, -0.8). Its length of 250 gives full
        // power, and the one of 3000 gives no more. The pull of 156.25 gives half, so power is not
        // simply proportional to length.
        var expected = Vector2.Normalize(-pull) * power * Match.ShotMaxPower;
        // Read straight after the release, with no further frames requested in between that could
        // slow the striker.
        Assert.InRange(Vector2.Distance(expected, Match.Striker.Body.Velocity), 0, 0.01f);
        Game.Click<GameForm>(MenuBtn);
        // While the shot runs, the menu button must open nothing.
        Assert.False(Shows("Sliders") || Shows("Btns/MenuLayout"));
    }

    [Theory]
    [InlineData("too short")]
    [InlineData("in the zone")]
    [InlineData("focus lost")]
    public void A_cancelled_pull_puts_everything_back_for_the_second_player(string how)
    {
        Begin(GameMode.TwoPlayerMode);
        // Passes the turn to the second player, whose cancel zone and slider are separate nodes.
        Game.Shoot(Vector2.UnitX, 0.05f);
        Game.WaitForRest();

        var pointer = Game.PullBack(-Vector2.UnitY, how == "too short" ? -0.01f : 1);
        // During the pull the second player sees CancelNode_1 instead of CancelNode. That player's
        // own panel is hidden while the opponent's stays.
        Assert.True(Shows("CancelNode_1/Image") && Shows("TwoPlayerCarromUI/Player1"));
        Assert.False(Shows("CancelNode") || Shows("TwoPlayerCarromUI/Player2") || Shows("Sliders") || Shows("Btns/MenuBtn"));
        if (how == "in the zone")
        {
            // The pointer is also stored, so that the release further down happens inside the
            // zone.
            Game.World.Mouse.Move(pointer = Driver.PixelOf(Part("CancelNode_1")));
            Assert.True(Shows("CancelNode_1/Image_1"));
        }
        else if (how == "focus lost")
        {
            // The pull ends here without a release. The one that still follows must then not
            // shoot.
            Game.World.Mouse.Abandon();
        }

        Game.World.Mouse.Release(pointer);

        Assert.True(Match.CanOperation && Shows("TwoPlayerCarromUI/Player2/Turn") && Shows("Btns/MenuBtn"));
        Assert.False(Match.CurTable.AimBg.Active || Shows("CancelNode_1") || Shows("Btns/PropBtn") || Shows("Sliders/Slider1"));
        AssertHandleIsUnderStriker();
        Game.Shoot(-Vector2.UnitY);
    }

    [Fact]
    public void The_cancel_zone_is_twice_a_full_pull_away_from_wherever_the_striker_stands()
    {
        Begin(GameMode.AiMode);
        foreach (var x in (float[])[-2.2f, -0.3f, 0.3f, 2.2f])
        {
            Game.SlideStriker(x);
            Game.PullBack(Vector2.UnitY);
            var zone = Part("CancelNode");
            // The striker is brought into the zone's own coordinates so that it can be compared
            // with the zone's rectangle.
            var striker = zone.WorldToLocal(zone.Camera!.ScreenToWorld(Driver.PixelOf(Match.Striker.Node)));

            // Clamping the striker's position to the rectangle gives the nearest point of the
            // zone, so this is the shortest distance to it. A striker inside the zone would give
            // 0.
            Assert.True(
                Vector2.Distance(striker, Vector2.Clamp(striker, zone.Rect.Min, zone.Rect.Max)) > 2 * GameManager.PowerFactor);
            // Gives up the pull without shooting, so the same turn can go on with the next
            // position.
            Game.World.Mouse.Abandon();
        }
    }

    [Fact]
    public void The_striker_follows_the_handle_and_always_settles_clear_of_the_coins_on_its_line()
    {
        Begin(GameMode.AiMode);
        Match.CurBalls[0].Position = new Vector2(1, -TableMeasures.Baseline);
        // This coin lies slightly off the line, so it blocks a little less of it than the one
        // placed exactly on it.
        Match.CurBalls[1].Position = new Vector2(-2, -TableMeasures.Baseline + 0.1f);

        // Counts in whole tenths from -2.4 to 2.4, which avoids rounding that adds up and goes
        // past both ends of the striker's range.
        for (var step = -24; step <= 24; step++)
        {
            var x = Math.Clamp(step / 10f, -GameManager.LocateOffset, GameManager.LocateOffset);
            Game.SlideStriker(step / 10f, release: false);
            Assert.Equal(x, Match.Striker.Position.X, 0.001f);
            // Around the coin at 1, positions 0.6 to 1.4 overlap, while 0.5 and 1.5 are clear.
            // Around the coin at -2, -1.6 overlaps and -1.5 does not; no lower limit is needed, as
            // the striker cannot get past it on that side.
            Assert.Equal(MathF.Abs(x - 1) < 0.45f || x < -1.55f, Match.Striker.IsOverlap);

            Game.World.Mouse.Abandon();
            // While held, the striker may lie over a coin; once let go, it must have moved to a
            // free place, with the handle following.
            Assert.False(Match.Striker.IsOverlap || Match.CheckCueBallOverlap(Match.Striker.Position));
            AssertHandleIsUnderStriker();
        }
    }

    [Fact]
    public void Nothing_is_moved_or_shot_before_the_turn_has_begun()
    {
        Start();
        Game.BeginMatch(Against(GameMode.TwoPlayerMode));
        // Two frames in, the match exists but its first turn has not begun.
        Game.Frames(2);

        Game.SlideStriker(2);
        Game.PullBack(Vector2.UnitY, release: true);
        Game.WaitForTurn();

        // Neither the slide nor the pull may be kept and applied later: it is still turn 1 and the
        // striker stands in the middle.
        Assert.Equal((1, 0), (Match.CurTurnNum, Match.Striker.Position.X));
        AssertHandleIsUnderStriker();
    }

    [Fact]
    public void The_screen_says_whose_turn_it_is_and_the_computer_has_no_slider()
    {
        Begin(GameMode.AiMode);
        Assert.Equal("Your turn", Text("StatusPlate/Turn"));

        Game.Shoot(Vector2.UnitX, 0.05f);
        Game.WaitForRest();

        Assert.Equal("Ravi’s turn", Text("StatusPlate/Turn"));
        Assert.True(Shows("VsComCarromUI/Com/Turn"));
        Assert.False(Shows("VsComCarromUI/Player/Turn") || Shows("Sliders/Slider1") || Shows("Sliders/Slider2"));
    }

    [Fact]
    public void The_panel_counts_what_was_pocketed_and_loses_it_again_after_a_foul()
    {
        const string Panel = "TwoPlayerFreeStyleUI/Player1";
        Begin(GameMode.TwoPlayerMode, GameType.Freestyle);
        // The coin goes first and the queen second, so the queen's message is the one left on the
        // panel.
        foreach (var piece in (BallLogic[])[Match.CurBalls[1], Match.CurRedBall!])
        {
            Game.Pocket(piece);
            Game.WaitForRest();
        }

        Game.Wait(0.5);
        Assert.Equal(("1", "1", "70"), Counts());
        Assert.Equal("Queen pocketed! Asha must cover it next.", Text($"{Panel}/Dialog/BaseText"));

        Game.PocketStriker();
        Game.WaitForRest();
        // Pocketing the striker before the cover takes back the queen and the coin, with the
        // points for both.
        Assert.Equal(("0", "0", "0"), Counts());
        Game.Wait(GameManager.FoulMsgShowTime);
        Assert.False(Shows($"{Panel}/Dialog"));

        (string, string, string) Counts() => (
            Text($"{Panel}/GoalNode/GoalWhite/BaseText"),
            Text($"{Panel}/GoalNode/GoalRed/BaseText"),
            Text($"{Panel}/Heading/ScoreBg/BaseText"));
    }
}
