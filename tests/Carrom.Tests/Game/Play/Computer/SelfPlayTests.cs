/*
 * Checks the computer in a whole match, and also the two judges that watch over matches. SelfPlay
 * must reach the end without violations and repeat itself for the same seed. The other tests start
 * a match in the harness, play or tamper with it, and compare what the judge reports: Referee
 * inspects the table as it stands at the call, while RuleWatch follows the turns played after it
 * was created and gathers its faults.
 */
using Carrom.Game.Forms;
using Carrom.Game.Play;
using Carrom.Game.Play.Entities;
using Carrom.Harness;
using Carrom.Harness.Matches;

namespace Carrom.Tests.Game.Play.Computer;

public sealed class SelfPlayTests
{
    // Between two people the table lies higher.
    [Theory]
    [InlineData(GameType.Carrom, GameMode.AiMode)]
    [InlineData(GameType.Freestyle, GameMode.TwoPlayerMode)]
    public void The_computer_plays_a_clean_match_to_its_end_and_the_same_one_for_the_same_seed(GameType rules, GameMode mode)
    {
        var (match, again) = (Play(), Play());

        Assert.True(match.IsFinished);
        Assert.Empty(match.Violations);
        // Every shot must have been judged, or the empty list of violations would prove little.
        Assert.Equal(match.Shots.Count, match.TurnsJudged);
        // At least four shots in ten have to pot something, so lawful but aimless play does not
        // pass.
        Assert.InRange(match.Shots.Average(shot => shot.Potted ? 1 : 0), 0.4, 1);
        Assert.Equal(match.Shots, again.Shots);

        SelfPlay Play() => SelfPlay.Run(Positions.Match(rules, mode, level: AiLevel.Hard), seed: 7);
    }

    [Fact]
    public void The_referee_sees_a_lost_piece_an_overlap_a_wrong_score_and_a_wrong_start()
    {
        using var game = GameHarness.Start(Profile.AfterTutorial);
        game.BeginMatch(Positions.Match(GameType.Carrom, GameMode.TwoPlayerMode));
        game.WaitForTurn();
        var match = GameManager.Instance;

        // One fault for each of the three lines: a coin out of place, a coin lying exactly on the
        // queen, and a score one point above what the side has earned.
        match.CurBalls[0].Position = new Vector2(3.2f, 0);
        match.CurBalls[1].Position = match.CurRedBall!.Position;
        match.CurTeamDatas[1].Score++;

        Assert.Equal(3, new Referee(match).InspectTable().Count());
        Assert.Equal(2, new Referee(match).InspectStart(match.CurRedBall.Position).Count());
    }

    [Fact]
    public void The_rule_watch_holds_the_configuration_to_the_rule_book_and_the_first_turn_to_the_rack()
    {
        // The configuration contradicts the rule book's 20 points for a white coin; further down
        // the sides also swap colours, which gives one fault for each side.
        var setup = new Setup { Config = """{ "CustomDic": { "WhiteBallScore": 25 } }""" };
        using var game = GameHarness.Start(Profile.AfterTutorial, setup);
        game.BeginMatch(Positions.Match(GameType.Carrom, GameMode.TwoPlayerMode));
        game.WaitForTurn();
        var match = GameManager.Instance;
        (match.CurTeamDatas[0].TargetBallType, match.CurTeamDatas[1].TargetBallType) = (BallType.Black, BallType.White);

        // These faults are there as soon as the watch is created, before any shot, with the
        // configuration first and then the sides by number.
        Assert.Equal(
            [
                "The configuration gives WhiteBallScore as 25, but the rules say 20.",
                "The match begins with side 0 plays Black, but the rules say side 0 plays White.",
                "The match begins with side 1 plays White, but the rules say side 1 plays Black.",
            ],
            new RuleWatch(game, match) { TakesShotsOnTrust = true }.Faults);
    }

    [Fact]
    public void Between_people_the_rule_watch_passes_a_shot_by_drag_and_reports_one_that_no_hand_played()
    {
        using var game = GameHarness.Start(Profile.AfterTutorial);
        game.BeginMatch(Positions.Match(GameType.Carrom, GameMode.TwoPlayerMode));
        game.WaitForTurn();
        var watch = new RuleWatch(game, GameManager.Instance);

        game.Shoot(Vector2.UnitY, 0.3f);
        game.WaitForRest();
        game.WaitForTurn();
        Assert.Equal((1, 0), (watch.TurnsJudged, watch.ShotsByNoHand));

        // Ends a turn without a drag, so the watch counts the turn as judged but the shot as
        // played by no hand.
        game.Sink();
        game.WaitForTurn();
        Assert.Equal((2, 1), (watch.TurnsJudged, watch.ShotsByNoHand));
        Assert.EndsWith("no person's hand played it.", Assert.Single(watch.Faults));
    }

    [Fact]
    public void The_rule_watch_agrees_with_fair_shots_and_reports_a_wrong_score_order_and_remark()
    {
        using var game = GameHarness.Start(Profile.AfterTutorial);
        game.BeginMatch(Positions.Match(GameType.Carrom, GameMode.TwoPlayerMode));
        game.WaitForTurn();
        var match = GameManager.Instance;
        // Sink plays without a hand, which the watch would otherwise report; taking shots on trust
        // leaves only the faults that are planted below.
        var watch = new RuleWatch(game, match) { TakesShotsOnTrust = true };
        BallLogic Next(BallType kind) => Positions.OnBoard(kind)[0];

        // A coin, the queen and its cover, a foul, and a miss: side 1 is to shoot.
        game.Sink(Next(BallType.White));
        game.Sink(match.CurRedBall!);
        game.Sink(Next(BallType.White), Next(BallType.White));
        game.Sink(Next(BallType.White), match.Striker);
        Assert.Empty(watch.Faults);
        Assert.Equal(4, watch.TurnsJudged);

        game.Sink(Next(BallType.Black));
        // Each change is made between two shots, so the next turn judged reveals it. Here two
        // black coins are worth 2 × 10 = 20 points, and the added 5 make 25.
        match.CurTeamDatas[1].Score += 5;
        game.Sink(Next(BallType.Black));
        // Turns B1 B3 into B3 B1 and leaves the score alone, so only a check of the order can
        // notice it; B5 then joins at the end.
        match.CurTeamDatas[1].GoalBalls.Reverse();
        game.Sink(Next(BallType.Black));
        // Side 1 plays Black, so sinking a white coin earns InOpponentBall, but nothing earns the
        // StrikerIn sent here.
        UIChangeEventArgs.Fire(UIChangeEventType.ShowFoulMsg, FoulMsgData.Create(FoulMsgType.StrikerIn, 1));
        game.Sink(Next(BallType.White));
        // Collection demands exactly three faults in this order, so a deviation must not be
        // reported again in later turns.
        Assert.Collection(
            watch.Faults,
            fault => Assert.EndsWith("25 points, but the rules say side 1 with B1 B3 and 0 queens, 20 points.", fault),
            fault => Assert.Contains("the table shows side 1 with B3 B1 B5 and 0 queens", fault),
            fault => Assert.EndsWith(
                "the shooter's panel is told StrikerIn InOpponentBall, but the rules say InOpponentBall.", fault));
        // The four fair turns and the four after them: a fault does not stop the watch.
        Assert.Equal(8, watch.TurnsJudged);
    }
}
