using Carrom.Game.Play;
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

        match.CurBalls[0].Position = new Vector2(3.2f, 0);
        match.CurBalls[1].Position = match.CurRedBall!.Position;
        match.CurTeamDatas[1].Score++;

        Assert.Equal(3, new Referee(match).InspectTable().Count());
        Assert.Equal(2, new Referee(match).InspectStart(match.CurRedBall.Position).Count());
    }
}
