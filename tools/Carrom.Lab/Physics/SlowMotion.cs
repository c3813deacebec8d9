using Carrom.Engine.Loop;

namespace Carrom.Lab.Physics;

/// <summary>Replays a step on a twin table in thin slices, to see the bent paths that its two ends do not show.</summary>
internal sealed class SlowMotion
{
    /// <summary>At top speed a slice is a twelfth of a coin's radius. A power of two divides the step exactly.</summary>
    private const int Slices = 32;

    private const float SliceSeconds = FrameClock.Step / Slices;

    private readonly BareTable _table;
    private readonly BareTable _twin;
    private readonly StepAudit _audit;

    public SlowMotion(BareTable table)
    {
        _table = table;
        _twin = new BareTable(table.Tuning, table.Coins.Length);
        _audit = new StepAudit(_twin);
    }

    /// <summary>Call before the step.</summary>
    public void Begin()
    {
        for (var i = 0; i < _twin.Discs.Length; i++)
        {
            _twin.Discs[i].CopyMotionFrom(_table.Discs[i]);
        }
    }

    /// <summary>Call after the step. Returns whether every slice was clean and led to where the whole step led.</summary>
    public bool Confirms()
    {
        for (var slice = 0; slice < Slices; slice++)
        {
            // A step takes all its drag at its start.
            for (var i = 0; i < _twin.Discs.Length; i++)
            {
                _twin.Discs[i].Drag = slice == 0 ? _table.Discs[i].Drag * Slices : 0;
            }

            _audit.Begin(SliceSeconds);
            _twin.Solver.Step(SliceSeconds);
            _audit.End();
            if (_audit.Trespassed())
            {
                return false;
            }
        }

        return _audit.EndsLike(_table);
    }
}
