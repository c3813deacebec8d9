using Carrom.Engine.Loop;

namespace Carrom.Game.Play.Computer;

/// <summary>Works a shot backwards from the pocket, collision by collision, to the speed that the striker needs.</summary>
public sealed record PowerModel
{
    public required float ShotMaxPower { get; init; }

    public required float BallStopSpeed { get; init; }

    public required float BallDrag { get; init; }

    public required float CueBallDrag { get; init; }

    public required float BallMass { get; init; }

    public required float CueBallMass { get; init; }

    /// <summary>The speed to start at so as to have <paramref name="lastSpeed"/> left after a distance.</summary>
    public static float GetPowerByDisAndLastSpeed(float dis, float lastSpeed, float ballDrag)
    {
        var speed = lastSpeed;
        while (dis > 0)
        {
            speed /= 1 - (FrameClock.Step * ballDrag);
            dis -= FrameClock.Step * speed;
        }

        return speed;
    }

    /// <summary>The strike that brings a piece to its pocket's centre at twice the speed at which it would stop.</summary>
    public Strike Pocketing(GoalPathData path) =>
        new(path.GoalBall, path.Run, GetPowerByDisAndLastSpeed(path.Run.Length(), 2 * BallStopSpeed, BallDrag));

    /// <summary>The strike that makes a middle piece deliver another strike, after a run of its own.</summary>
    public Strike Relaying(Strike strike, Piece midBall, Vector2 run) =>
        new(midBall, run, Launch(strike, run, BallMass, BallDrag));

    public bool IsWithinReach(Strike strike) => strike.Speed <= ShotMaxPower;

    /// <summary>Whether the striker can deliver a strike after an approach, and at what launch speed.</summary>
    public bool IsPowerEnough(Strike strike, Vector2 approach, out float power)
    {
        power = Launch(strike, approach, CueBallMass, CueBallDrag);
        return IsWithinReach(strike) && power <= ShotMaxPower;
    }

    // Collisions are taken as elastic. No speed is enough for a cut of a right angle or more.
    private float Launch(Strike strike, Vector2 approach, float mass, float drag) =>
        ShotGeometry.CutCosine(approach, strike.Run) is > 0 and var cosine
            ? GetPowerByDisAndLastSpeed(approach.Length(), strike.Speed * (mass + BallMass) / (cosine * 2 * mass), drag)
            : float.PositiveInfinity;
}
