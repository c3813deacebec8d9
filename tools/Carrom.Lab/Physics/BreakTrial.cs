using Carrom.Engine.Loop;
using Carrom.Game.Play;

namespace Carrom.Lab.Physics;

/// <summary>Shoots into the full rack again and again, timing and auditing every step until the pieces rest.</summary>
internal sealed class BreakTrial : IDisposable
{
    private const float LeastSpeed = 5;

    /// <summary>Shots are aimed within this distance of the queen, which takes in the whole rack.</summary>
    private const float AimSpread = 1;

    private readonly BareTable _table;
    private readonly StepAudit _audit;
    private readonly SlowMotion _slowMotion;
    private readonly SceneTable _scene;

    public BreakTrial(Tuning tuning)
    {
        _table = new BareTable(tuning, TableMeasures.NineCoinSpots.Length);
        _audit = new StepAudit(_table);
        _slowMotion = new SlowMotion(_table);
        _scene = new SceneTable(_table);
    }

    /// <summary>The steps in which a piece entered or crossed another piece or a cushion.</summary>
    public int PassThroughs { get; private set; }

    public int EnergyGains { get; private set; }

    /// <summary>The shots that ended differently, by as little as one bit, in the scene and on the bare solver.</summary>
    public int SceneMismatches { get; private set; }

    /// <summary>Whole steps, with the reading and writing of the nodes.</summary>
    public Meter Steps => _scene.Steps;

    public Meter SolverSteps { get; } = new();

    public void Shoot(Random random)
    {
        var from = new Vector2(random.Between(-1, 1) * TableMeasures.BaselineReach, -TableMeasures.Baseline);
        var aim = random.Direction() * random.Between(0, AimSpread);
        var velocity = Vector2.Normalize(aim - from) * random.Between(LeastSpeed, _table.Tuning.TopSpeed);
        _table.Shoot(TableMeasures.NineCoinSpots.AsSpan(), from, velocity);
        _scene.PlayShot();
        while (_table.StopSlowPieces())
        {
            AuditedStep();
        }

        SceneMismatches += _scene.MatchesBareTable ? 0 : 1;
    }

    public void Dispose() => _scene.Dispose();

    private void AuditedStep()
    {
        _audit.Begin(FrameClock.Step);
        _slowMotion.Begin();
        SolverSteps.Measure(_table.Solver, static solver => solver.Step(FrameClock.Step));
        var hadImpacts = _audit.End();
        PassThroughs += _audit.Trespassed() || (hadImpacts && !_slowMotion.Confirms()) ? 1 : 0;
        EnergyGains += _audit.GainedEnergy() ? 1 : 0;
    }
}
