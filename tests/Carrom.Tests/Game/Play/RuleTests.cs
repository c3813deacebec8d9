/*
 * Checks how shots are judged, where returned pieces go and when the queen blinks. The
 * table-driven test credits each side with earlier pieces, sinks the pieces of each shot in turn,
 * then compares holdings, outcome, remarks, sounds and scores with the row. The other tests
 * arrange the board by hand and look at positions or the screen. PiecesOf turns letters into live
 * pieces, and Holdings and Outcome turn the match back into the notation of the rows.
 */
using Carrom.Game.Data;
using Carrom.Game.Play;
using Carrom.Game.Play.Entities;
using Carrom.Game.Screens.Match;
using Carrom.Harness;
using static Carrom.Game.Play.GameType;

namespace Carrom.Tests.Game.Play;

/// <summary>W and B are coins, Q is the queen and S the striker. A bar parts the sides, a space the shots.</summary>
public sealed class RuleTests : MatchTest
{
    private const GameType Classic = GameType.Carrom;

    [Theory]
    [MemberData(nameof(TurnCases.All), MemberType = typeof(TurnCases))]
    public void Shots_are_judged(
        GameType rules, string had, string shots, string has, string outcome, string remarks, int coins)
    {
        Begin(rules, coins);
        // The index of each part is the side: "W|BQ" credits side 0 with a white and side 1 with a
        // black and the queen.
        foreach (var (side, pieces) in had.Split('|').Index())
        {
            Game.Credit(side, pieces.Count('W'), pieces.Count('B'), pieces.Contains('Q'));
        }

        // A dash matches no piece letter, so it sinks nothing and stands for a miss. In "- B -"
        // side 0 misses, side 1 pockets its black and shoots again, then misses, which gives "turn
        // 0".
        foreach (var shot in shots.Split(' '))
        {
            Game.Sink(PiecesOf(shot));
        }

        Game.Frames(2);
        var said = Changes.Select(change => change.UserData).OfType<FoulMsgData>().ToList();
        Assert.Equal((has, outcome), (string.Join('|', Match.CurTeamDatas.Select(Holdings)), Outcome()));
        Assert.Equal(remarks, string.Join(' ', said.Select(remark => remark.foulMsgType)));
        Assert.All(said, remark => Assert.Equal(0, remark.teamId));
        Assert.Equal(remarks.Contains(TurnCases.Covered), Game.Sounds.Contains(SoundId.QueenCovered));
        // Whole remarks are compared, so "RedNeedOverWrite RedOverWriteFail" counts one returned
        // queen and expects one sound.
        Assert.Equal(
            remarks.Split(' ').Count(TurnCases.QueenGoesBack.Contains), Game.Sounds.Count(id => id == SoundId.QueenCoverFailed));
        Assert.All(
            Match.CurTeamDatas,
            side => Assert.Equal((20 * side.WhiteGoal) + (10 * side.BlackGoal) + (50 * side.RedGoal), side.Score));
        // Without its bar, the text has one letter for each pocketed piece: "W|B" is three
        // characters long and means two pieces in holes.
        Assert.Equal(has.Length - 1, Match.CurAllBalls.Count(ball => ball.IsInHole));
        AssertNoPiecesOverlap();
    }

    [Fact]
    public void A_queen_pocketed_in_a_Freestyle_foul_returns_to_the_free_centre()
    {
        Begin(Freestyle);
        Game.Sink(Queen);
        AssertNear(Match.GetBallInitPos(0), Queen.Position);
    }

    [Fact]
    public void The_panel_shows_a_penalty_and_a_returned_queen_by_the_next_turn()
    {
        const string panel = "Content/TwoPlayerFreeStyleUI/Player1";
        Begin(Freestyle);
        Game.Credit(0, white: 2);
        Game.Sink(Queen);
        Game.Wait(1);
        // Two whites at 20 and the queen at 50 make 90. Sinking the striker then costs one white
        // and the uncovered queen, which leaves 20.
        Assert.Equal(["2", "1", "90"], Shown());
        Game.Sink(Match.Striker);
        Assert.Equal(["1", "0", "20"], Shown());

        string[] Shown() => Array.ConvertAll(
            ["GoalNode/GoalWhite", "GoalNode/GoalRed", "Heading/ScoreBg"],
            part => Game.Text<GameForm>($"{panel}/{part}/BaseText"));
    }

    [Fact]
    public void Returned_pieces_take_the_free_spots_in_order()
    {
        Begin();
        Positions.ClearTheBoard();
        Queen.Position = Match.GetBallInitPos(1);
        var coins = PiecesOf("WWW");
        Game.Sink([.. coins, Match.Striker]);
        // The queen stands on spot 1, so the three coins must skip it and take 0, 2 and 3.
        Assert.All(coins.Zip([0, 2, 3]), pair => AssertNear(Match.GetBallInitPos(pair.Second), pair.First.Position));
    }

    [Fact]
    public void With_no_spot_free_returned_pieces_take_the_nearest_free_places()
    {
        Begin();
        var coins = PiecesOf("WWW");

        // Turned a little, the others cover two spots each.
        foreach (var (index, ball) in Match.CurAllBalls.Except(coins).Index())
        {
            // A ninth of a turn sets the ring pieces 40 degrees apart, around the one left at the
            // centre.
            var (sin, cos) = MathF.SinCos(float.Tau * index / 9);
            ball.Position = Match.GetBallInitPos(0) + (index == 0 ? Vector2.Zero : 0.63f * new Vector2(cos, sin));
        }

        Game.Sink([.. coins, Match.Striker]);
        AssertNoPiecesOverlap();
        Assert.All(coins, coin => Assert.InRange(Vector2.Distance(coin.Position, Match.GetBallInitPos(0)), 0.9f, 1.1f));
    }

    [Theory]
    [InlineData(Classic, 4, 0, false)]
    [InlineData(Classic, 5, 0, true)]
    [InlineData(Freestyle, 5, 5, false)]
    [InlineData(Freestyle, 5, 6, true)]
    public void The_queen_blinks_when_one_coin_is_left(GameType rules, int white, int black, bool blinks)
    {
        Begin(rules);
        // One white fewer is credited because the shot below adds the last, so the queen is judged
        // by a real turn.
        Game.Credit(0, white: white - 1);
        Game.Credit(1, black: black);
        Game.Sink(PiecesOf("W"));
        Game.Wait(0.9);
        Assert.Equal(blinks, Queen.Node["Tips"].IsLive);
    }

    /// <summary>
    /// The result runs queen, whites, blacks, striker, whatever the order of the letters. Coins
    /// come from those still on the board, so a later shot in a row cannot pick one already
    /// pocketed.
    /// </summary>
    private static BallLogic[] PiecesOf(string letters) =>
    [
        .. Positions.OnBoard(BallType.Red)[..letters.Count('Q')],
        .. Positions.OnBoard(BallType.White)[..letters.Count('W')],
        .. Positions.OnBoard(BallType.Black)[..letters.Count('B')],
        .. Enumerable.Repeat(Match.Striker, letters.Count('S')),
    ];

    /// <summary>
    /// Letters come out as whites, blacks, queen; expected holdings must be written in that order
    /// to match.
    /// </summary>
    private static string Holdings(TeamData side) =>
        new string('W', side.WhiteGoal) + new string('B', side.BlackGoal) + new string('Q', side.RedGoal);

    /// <summary>
    /// The list pattern matches exactly one winner, so a finished match with none or with two reads
    /// as "drawn".
    /// </summary>
    private static string Outcome() =>
        !Match.IsGameFinish ? $"turn {Match.Shooter.Id}"
        : Match.CurTeamDatas.FindAll(side => side.IsWin) is [var winner] ? $"won by {winner.Id}"
        : "drawn";
}
