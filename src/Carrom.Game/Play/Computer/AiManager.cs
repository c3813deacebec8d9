using Carrom.Engine.Scene;
using Carrom.Framework.Core;
using Carrom.Framework.Core.Helpers;

namespace Carrom.Game.Play.Computer;

/// <summary>The computer player: it reads the match, and hands the shot that it finds to the striker or the table.</summary>
public sealed class AiManager : QJInstance<AiManager>
{
    private const float SnapDegrees = 10;

    private readonly GameManager _game = GameManager.Instance;
    private (Vector2 Start, Vector2 Impact) _guideLine;

    /// <summary>Plays the turn of the side to shoot.</summary>
    public void StartAiOperation()
    {
        var shot = PlanShot(ReadSkill(), GameEntryBase.World.Host.Random);
        _game.Striker.AiShot(shot.Start, shot.Direction, shot.Power);
    }

    /// <summary>The shot that a player of some skill would take for the side to shoot.</summary>
    public Shot PlanShot(Skill skill, Random random) =>
        new ComputerTurn(ReadTable(), ReadPower(), ReadStanding(), skill, random).Play();

    /// <summary>Dots a shot that would pocket the tutorial's coin. Where there is none, the old dots stay.</summary>
    public void StartShowCueBallPathLine()
    {
        var table = ReadTable();
        if (new ShotSearch(table, ReadPower()).FindGuideShot(_game.Shooter.TargetBallType) is { Path: { } path } shot)
        {
            _guideLine = (table.Striker, shot.Aim);
            _game.CurTable.ShootGuideTipsLine(table.Striker, shot.Aim, path.GoalHole.Position);
        }
    }

    /// <summary>The pull of a drag, in canvas units, snapped onto the tutorial's dotted line when it comes close.</summary>
    public Vector2 GuideDirAdsorption(Vector2 startPos, Vector2 dragPos)
    {
        var (start, impact) = _guideLine;
        var stray = MathF.Abs(QJMath.Atan2(start, impact)) - MathF.Abs(QJMath.Atan2(dragPos, startPos));
        return MathF.Abs(stray) > SnapDegrees ? startPos - dragPos : OnCanvas(impact) - OnCanvas(start);

        static Vector2 OnCanvas(Vector2 point) => GameEntryBase.MainCamera.WorldTo(GameEntryBase.UICamera, point);
    }

    // Everything is read from the scene, because the table does not always lie at the origin.
    private TableSnapshot ReadTable()
    {
        var walls = _game.CurTable.Walls.Select(wall => wall.Node.WorldPosition).ToArray();
        var pieces = _game.CurAllBalls.ConvertAll(
            ball => new Piece(ball.BallType, ball.Position) { IsInHole = ball.IsInHole, Name = ball.Node.Name });
        return new TableSnapshot(pieces)
        {
            Pockets = [.. _game.CurTable.Holes.Select(hole => new Pocket(hole.Center, hole.Node.Name))],
            Cushions = new Box(walls.Aggregate(Vector2.Min), walls.Aggregate(Vector2.Max)),
            Baseline = _game.Shooter.CueBallTransform.WorldPosition.Y,
            Striker = _game.Striker.Position,
        };
    }

    private PowerModel ReadPower() => new()
    {
        ShotMaxPower = _game.ShotMaxPower,
        BallStopSpeed = _game.BallStopSpeed,
        BallDrag = _game.BallDrag,
        CueBallDrag = _game.CueBallDrag,
        BallMass = _game.BallMass,
        CueBallMass = _game.CueBallMass,
    };

    private Standing ReadStanding() => new(
        _game.CreateGameData.gameType,
        _game.CreateGameData.ballNum,
        _game.Shooter.TargetBallType,
        _game.Shooter.GetGoalNum(),
        IsComputerAhead: _game.CurTeamDatas is [var person, var computer, ..] && computer.GetGoalNum() > person.GetGoalNum());

    private Skill ReadSkill() => _game.CreateGameData.aiLevel switch
    {
        AiLevel.Easy => new(AiLevel.Easy, _game.EasyComAngleOffset, _game.EasyComPowerOffset),
        AiLevel.Mudium => new(AiLevel.Mudium, _game.MudiumComAngleOffset, _game.MudiumComPowerOffset),
        AiLevel.Hard => new(AiLevel.Hard, _game.HardComAngleOffset, _game.HardComPowerOffset),
        var other => new(other, 0, 0),
    };
}
