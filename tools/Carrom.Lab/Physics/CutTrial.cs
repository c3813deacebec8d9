using Carrom.Engine.Loop;
using Carrom.Game.Play;

namespace Carrom.Lab.Physics;

/// <summary>Cuts a lone coin at random angles and compares the way it leaves with the line of centres.</summary>
internal sealed class CutTrial(Tuning tuning)
{
    private const double Reach = (double)TableMeasures.StrikerRadius + TableMeasures.CoinRadius;
    private const float ThinnestCutDegrees = 89;
    private const float LongestRun = 2;

    /// <summary>Enough for the longest run.</summary>
    private const float LeastSpeed = 4;

    private readonly BareTable _table = new(tuning, coins: 1);

    /// <summary>A cut that never moved the coin counts as 180.</summary>
    public Samples ErrorDegrees { get; } = new();

    public void Shoot(Random random)
    {
        var spot = random.Direction() * random.Between(0, 0.5f);
        var heading = random.Direction();
        var cut = float.DegreesToRadians(random.Between(-ThinnestCutDegrees, ThinnestCutDegrees));
        var contact = spot - (Vector2.Transform(heading, Matrix3x2.CreateRotation(cut)) * (float)Reach);
        var from = contact - (heading * random.Between(0.01f, LongestRun));
        var velocity = heading * random.Between(LeastSpeed, tuning.TopSpeed);

        _table.Shoot([spot], from, velocity);
        var coin = _table.Coins[0];
        while (!coin.IsMoving && _table.StopSlowPieces())
        {
            _table.Solver.Step(FrameClock.Step);
        }

        var error = Math.IEEERemainder(Angle(coin.Velocity) - LineOfCentres(from, velocity, spot), Math.Tau);
        ErrorDegrees.Add(coin.IsMoving ? double.RadiansToDegrees(Math.Abs(error)) : 180);
    }

    /// <summary>By the sine rule, from the very floats that the solver was given.</summary>
    private static double LineOfCentres(Vector2 from, Vector2 velocity, Vector2 spot)
    {
        var heading = Angle(velocity);
        var aside = (Math.Cos(heading) * ((double)spot.Y - from.Y)) - (Math.Sin(heading) * ((double)spot.X - from.X));
        return heading + Math.Asin(aside / Reach);
    }

    private static double Angle(Vector2 vector) => Math.Atan2(vector.Y, vector.X);
}
