using Carrom.Framework.Core;
using Carrom.Game.Data;
using Carrom.Game.Forms;
using Carrom.Game.Play;
using Carrom.Game.Play.Entities;
using Carrom.Modules.Forms;

namespace Carrom.Harness.Matches;

/// <summary>
/// Holds every shot of a real match against the <see cref="Rulebook"/>: it sees what falls, frame by frame, and compares the
/// table, the sides, the remarks, the queen's sounds, the next shooter, where returned pieces go and the result with what
/// the rules say. The first turn is held against a fresh rack of the match's terms, and the shipped configuration against
/// the rule book's values. In a match between people it holds each shot to a person's hand: the striker must set off in the
/// frame in which a drag of the pointer ends.
/// </summary>
/// <remarks>
/// It reads the table before and after a shot, never the game's judgement of it. A shot is held against the table as the
/// next turn begins, or as the result screen opens; one that is not, because the game never said that it was over, is
/// counted unjudged.
/// </remarks>
/// <example><code>var watch = new RuleWatch(game, GameManager.Instance); /* play */ Assert.Empty(watch.Faults);</code></example>
public sealed class RuleWatch
{
    /// <summary>Far less than a pixel, and more than rounding makes of a spot.</summary>
    private const float SpotTolerance = 1e-3f;

    private const string ComputerPlaysAll = "IsOpenAiTest";

    private readonly GameHarness _game;
    private readonly GameManager _match;
    private readonly MatchTerms _terms;
    private readonly bool _isForHands;
    private readonly List<FoulMsgData> _remarks = [];
    private readonly List<GameFormMsgTpye> _messages = [];
    private readonly List<(int Piece, int Frame)> _fallen = [];
    private ResultFormData? _result;
    private Board? _before;
    private Stroke? _stroke;
    private Ruling? _ruling;
    private IReadOnlyList<(int Piece, Vector2? Spot)> _returns = [];
    private int _turn;
    private bool _isWatching;
    private bool _isTurnOver;
    private bool _queenAwaitsCover;
    private bool _strikerFell;
    private bool? _byHand;
    private bool _wasDragging;
    private int _frame;
    private int _soundsHeard;

    /// <summary>Begins to watch; the match must have been built. A turn that has begun is watched from now on.</summary>
    public RuleWatch(GameHarness game, GameManager match)
    {
        (_game, _match) = (game, match);
        var created = match.CreateGameData;
        _terms = new MatchTerms(created.gameType, created.gameMode, created.ballNum);

        // The test configuration that has the computer play every side leaves no shot to a person.
        _isForHands = _terms.IsBetweenPeople && !GameEntryBase.QJConfig.CustomBool(ComputerPlaysAll);
        foreach (var (key, worth) in MatchTerms.ConfiguredWorths)
        {
            if (GameEntryBase.QJConfig.CustomInt(key) is var shipped && shipped != worth)
            {
                Faults.Add($"The configuration gives {key} as {shipped}, but the rules say {worth}.");
            }
        }

        game.Run.Modules.Event.Subscribe<UIChangeEventArgs>(Hear);
        game.Run.Modules.Event.Subscribe<FormOpened>(opened => _result = opened.UserData as ResultFormData ?? _result);
        game.World.FrameEnded += OnFrameEnded;
        _turn = match.CurTurnNum;
        if (_turn > 0)
        {
            BeginShot();
        }
    }

    /// <summary>The shots that have been held against the rules.</summary>
    public int TurnsJudged { get; private set; }

    /// <summary>The shots of a match between people that no drag of the pointer set off.</summary>
    public int ShotsByNoHand { get; private set; }

    /// <summary>
    /// Set where a test sets the striker off itself, in place of a person's drag: its shots are then not held to a hand.
    /// </summary>
    public bool TakesShotsOnTrust { get; init; }

    /// <summary>The shots that ended, and were never held against the rules.</summary>
    public int TurnsUnjudged { get; private set; }

    /// <summary>Where the game and the rules part, one line each.</summary>
    public List<string> Faults { get; } = [];

    private static string Say(GameResultType? result) => result?.ToString() ?? "none";

    private static string Say<T>(IEnumerable<T> items) => items.Any() ? string.Join(' ', items) : "nothing";

    private static GameFormMsgTpye EndMessage(Board after, GameResultType result) =>
        result == GameResultType.Draw ? GameFormMsgTpye.DrawGame
        : after.Sides[0].HasWon ? GameFormMsgTpye.Player1Win
        : GameFormMsgTpye.Player2Win;

    private void OnFrameEnded()
    {
        Follow();
        _wasDragging = _game.World.Mouse.IsDragging;
    }

    private void Follow()
    {
        if (_match.CurTurnNum != _turn)
        {
            _turn = _match.CurTurnNum;
            Judge();
            BeginShot();
        }
        else if (_isWatching)
        {
            Watch();
            if (_isTurnOver || _match.IsGameFinish)
            {
                EndShot();
            }
        }
        else if (_result is not null && _ruling is not null)
        {
            Finish();
        }
    }

    /// <summary>Notes the table that a turn starts from, and begins to watch what falls.</summary>
    private void BeginShot()
    {
        _before = Observe();
        if (_match.CurTurnNum == 1)
        {
            HoldAgainstRack(_before);
        }

        (_isWatching, _isTurnOver, _strikerFell, _frame, _soundsHeard) = (true, false, false, 0, _game.Sounds.Count);
        _byHand = null;
        _fallen.Clear();
        _remarks.Clear();
        _messages.Clear();
    }

    private void Watch()
    {
        _frame++;
        _strikerFell |= _match.Striker.IsInHole;
        if (_byHand is null && _match.Striker.IsMoving)
        {
            // The game shoots as a drag ends, before the frame that follows it.
            _byHand = _wasDragging && !_game.World.Mouse.IsDragging;
        }

        foreach (var (index, piece) in _match.CurAllBalls.Index())
        {
            if (piece.IsInHole && !_before!.Down.Contains(index) && !_fallen.Exists(fall => fall.Piece == index))
            {
                _fallen.Add((index, _frame));
            }
        }
    }

    /// <summary>The game has judged the shot: so do the rules, and the next turn or the end shows whether they agree.</summary>
    private void EndShot()
    {
        _isWatching = false;
        var seen = _fallen.ConvertAll(fall => fall.Piece);
        var recorded = _match.CurGoalBalls.ConvertAll(IndexOf);
        var frames = recorded.ConvertAll(piece => _fallen.Find(fall => fall.Piece == piece).Frame);
        var isInOrder = frames.Zip(frames.Skip(1)).All(pair => pair.First <= pair.Second);
        if (recorded.Count != seen.Count || !recorded.All(seen.Contains) || !isInOrder)
        {
            Faults.Add(
                $"In shot {TurnsJudged + 1} the game's record of what fell, {Name(recorded)}, is not what fell, {Name(seen)}.");
            recorded = seen;
        }

        _stroke = new Stroke(recorded, _strikerFell);
        _ruling = Rulebook.Judge(_terms, _before!, _stroke);
        var staying = Enumerable.Range(0, _before!.Pieces.Count)
            .Where(piece => !_ruling.After.Down.Contains(piece) && !_ruling.Returned.Contains(piece))
            .Select(piece => OnTable(_match.CurAllBalls[piece].Position));
        _returns = [.. _ruling.Returned.Zip(Rulebook.ReturnSpots(_terms.CoinsPerColour, staying, _ruling.Returned.Count))];
    }

    /// <summary>A match begins with every piece of its terms on the board, the colours they give, and side 0 to shoot.</summary>
    private void HoldAgainstRack(Board first)
    {
        var pieces = first.Pieces.CountBy(kind => kind).ToDictionary();
        var coins = _terms.CoinsPerColour;
        BallType[] kinds = [BallType.Red, BallType.White, BallType.Black];
        if (!kinds.Select(kind => pieces.GetValueOrDefault(kind)).SequenceEqual([1, coins, coins]))
        {
            Faults.Add($"The match begins without the queen and {coins} coins of each colour.");
        }

        var rack = Board.Rack(_terms, first.Pieces);
        Faults.AddRange(rack.Describe().Zip(first.Describe()).Where(pair => pair.First != pair.Second)
            .Select(pair => $"The match begins with {pair.Second}, but the rules say {pair.First}."));
    }

    /// <summary>Where the pieces that the last shot sent back are going, against where the rules put them.</summary>
    private IEnumerable<string> InspectReturns()
    {
        foreach (var (piece, spot) in _returns)
        {
            var place = OnTable(_match.CurAllBalls[piece].Destination);
            var others = _match.CurAllBalls.Where((other, index) => index != piece && !other.IsInHole)
                .Select(other => OnTable(other.Destination));
            if (spot is { } due && Vector2.Distance(place, due) > SpotTolerance)
            {
                yield return $"{_before!.Name(piece)} goes back to {place}, but the rules put it at {due}";
            }
            else if (Rulebook.IsOverPocket(place)
                || others.Any(other => Vector2.Distance(place, other) < Rulebook.CoinClearance - SpotTolerance))
            {
                yield return $"{_before!.Name(piece)} goes back to {place}, over a pocket or against another piece";
            }
        }
    }

    private Vector2 OnTable(Vector2 world) => world - _match.CurTable.Node.WorldPosition;

    /// <summary>Judges the last shot, and the result handed to the result screen.</summary>
    private void Finish()
    {
        var ruled = _ruling!.Result;
        Judge();
        var result = _result!.GameResultType;
        if (result != ruled)
        {
            Faults.Add($"The result screen has {Say(result)}, but the rules have {Say(ruled)}.");
        }

        var sides = _match.CurTeamDatas;
        var winner = result == GameResultType.Draw || sides[0].IsWin ? sides[0] : sides[1];
        if (_result.WinTeamData != winner || _result.LoseTeamData != sides.Find(side => side != winner))
        {
            Faults.Add("The result screen is given the sides the wrong way round.");
        }
    }

    /// <summary>Holds what the rules said of the last shot against the table as it stands now.</summary>
    private void Judge()
    {
        if (_ruling is not { } ruling)
        {
            if (_before is not null)
            {
                TurnsUnjudged++;
                Faults.Add($"Shot {TurnsJudged + TurnsUnjudged} ended, and the game never said so: it was not judged.");
            }

            return;
        }

        (_ruling, _queenAwaitsCover) = (null, ruling.After.QueenAwaitsCover);
        TurnsJudged++;
        var shows = Observe() with { Shooter = _match.IsGameFinish ? ruling.After.Shooter : _match.Shooter.Id };
        List<string> faults =
        [
            .. ruling.After.Describe().Zip(shows.Describe()).Where(pair => pair.First != pair.Second)
                .Select(pair => $"the table shows {pair.Second}, but the rules say {pair.First}"),
        ];

        var remarks = _remarks.ConvertAll(remark => remark.foulMsgType);
        if (!remarks.SequenceEqual(ruling.Remarks) || _remarks.Exists(remark => remark.teamId != _before!.Shooter))
        {
            faults.Add($"the shooter's panel is told {Say(remarks)}, but the rules say {Say(ruling.Remarks)}");
        }

        if (_isForHands && _byHand != true && !TakesShotsOnTrust)
        {
            ShotsByNoHand++;
            faults.Add("no person's hand played it");
        }

        faults.AddRange(InspectReturns());
        var heard = _game.Sounds.Skip(_soundsHeard).ToList();
        foreach (var (sounding, sound) in new (FoulMsgType[] Remarks, SoundId Sound)[]
        {
            ([FoulMsgType.RedOverWriteSucceed], SoundId.QueenCovered),
            ([FoulMsgType.RedOverWriteFail, FoulMsgType.QueenBeforeCoin, FoulMsgType.FoulAndQueenBack], SoundId.QueenCoverFailed),
        })
        {
            if (ruling.Remarks.Count(sounding.Contains) != heard.Count(played => played == sound))
            {
                faults.Add($"{sound} sounds {heard.Count(played => played == sound)} times");
            }
        }

        if (_match.IsGameFinish != ruling.Result.HasValue)
        {
            faults.Add(_match.IsGameFinish ? "the match ended, but the rules go on" : "the match goes on, but the rules end it");
        }
        else if (ruling.Result is { } result && _messages.LastOrDefault() != EndMessage(ruling.After, result))
        {
            faults.Add($"the match ends with the message {Say(_messages)}, not {EndMessage(ruling.After, result)}");
        }

        var fell = Say(_stroke!.Pocketed.Select(_before!.Name).Concat(_stroke.StrikerFell ? ["the striker"] : []));
        Faults.AddRange(faults.Select(fault => $"In shot {TurnsJudged} side {_before.Shooter} pocketed {fell}, and {fault}."));
    }

    private Board Observe() => new(
        [.. _match.CurAllBalls.Select(piece => piece.BallType)],
        _match.CurAllBalls.Index().Where(piece => piece.Item.IsInHole).Select(piece => piece.Index).ToHashSet(),
        [
            .. _match.CurTeamDatas.Select(side => new Standing(
                side.Id, side.TargetBallType, side.GoalBalls.ConvertAll(IndexOf), side.RedGoal, side.Score, side.IsWin)),
        ],
        _match.CurOperationTeam?.Id ?? 0,
        _queenAwaitsCover);

    private int IndexOf(BallLogic piece) => _match.CurAllBalls.IndexOf(piece);

    private string Name(IEnumerable<int> pieces) => Say(pieces.Select(_before!.Name));

    private void Hear(UIChangeEventArgs change)
    {
        _isTurnOver |= change.EventType == UIChangeEventType.TurnOver;
        switch (change.UserData)
        {
            case FoulMsgData remark when change.EventType == UIChangeEventType.ShowFoulMsg:
                _remarks.Add(remark);
                break;
            case GameFormMsgTpye message when change.EventType == UIChangeEventType.ShowGameFormMsg:
                _messages.Add(message);
                break;
        }
    }
}
