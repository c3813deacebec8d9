using System.Diagnostics;
using Carrom.Game.Forms;
using Carrom.Game.Play;
using Carrom.Game.Screens.Result;

namespace Carrom.Harness.Matches;

/// <summary>
/// A real match in which the computer plays both sides, watched by a <see cref="Referee"/> and a <see cref="RuleWatch"/>, and
/// its record.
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
    private RuleWatch _rules = null!;
    private TimeSpan _lastFrame;

    private SelfPlay(GameHarness game) => (_game, _referee) = (game, new Referee(_match));

    /// <summary>The match has reached its result screen.</summary>
    public bool IsFinished { get; private set; }

    public List<PlayedShot> Shots { get; } = [];

    public List<string> Violations { get; } = [];

    /// <summary>The shots that have been held against the rules.</summary>
    public int TurnsJudged => _rules.TurnsJudged;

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
        var (gameStart, wallStart) = (game.Time.GetTimestamp(), Stopwatch.GetTimestamp());
        play.Play(match);
        (play.GameTime, play.WallTime) = (game.Time.GetElapsedTime(gameStart), Stopwatch.GetElapsedTime(wallStart));
        return play;
    }

    private void Play(CreateGameData match)
    {
        _game.BeginMatch(match);
        _rules = new RuleWatch(_game, _match);
        var isStuck = false;
        while (!_match.IsGameFinish && !isStuck)
        {
            isStuck = Shots.Count == MostShots || !PlayTurn();
        }

        if (!isStuck)
        {
            IsFinished = RunUntil(_game.IsOpen<ResultForm>);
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
        if (!RunUntil(() => side.CueBall.IsMoving))
        {
            return false;
        }

        var start = side.CueBall.Position;
        Note(_referee.InspectStart(start));
        var hasRested = RunUntil(_match.CheckBallStop);
        Shots.Add(new PlayedShot(side.Id, start, _match.CurGoalBalls.Exists(piece => side.Counts(piece.BallType))));
        return hasRested;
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
