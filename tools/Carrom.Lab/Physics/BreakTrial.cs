using System.Diagnostics;
using Carrom.Engine.Loop;
using Carrom.Game.Play;

namespace Carrom.Lab.Physics;

/// <summary>Shoots into the full rack again and again, timing and auditing every step until the pieces rest.</summary>
internal sealed class BreakTrial
{
    private const float LeastSpeed = 5;

    /// <summary>Shots are aimed within this distance of the queen, which takes in the whole rack.</summary>
    private const float AimSpread = 1;

    private readonly BareTable _table = new(TableMeasures.NineCoinSpots.Length);
    private readonly StepAudit _audit;
    private readonly SlowMotion _slowMotion;

    public BreakTrial()
    {
        _audit = new StepAudit(_table);
        _slowMotion = new SlowMotion(_table);
    }

    /// <summary>The steps in which a piece entered or crossed another piece or a cushion.</summary>
    public int PassThroughs { get; private set; }

    public int EnergyGains { get; private set; }

    public Samples StepMicroseconds { get; } = new();

    public long AllocatedBytes { get; private set; }

    public void Shoot(Random random)
    {
        var from = new Vector2(random.Between(-1, 1) * TableMeasures.BaselineReach, -TableMeasures.Baseline);
        var aim = random.Direction() * random.Between(0, AimSpread);
        var velocity = Vector2.Normalize(aim - from) * random.Between(LeastSpeed, BareTable.TopSpeed);
        _table.Shoot(TableMeasures.NineCoinSpots.AsSpan(), from, velocity);
        while (_table.StopSlowPieces())
        {
            AuditedStep();
        }
    }

    private void AuditedStep()
    {
        _audit.Begin(FrameClock.Step);
        _slowMotion.Begin();
        TimedStep();
        var hadImpacts = _audit.End();
        PassThroughs += _audit.Trespassed() || (hadImpacts && !_slowMotion.Confirms()) ? 1 : 0;
        EnergyGains += _audit.GainedEnergy() ? 1 : 0;
    }

    private void TimedStep()
    {
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        _table.Solver.Step(FrameClock.Step);
        var ticks = Stopwatch.GetTimestamp() - start;
        AllocatedBytes += GC.GetAllocatedBytesForCurrentThread() - bytes;

        // Not through a TimeSpan, which would round down to tenths of a microsecond.
        StepMicroseconds.Add(ticks * 1e6 / Stopwatch.Frequency);
    }
}
