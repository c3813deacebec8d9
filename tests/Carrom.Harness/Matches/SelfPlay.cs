using System.Diagnostics;
using Carrom.Game.Forms;
using Carrom.Game.Play;
using Carrom.Game.Screens.Home;
using Carrom.Game.Screens.Match;
using Carrom.Game.Screens.Result;
using Carrom.Game.Screens.Setup;
using Carrom.Harness.Monkeys;

namespace Carrom.Harness.Matches;

/// <summary>
/// A real match in which the computer plays both sides, or two people play on one screen, watched by a
/// <see cref="Referee"/> and a <see cref="RuleWatch"/>, and its record.
/// </summary>
public sealed class SelfPlay
{
    /// <summary>A match that lasts longer is given up.</summary>
    private const int MostShots = 1000;

    /// <summary>The game time after which a part of a turn counts as stuck.</summary>
    private const double PatienceSeconds = 60;

    private readonly GameHarness _game;
    private readonly GameManager _match = GameManager.Instance;
    private readonly Referee _referee;

    /// <summary>The hand that takes a person's turns; none where the computer plays both sides.</summary>
    private readonly Marksman? _hand;

    private RuleWatch _rules = null!;
    private TimeSpan _lastFrame;

    /// <summary>Where the striker last rested: a shot by hand is under way before a frame ends.</summary>
    private Vector2 _restingAt;

    private SelfPlay(GameHarness game, Marksman? hand = null) => (_game, _referee, _hand) = (game, new Referee(_match), hand);

    /// <summary>The match has reached its result screen.</summary>
    public bool IsFinished { get; private set; }

    public List<PlayedShot> Shots { get; } = [];

    public List<string> Violations { get; } = [];

    /// <summary>The shots that have been held against the rules.</summary>
    public int TurnsJudged => _rules.TurnsJudged;

    /// <summary>The shots that ended without being held against the rules.</summary>
    public int TurnsUnjudged => _rules.TurnsUnjudged;

    /// <summary>The shots of a match between people that no person's hand played.</summary>
    public int ShotsByNoHand => _rules.ShotsByNoHand;

    /// <summary>The wall time of each frame in which the computer chose a shot: its search, and all else in that frame.</summary>
    public List<TimeSpan> SearchFrames { get; } = [];

    public TimeSpan GameTime { get; private set; }

    public TimeSpan WallTime { get; private set; }

    /// <summary>Starts a game of its own, and plays one match in it without drawing.</summary>
    public static SelfPlay Run(CreateGameData match, int seed)
    {
        var setup = new Setup { Seed = seed, Config = """{ "CustomDic": { "IsOpenAiTest": true } }""" };
        using var game = GameHarness.Start(Profile.AfterTutorial, setup);
        var play = new SelfPlay(game);
        play.Time(() =>
        {
            game.BeginMatch(match);
            play.Play();
        });
        return play;
    }

    /// <summary>
    /// Starts a game of its own, sets up a match between two people on its screens, and plays both sides' turns by hand
    /// as a steady player would take them.
    /// </summary>
    public static SelfPlay RunBetweenPeople(GameType rules, int seed)
    {
        using var game = GameHarness.Start(Profile.AfterTutorial, new Setup { Seed = seed });
        var play = new SelfPlay(game, new Marksman(game, new Random(seed)));
        play.Time(() =>
        {
            game.Click<HomeForm>("Content/GameMode/VsFrends");
            game.Click<GameSelectForm>($"Content/SelectGameType/Content/{rules}");
            game.Click<GameSelectForm>("Content/BtnPlay");
            game.WaitFor<GameForm>();
            play.Play();
        });
        return play;
    }

    private void Time(Action play)
    {
        var (gameStart, wallStart) = (_game.Time.GetTimestamp(), Stopwatch.GetTimestamp());
        play();
        (GameTime, WallTime) = (_game.Time.GetElapsedTime(gameStart), Stopwatch.GetElapsedTime(wallStart));
    }

    private void Play()
    {
        _rules = new RuleWatch(_game, _match);
        _game.World.FrameEnded += () =>
            _restingAt = _match.CurOperationTeam?.CueBall is { IsMoving: false } striker ? striker.Position : _restingAt;
        var isStuck = false;
        while (!_match.IsGameFinish && !isStuck)
        {
            isStuck = Shots.Count == MostShots || !PlayTurn();
        }

        if (!isStuck)
        {
            IsFinished = RunUntil(_game.IsOpen<ResultForm>);

            // The form opens at the end of a frame; the referee hears of it in the next.
            _game.Frame();
            Note(_referee.InspectTable());
        }

        Violations.AddRange(_rules.Faults);
    }

    /// <returns>False if the turn got stuck.</returns>
    private bool PlayTurn()
    {
        if (!RunUntil(() => _match.CurTurnNum > Shots.Count))
        {
            return false;
        }

        SearchFrames.Add(_lastFrame);
        Note(_referee.InspectTable());

        // Nobody is there to turn down the prop that the match offers.
        _game.Run.Modules.UI.GetUIForm(UIFormId.AdGetPropForm)?.Close();
        var side = _match.Shooter;
        if (!RunUntil(() => side.CueBall.IsMoving || TakeTurn()))
        {
            return false;
        }

        var start = _hand is null ? side.CueBall.Position : _restingAt;
        Note(_referee.InspectStart(start));
        var hasRested = RunUntil(_match.CheckBallStop);
        Shots.Add(new PlayedShot(side.Id, start, _match.CurGoalBalls.Exists(piece => side.Counts(piece.BallType))));
        return hasRested;
    }

    /// <summary>Shoots by hand where a person is to shoot; a drag that does not shoot is tried again.</summary>
    /// <returns>False, since the shot is seen to move only in a later frame.</returns>
    private bool TakeTurn()
    {
        if (_hand is { CanShoot: true })
        {
            _hand.Shoot();
        }

        return false;
    }

    private bool RunUntil(Func<bool> condition)
    {
        for (var left = PatienceSeconds; !condition(); left -= Driver.FrameTime.TotalSeconds)
        {
            if (left <= 0)
            {
                return false;
            }

            var start = Stopwatch.GetTimestamp();
            _game.Frame();
            _lastFrame = Stopwatch.GetElapsedTime(start);
        }

        return true;
    }

    private void Note(IEnumerable<string> faults) =>
        Violations.AddRange(faults.Select(fault => $"After {Shots.Count} shots {fault}."));
}
