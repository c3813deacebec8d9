using Carrom.Game.Play;
using Carrom.Harness.Matches;

namespace Carrom.Tests.Game.Play.Computer;

/// <summary>
/// The self-play referee's own rules, without a game. W and B are coins, Q is the queen and S the striker; a bar parts the
/// sides, a space the shots, and - is a shot that pockets nothing. Coins are listed in the order they were credited.
/// </summary>
public sealed class RulebookTests
{
    private const GameType Classic = GameType.Carrom;

    [Theory]
    [MemberData(nameof(TurnCases.All), MemberType = typeof(TurnCases))]

    // The coin given back is the one credited last, an order that only the rule book's boards can set.
    [InlineData(GameType.Freestyle, "BW|", "WS", "B|", "turn 1", TurnCases.StrikerIn, 6)]
    public void Turns_are_ruled(
        GameType rules, string had, string shots, string has, string outcome, string remarks, int coins)
    {
        var terms = new MatchTerms(rules, GameMode.TwoPlayerMode, coins);
        var board = Credited(terms, had);
        var said = new List<FoulMsgType>();
        Ruling? ruling = null;
        foreach (var shot in shots.Split(' '))
        {
            ruling = Rulebook.Judge(terms, board, Stroke(board, shot));
            board = ruling.After;
            said.AddRange(ruling.Remarks);
        }

        Assert.Equal((has, outcome), (Holdings(board), Outcome(board, ruling!)));
        Assert.Equal(remarks, string.Join(' ', said));
        Assert.Equal(has.Length - 1, board.Down.Count);
        Assert.All(board.Sides, side => Assert.Equal(
            side.Coins.Sum(coin => MatchTerms.Worth(board.Pieces[coin])) + (side.Queens * 50), side.Score));
    }

    [Theory]
    [InlineData(GameMode.AiMode, "WWWWW|", GameResultType.Lose)]
    [InlineData(GameMode.TwoPlayerMode, "WWWWW|", GameResultType.Win)]
    [InlineData(GameMode.AiMode, "WWWWWQ|", GameResultType.Win)]
    [InlineData(GameMode.AiMode, "WWWWWQ|BBBBB", GameResultType.Draw)]
    public void The_result_is_told_as_the_first_side_sees_it(GameMode mode, string had, GameResultType result)
    {
        var terms = new MatchTerms(Classic, mode, 6);
        var board = Credited(terms, had);
        Assert.Equal(result, Rulebook.Judge(terms, board, Stroke(board, had.Contains('B') ? "WB" : "W")).Result);
    }

    /// <summary>A table on which the sides have been credited these pieces, in this order, with side 0 to shoot.</summary>
    private static Board Credited(MatchTerms terms, string had)
    {
        BallType[] pieces = [BallType.Red, .. Enumerable.Range(0, 2 * terms.CoinsPerColour)
            .Select(index => index % 2 == 0 ? BallType.Black : BallType.White)];
        var board = Board.Rack(terms, pieces);
        var down = new HashSet<int>();
        var sides = had.Split('|').Select((letters, id) =>
        {
            var coins = letters.Where(letter => letter != 'Q').Select(letter => Take(board, down, letter)).ToList();
            var queens = letters.Count(letter => letter == 'Q');
            down.UnionWith(queens > 0 ? [Take(board, down, 'Q')] : []);
            var score = coins.Sum(coin => MatchTerms.Worth(pieces[coin])) + (queens * MatchTerms.QueenWorth);
            return board.Sides[id] with { Coins = coins, Queens = queens, Score = score };
        });
        return board with { Sides = [.. sides], Down = down };
    }

    private static Stroke Stroke(Board board, string shot)
    {
        var down = new HashSet<int>(board.Down);
        return new Stroke([.. shot.Where(letter => letter is 'W' or 'B' or 'Q').Select(letter => Take(board, down, letter))],
            shot.Contains('S'));
    }

    /// <summary>The first piece of this letter that is on the board, which is then taken off it.</summary>
    private static int Take(Board board, HashSet<int> down, char letter)
    {
        var kind = letter switch
        {
            'W' => BallType.White,
            'B' => BallType.Black,
            _ => BallType.Red,
        };
        var piece = Enumerable.Range(0, board.Pieces.Count).First(piece => board.Pieces[piece] == kind && !down.Contains(piece));
        down.Add(piece);
        return piece;
    }

    private static string Holdings(Board board) => string.Join('|', board.Sides.Select(side =>
        string.Concat(side.Coins.Select(coin => board.Name(coin)[0])) + new string('Q', side.Queens)));

    private static string Outcome(Board board, Ruling ruling) =>
        ruling.Result is null ? $"turn {board.Shooter}"
        : board.Sides.Where(side => side.HasWon).ToList() is [var winner] ? $"won by {winner.Id}"
        : "drawn";
}
