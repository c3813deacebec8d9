using Carrom.Game.Play;

namespace Carrom.Harness.Matches;

/// <summary>A match between two shots, or at its end, as the referee keeps it.</summary>
/// <param name="Pieces">The kind of every piece but the strikers; a piece is known by its place here.</param>
/// <param name="Down">The pieces that are off the board: credited, or the queen awaiting her cover.</param>
/// <param name="Shooter">The side to shoot next, or the side that shot last once the match is over.</param>
/// <param name="QueenAwaitsCover">The queen fell in the last shot, and the next must cover her.</param>
public sealed record Board(
    IReadOnlyList<BallType> Pieces,
    IReadOnlySet<int> Down,
    IReadOnlyList<Standing> Sides,
    int Shooter,
    bool QueenAwaitsCover)
{
    /// <summary>A fresh table: every piece on the board, nothing credited, side 0 to shoot.</summary>
    public static Board Rack(MatchTerms terms, IReadOnlyList<BallType> pieces)
    {
        Standing Side(int id) => new(id, terms.ColourOf(id), [], 0, 0, false);
        return new Board(pieces, new HashSet<int>(), [Side(0), Side(1)], 0, false);
    }

    /// <summary>A piece's letter and place: "W3" is a white coin, "B4" a black one, "Q0" the queen.</summary>
    public string Name(int piece) => $"{Letter(Pieces[piece])}{piece}";

    /// <summary>The lines that two accounts of a match are compared by, the same lines in the same order.</summary>
    public string[] Describe() =>
    [
        $"{Names(Down.Order())} off the board",
        .. Sides.Select(side => $"side {side.Id} plays {(side.Colour == BallType.None ? "every colour" : side.Colour)}"),
        .. Sides.Select(side => $"side {side.Id} with {Names(side.Coins)} and {side.Queens} queens, {side.Score} points"
            + (side.HasWon ? ", won" : "")),
        $"side {Shooter} to shoot",
    ];

    private static char Letter(BallType kind) => kind switch
    {
        BallType.White => 'W',
        BallType.Black => 'B',
        BallType.Red => 'Q',
        _ => '?',
    };

    private string Names(IEnumerable<int> pieces) => pieces.Any() ? string.Join(' ', pieces.Select(Name)) : "nothing";
}
