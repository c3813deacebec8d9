using Carrom.Engine.Scene;
using Carrom.Game.Play;
using Carrom.Game.Play.Computer;

namespace Carrom.Tests.Game.Play.Computer;

/// <summary>Positions for the computer to think about, with no game running.</summary>
internal static class Tables
{
    public static PowerModel Model { get; } = new()
    {
        ShotMaxPower = 33.5f,
        BallStopSpeed = 0.3f,
        BallDrag = 1.2f,
        CueBallDrag = 1.2f,
        BallMass = 1,
        CueBallMass = 2,
    };

    public static Box Cushions { get; } = Box.Around(Vector2.Zero, new Vector2(2 * TableMeasures.CushionFace));

    public static Piece White(float x, float y) => new(BallType.White, new Vector2(x, y));

    public static Piece Black(float x, float y) => new(BallType.Black, new Vector2(x, y));

    /// <summary>A table whose shooter sits at the bottom, with the striker in the middle of the baseline.</summary>
    public static TableSnapshot With(params Piece[] pieces) => With(new Vector2(0, -TableMeasures.Baseline), pieces);

    public static TableSnapshot With(Vector2 striker, params Piece[] pieces) => new(pieces)
    {
        Pockets = [.. TableMeasures.Pockets.Select(position => new Pocket(position))],
        Cushions = Cushions,
        Baseline = striker.Y,
        Striker = striker,
    };
}
