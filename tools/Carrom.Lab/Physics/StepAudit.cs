using Carrom.Engine.Physics;
using Carrom.Game.Play;

namespace Carrom.Lab.Physics;

/// <summary>Judges a step from the positions and velocities before and after it, ignoring the reported impacts.</summary>
internal sealed class StepAudit(BareTable table)
{
    /// <summary>Well above the rounding of floats, and a sixtieth of a pixel.</summary>
    private const float Tolerance = 1e-4f;

    private const double EnergyTolerance = 1e-6;

    private readonly Disc[] _discs = table.Discs;
    private readonly Vector2[] _starts = new Vector2[table.Discs.Length];
    private readonly Vector2[] _ends = new Vector2[table.Discs.Length];
    private readonly Vector2[] _freeVelocities = new Vector2[table.Discs.Length];
    private readonly bool[] _isDeflected = new bool[table.Discs.Length];

    /// <summary>Call before the step.</summary>
    public void Begin(float seconds)
    {
        for (var i = 0; i < _discs.Length; i++)
        {
            _starts[i] = _discs[i].Position;
            _freeVelocities[i] = _discs[i].Velocity * (1 - (seconds * _discs[i].Drag));
        }
    }

    /// <summary>Call after the step. Returns whether anything but drag has acted in it.</summary>
    public bool End()
    {
        for (var i = 0; i < _discs.Length; i++)
        {
            _ends[i] = _discs[i].Position;
            _isDeflected[i] = Vector2.Distance(_discs[i].Velocity, _freeVelocities[i]) > Tolerance;
        }

        return _isDeflected.Contains(true);
    }

    /// <summary>Measured against what drag alone would have left, so that drag hides no gain.</summary>
    public bool GainedEnergy()
    {
        double before = 0, after = 0;
        for (var i = 0; i < _discs.Length; i++)
        {
            before += _discs[i].Mass * _freeVelocities[i].LengthSquared();
            after += _discs[i].Mass * _discs[i].Velocity.LengthSquared();
        }

        return after > before * (1 + EnergyTolerance);
    }

    /// <summary>Whether a piece ended inside another or beyond a cushion's face, or two that flew straight crossed.</summary>
    public bool Trespassed()
    {
        for (var i = 0; i < _discs.Length; i++)
        {
            if (_ends[i] != _starts[i] && (!IsOnTheBoard(_ends[i], _discs[i].Radius) || MetAnother(i)))
            {
                return true;
            }
        }

        return false;
    }

    public bool EndsLike(BareTable other) =>
        _discs.Zip(other.Discs).All(pair => Vector2.Distance(pair.First.Position, pair.Second.Position) <= Tolerance);

    private static bool IsOnTheBoard(Vector2 centre, float radius) =>
        Math.Max(Math.Abs(centre.X), Math.Abs(centre.Y)) + radius <= TableMeasures.CushionFace + Tolerance;

    private static Vector2 ClosestApproach(Vector2 from, Vector2 to)
    {
        var way = to - from;
        var share = way == Vector2.Zero ? 0 : Math.Clamp(-Vector2.Dot(from, way) / way.LengthSquared(), 0, 1);
        return Vector2.Lerp(from, to, share);
    }

    private bool MetAnother(int i)
    {
        for (var j = 0; j < _discs.Length; j++)
        {
            var end = _ends[i] - _ends[j];
            var closest = _isDeflected[i] || _isDeflected[j] ? end : ClosestApproach(_starts[i] - _starts[j], end);
            var reach = _discs[i].Radius + _discs[j].Radius - Tolerance;
            if (j != i && closest.LengthSquared() < reach * reach)
            {
                return true;
            }
        }

        return false;
    }
}
