using Carrom.Game.Play;

namespace Carrom.Harness.Matches;

/// <summary>
/// The referee's own account of the rules of a turn in Carrom and Freestyle: from the match before a shot and what fell in
/// it, the match after it. It is written apart from the game's rules, so that the one can be held against the other.
/// </summary>
public static class Rulebook
{
    /// <summary>Two coin radii: a returned piece takes no spot that a piece on the board lies nearer to.</summary>
    public const float CoinClearance = 0.4232f;

    public const float PocketRadius = 0.34f;

    /// <summary>The neighbours' distance in the rack.</summary>
    private const float RackPitch = 0.43f;

    private const float PocketOffset = 2.96f;

    /// <summary>The pockets' centres, from the board's centre.</summary>
    public static IReadOnlyList<Vector2> Pockets { get; } =
    [
        new(-PocketOffset, PocketOffset), new(PocketOffset, PocketOffset), new(PocketOffset, -PocketOffset),
        new(-PocketOffset, -PocketOffset),
    ];

    /// <summary>What was wrong with a shot; the last coin before the queen wins the match for the other side in Carrom.</summary>
    private enum Fault
    {
        None,
        StrikerDown,
        QueenNotCovered,
        StrikerDownWithQueen,
        LastCoinBeforeQueen,
    }

    /// <summary>The match after a shot from this table in which these pieces fell.</summary>
    public static Ruling Judge(MatchTerms terms, Board before, Stroke stroke) =>
        new Turn(terms, before, stroke).Rule();

    /// <summary>
    /// The rack's spots, from the board's centre: the centre, six around it at 90° and every 60°, and then the outer ring.
    /// With six coins a colour that ring holds six at √3 pitches, from 120° on; with nine, twelve from 120° every 30°,
    /// at √3 pitches and at two pitches by turns.
    /// </summary>
    public static IReadOnlyList<Vector2> CoinSpots(int coinsPerColour)
    {
        var outer = coinsPerColour == 6
            ? Enumerable.Range(0, 6).Select(i => Polar(MathF.Sqrt(3) * RackPitch, 120 + (60 * i)))
            : Enumerable.Range(0, 12).Select(i => Polar(i % 2 == 0 ? MathF.Sqrt(3) * RackPitch : 2 * RackPitch, 120 + (30 * i)));
        return [Vector2.Zero, .. Enumerable.Range(0, 6).Select(i => Polar(RackPitch, 90 + (60 * i))), .. outer];
    }

    /// <summary>
    /// Where the pieces that one shot sends back go, in their order: each to the first spot of the rack after the last one
    /// given in this shot that lies two coin radii from every piece on the board, those sent back before it too. Where no
    /// spot is left, none is named, and any free place on the board will do.
    /// </summary>
    /// <param name="onBoard">Where the pieces that stay on the board lie, from its centre.</param>
    public static IReadOnlyList<Vector2?> ReturnSpots(int coinsPerColour, IEnumerable<Vector2> onBoard, int count)
    {
        var (spots, taken, next) = (CoinSpots(coinsPerColour), onBoard.ToList(), 0);
        var given = new List<Vector2?>();
        for (var piece = 0; piece < count; piece++)
        {
            while (next < spots.Count && taken.Exists(place => Vector2.Distance(place, spots[next]) < CoinClearance))
            {
                next++;
            }

            if (next < spots.Count)
            {
                taken.Add(spots[next]);
                given.Add(spots[next++]);
            }
            else
            {
                given.Add(null);
            }
        }

        return given;
    }

    /// <summary>Whether a centre lies over a pocket's mouth, where no piece is ever sent back.</summary>
    public static bool IsOverPocket(Vector2 place) => Pockets.Any(pocket => Vector2.Distance(place, pocket) <= PocketRadius);

    private static Vector2 Polar(float radius, float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180);
        return radius * new Vector2(cos, sin);
    }

    /// <summary>The working state of one judgement.</summary>
    private sealed class Turn
    {
        private readonly MatchTerms _terms;
        private readonly Board _before;
        private readonly Stroke _stroke;
        private readonly Side[] _sides;
        private readonly HashSet<int> _down;
        private readonly List<FoulMsgType> _remarks = [];
        private readonly List<int> _returned = [];
        private readonly int _queen;
        private readonly int _counting;
        private bool _queenAwaitsCover;
        private Fault _fault;

        public Turn(MatchTerms terms, Board before, Stroke stroke)
        {
            (_terms, _before, _stroke) = (terms, before, stroke);
            _sides = [.. before.Sides.Select(side => new Side(side))];
            _down = [.. before.Down, .. stroke.Pocketed];
            _queen = before.Pieces.ToList().IndexOf(BallType.Red);
            _counting = stroke.Pocketed.Count(Counts);
            _queenAwaitsCover = before.QueenAwaitsCover;
            _fault = stroke.StrikerFell ? Fault.StrikerDown : Fault.None;
        }

        private bool IsFreestyle => _terms.Rules == GameType.Freestyle;

        private Side Shooter => _sides[_before.Shooter];

        private bool QueenFell => _stroke.Pocketed.Contains(_queen);

        public Ruling Rule()
        {
            if (QueenFell)
            {
                JudgeQueenDown();
            }
            else
            {
                JudgeQueenAwaited();
            }

            Credit();
            Penalise();
            var result = Result();
            var next = result is null && Passes() ? (_before.Shooter + 1) % _sides.Length : _before.Shooter;
            var after = _before with
            {
                Down = _down,
                Sides = [.. _sides.Select(side => side.Standing)],
                Shooter = next,
                QueenAwaitsCover = _queenAwaitsCover,
            };
            return new Ruling(after, _remarks, result, _returned);
        }

        private BallType Kind(int piece) => _before.Pieces[piece];

        /// <summary>A coin counts for the side of its colour, or for any side in Freestyle; the queen by herself never.</summary>
        private bool Counts(int piece) =>
            Shooter.Colour == BallType.None ? Kind(piece) != BallType.Red : Kind(piece) == Shooter.Colour;

        /// <summary>The queen fell: she is covered by a coin of this shot, or awaits the next, or fell too soon.</summary>
        private void JudgeQueenDown()
        {
            if (_counting == 0 && Shooter.Coins.Count == 0)
            {
                _fault = Fault.QueenNotCovered;
            }
            else if (_fault == Fault.StrikerDown)
            {
                _fault = Fault.StrikerDownWithQueen;
            }
            else
            {
                _queenAwaitsCover = _counting == 0;
                if (_queenAwaitsCover)
                {
                    _remarks.Add(FoulMsgType.RedNeedOverWrite);
                }
            }

            if (_counting > 0 && _fault == Fault.None)
            {
                _remarks.Add(FoulMsgType.RedOverWriteSucceed);
            }
        }

        /// <summary>The queen did not fall: this shot may owe her cover, or take the last coin from under her.</summary>
        private void JudgeQueenAwaited()
        {
            if (_fault == Fault.StrikerDown && _queenAwaitsCover)
            {
                _fault = Fault.StrikerDownWithQueen;
            }
            else if (_counting == 0 && _queenAwaitsCover)
            {
                _fault = Fault.QueenNotCovered;
            }

            var queenOnBoard = !_before.Down.Contains(_queen);
            if (queenOnBoard && IsLastCoin())
            {
                _fault = Fault.LastCoinBeforeQueen;
            }

            if (_queenAwaitsCover && _fault == Fault.None)
            {
                _remarks.Add(FoulMsgType.RedOverWriteSucceed);
            }
            else if (_counting < _stroke.Pocketed.Count && _fault == Fault.None)
            {
                _remarks.Add(FoulMsgType.InOpponentBall);
            }

            _queenAwaitsCover = false;
        }

        /// <summary>In Carrom the shooter's last coin has gone down; in Freestyle the last coin of all.</summary>
        private bool IsLastCoin() => IsFreestyle
            ? Enumerable.Range(0, _before.Pieces.Count).All(piece => piece == _queen || _down.Contains(piece))
            : _counting + Shooter.Coins.Count(coin => Kind(coin) == Shooter.Colour) == _terms.CoinsPerColour;

        private void Credit()
        {
            foreach (var piece in _stroke.Pocketed)
            {
                if (IsFreestyle)
                {
                    if (_fault == Fault.None)
                    {
                        Shooter.Take(piece, Kind(piece));
                    }
                    else if (piece != _queen)
                    {
                        SendBack(piece);
                    }
                }
                else if (piece == _queen)
                {
                    // A foul that the queen falls in is one that sends her back below.
                    if (_fault is Fault.None or Fault.LastCoinBeforeQueen)
                    {
                        Shooter.Take(piece, Kind(piece));
                    }
                }
                else
                {
                    var owner = _sides.First(side => side.Colour == Kind(piece));
                    if (_fault is Fault.None or Fault.LastCoinBeforeQueen || owner != Shooter)
                    {
                        owner.Take(piece, Kind(piece));
                    }
                    else
                    {
                        SendBack(piece);
                    }
                }
            }
        }

        private void SendBack(int piece)
        {
            _down.Remove(piece);
            _returned.Add(piece);
        }

        private void Penalise()
        {
            switch (_fault)
            {
                case Fault.StrikerDownWithQueen:
                    _ = GiveBackLastCoin();
                    QueenBack();
                    break;
                case Fault.QueenNotCovered:
                    QueenBack();
                    break;
                case Fault.LastCoinBeforeQueen when !IsFreestyle:
                    Array.ForEach(_sides, side => side.HasWon |= side.Colour != Shooter.Colour);
                    _remarks.Add(FoulMsgType.LastCoinBeforeQueen);
                    break;
                case Fault.LastCoinBeforeQueen:
                    _ = GiveBackLastCoin();
                    _remarks.Add(FoulMsgType.LastCoinFirst);
                    break;
                case Fault.StrikerDown:
                    _remarks.Add(GiveBackLastCoin() ? FoulMsgType.StrikerIn : FoulMsgType.StrikerInNoCoin);
                    break;
            }
        }

        /// <returns>Whether the shooter had a coin to give back.</returns>
        private bool GiveBackLastCoin()
        {
            if (Shooter.Coins is not [.., var coin])
            {
                return false;
            }

            Shooter.Coins.RemoveAt(Shooter.Coins.Count - 1);
            Shooter.Score -= MatchTerms.Worth(Kind(coin));
            SendBack(coin);
            return true;
        }

        private void QueenBack()
        {
            SendBack(_queen);
            foreach (var side in _sides.Where(side => side.Queens > 0))
            {
                side.Queens = 0;
                side.Score -= MatchTerms.QueenWorth;
            }

            _remarks.Add(
                _fault == Fault.StrikerDownWithQueen ? FoulMsgType.FoulAndQueenBack
                : QueenFell ? FoulMsgType.QueenBeforeCoin
                : FoulMsgType.RedOverWriteFail);
        }

        /// <summary>Decides the winner or the draw; none while the match goes on.</summary>
        private GameResultType? Result()
        {
            if (IsFreestyle)
            {
                if (!_queenAwaitsCover && _sides.FirstOrDefault(side => side.Score >= _terms.WinningScore) is { } winner)
                {
                    winner.HasWon = true;
                }
                else if (_down.Count == _before.Pieces.Count)
                {
                    return GameResultType.Draw;
                }
            }
            else
            {
                foreach (var side in _sides.TakeWhile(side => !side.HasWon))
                {
                    var hasAll = side.Coins.Count(coin => Kind(coin) == side.Colour) == _terms.CoinsPerColour;
                    side.HasWon = hasAll && (_down.Contains(_queen) || side != Shooter);
                }

                if (Array.TrueForAll(_sides, side => side.HasWon))
                {
                    return GameResultType.Draw;
                }
            }

            return !Array.Exists(_sides, side => side.HasWon) ? null
                : _terms.Mode != GameMode.AiMode || _sides[0].HasWon ? GameResultType.Win
                : GameResultType.Lose;
        }

        /// <summary>The shooter keeps the turn with a counting coin or the queen, and no foul.</summary>
        private bool Passes() => _fault != Fault.None || (_counting == 0 && !QueenFell);
    }

    /// <summary>A side as a judgement changes it.</summary>
    private sealed class Side(Standing standing)
    {
        public BallType Colour => standing.Colour;

        public List<int> Coins { get; } = [.. standing.Coins];

        public int Queens { get; set; } = standing.Queens;

        public int Score { get; set; } = standing.Score;

        public bool HasWon { get; set; } = standing.HasWon;

        public Standing Standing => standing with { Coins = [.. Coins], Queens = Queens, Score = Score, HasWon = HasWon };

        public void Take(int piece, BallType kind)
        {
            if (kind == BallType.Red)
            {
                Queens++;
            }
            else
            {
                Coins.Add(piece);
            }

            Score += MatchTerms.Worth(kind);
        }
    }
}
