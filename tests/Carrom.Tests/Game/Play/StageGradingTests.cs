/*
 * Covers trick stages: grading a shot, keeping the best grade, ending the stage, showing the stars
 * and refusing bad layouts. Most tests begin a stage with an End or a Hole target and let the
 * harness earn a given number of stars. Results are then read from the match's CreateGameData and
 * from the screen, through Part and LitStars. The circle test calls StageTarget directly, without
 * beginning a stage.
 */
using Carrom.Engine.Scene;
using Carrom.Engine.Widgets;
using Carrom.Game.Data;
using Carrom.Game.Data.Tables;
using Carrom.Game.Forms;
using Carrom.Game.Play;
using Carrom.Game.Play.Stages;
using Carrom.Game.Screens.Match;
using Carrom.Harness;

namespace Carrom.Tests.Game.Play;

public sealed class StageGradingTests : MatchTest
{
    private const string ThreeStarEvent = "TrickGame_Star3_Balls";

    /// <summary>
    /// Three stars on the first or second shot leave 2 or 1 lives; a third shot that falls short
    /// leaves -1, not 0.
    /// </summary>
    [Theory]
    [InlineData(StageEndPointType.End, new[] { 1, 2, 0 }, 2, -1, SoundId.TwoStarShot)]
    [InlineData(StageEndPointType.End, new[] { 1, 3 }, 3, 1, SoundId.ThreeStarShot)]
    [InlineData(StageEndPointType.Hole, new[] { 3 }, 3, 2, SoundId.ThreeStarShot)]
    [InlineData(StageEndPointType.Hole, new[] { 0, 0, 1 }, 1, -1, SoundId.OneStarShot)]
    [InlineData(StageEndPointType.Hole, new[] { 0, 0, 0 }, 0, -1, null)]
    public void A_stage_keeps_its_best_grade_and_ends_on_three_stars_or_the_last_life(
        StageEndPointType target, int[] shots, int stars, int lives, SoundId? fanfare)
    {
        Begin(Positions.Stage(target));
        foreach (var shot in shots)
        {
            // Checked before each shot, so a stage that ends too early fails at the shot where it
            // happened.
            Assert.False(Match.IsGameFinish);
            Game.EarnStars(shot);
        }

        Game.Frames(2);
        var attempt = Match.CreateGameData;
        Assert.True(Match.IsGameFinish);
        Assert.Equal((stars, lives, shots.Length), (attempt.StageStar, attempt.LifeCount, attempt.TryCount));
        Assert.Equal(stars == 3, Game.Events.Contains(ThreeStarEvent));
        // SingleOrDefault throws on a second fanfare, so the best grade may be sounded once only.
        // The nullable cast turns "none" into null instead of the enum's zero value.
        var fanfares = Game.Sounds.Where(sound => sound is >= SoundId.OneStarShot and <= SoundId.ThreeStarShot);
        Assert.Equal(fanfare, fanfares.Cast<SoundId?>().SingleOrDefault());
    }

    [Theory]
    [InlineData(StageEndPointType.End)]
    [InlineData(StageEndPointType.Hole)]
    public void Each_shot_shows_its_stars_where_the_puck_stopped_and_the_best_stays_beside_the_shots_left(
        StageEndPointType target)
    {
        Begin(Positions.Stage(target));
        var puck = Match.CurAllBalls.First(ball => ball.BallType == BallType.Gold);
        // The best stays at 2 through the weaker shots of 0 and 1, while the shot's own stars
        // change each time.
        foreach (var (shot, best) in new[] { (2, 2), (0, 2), (1, 2) })
        {
            Game.EarnStars(shot);
            Game.Frames(2);
            var shown = Part("StageUI/ShotStars");
            Assert.True(shown.IsLive, $"The stars of a {shot}-star shot are not shown.");
            Assert.Equal(shot, LitStars(shown));
            // The words belong to a shot without stars; for others the label must be hidden, which
            // reads as null here.
            Assert.Equal(shot == 0 ? "No star this time" : null, shown["Words"].IsLive ? shown.Get<Label>("Words").Text : null);
            Assert.True(
                Vector2.Distance(Driver.PixelOf(puck.Node), Driver.PixelOf(shown)) < 60,
                $"The stars stand at {Driver.PixelOf(shown)}, the puck at {Driver.PixelOf(puck.Node)}.");
            Assert.Equal(best, LitStars(Part("StageUI/Lives/Best")));
            Assert.True(Part("StageUI/Lives/Best").IsLive);
            if (!Match.IsGameFinish)
            {
                // The stars must be gone before the next shot, or the next check could pass on the
                // old ones. The last shot ends the stage and skips this.
                Game.Wait(2.5);
                Assert.False(shown.IsLive);
            }
        }

        Assert.True(Match.IsGameFinish);
        Assert.Equal("No shots left", Game.Text<GameForm>("Content/StatusPlate/Turn"));
    }

    [Fact]
    public void Three_stars_end_the_stage_with_words_of_their_own()
    {
        Begin(Positions.Stage(StageEndPointType.End));
        Game.EarnStars(3);
        Game.Frames(2);
        Assert.Equal(3, LitStars(Part("StageUI/ShotStars")));
        Assert.Equal("Three stars!", Game.Text<GameForm>("Content/StatusPlate/Turn"));
    }

    [Fact]
    public void A_hole_takes_the_hardest_straight_shot_wherever_the_steps_fall_and_the_corner_pockets_take_nothing()
    {
        Begin(Positions.Stage(StageEndPointType.Hole));
        // In a stage, even a slowly moving puck over a corner pocket must stay on the table.
        var puck = Match.CurAllBalls[0];
        (puck.Position, puck.Body.Velocity) = (Match.CurTable.Holes[0].Center, Vector2.UnitX);
        Game.Wait(1);
        Assert.False(puck.IsInHole);
        // Shifting the start by 0.05 moves the points where the physics steps land, so a puck that
        // jumps over the hole between two steps would be caught.
        for (var start = -1f; start < 0; start += 0.05f)
        {
            // Hiding and showing the puck puts it back in play after the last pass pocketed it.
            puck.DoOnHide();
            puck.DoOnShow();
            (puck.Position, puck.Body.Velocity) = (new Vector2(0.1f, start), new Vector2(0, 85));
            Game.Frames(3);
            Assert.True(puck.IsInHole, $"From {start}");
        }
    }

    [Theory]
    [InlineData(StageEndPointType.End, 0.61f, 3)]
    [InlineData(StageEndPointType.End, 0.62f, 2)]
    [InlineData(StageEndPointType.End, 1.02f, 1)]
    [InlineData(StageEndPointType.End, 2.61f, 1)]
    [InlineData(StageEndPointType.End, 2.62f, 0)]
    [InlineData(StageEndPointType.Hole, 0, 2)]
    public void Touching_a_circle_earns_its_stars(StageEndPointType kind, float distance, int stars)
    {
        // The target's centre is at x = 1, so the second coordinate is the distance from it. For
        // End, the third star is lost between 0.61 and 0.62 and the last between 2.61 and 2.62. A
        // Hole gives two at its centre while the puck is not in it.
        var target = StageTarget.Of(new MapStageBallConfig { t = (int)kind, x = 1, s1 = 2, s2 = 1, s3 = 1 });
        Assert.Equal(stars, target.Grade(new Vector2(1, distance), isInHole: false));
    }

    /// <summary>
    /// After the unreadable text, three rows each lack one of the node types 0, 4 and 5. The last
    /// two have them all and are refused for their x.
    /// </summary>
    [Theory]
    [InlineData("not a layout")]
    [InlineData("""{"Nodes":[{"t":4},{"t":5}]}""")]
    [InlineData("""{"Nodes":[{"t":0},{"t":4,"x":1}]}""")]
    [InlineData("""{"Nodes":[{"t":0},{"t":5}]}""")]
    [InlineData("""{"Nodes":[{"t":0},{"t":4,"x":0.4},{"t":5}]}""")]
    [InlineData("""{"Nodes":[{"t":0},{"t":4,"x":3.2},{"t":5}]}""")]
    public void A_faulty_layout_is_refused_with_a_message(string nodes)
    {
        Match.CreateGame(CreateGameData.CreateStage(new QJStageInfo { Nodes = nodes }));
        Game.WaitFor<MsgDialogForm>();
        Assert.False(Game.IsOpen<GameForm>());
        // A full cache shows that the refused stage kept no ball in play.
        Assert.Equal(GameManager.MaxBallCount, Match.GetCacheBallCount());
    }

    private static int LitStars(Node stars) =>
        Enumerable.Range(1, StageTarget.MostStars).Count(number => stars[$"Star{number}"].IsLive);

    private Node Part(string path) => Game.Form<GameForm>().Node[$"Content/{path}"];
}
