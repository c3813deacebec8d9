using Carrom.Engine.Loop;

namespace Carrom.Modules.States;

/// <summary>Makes state machines and updates their current states until the run ends.</summary>
public sealed class StateMachineModule(Log log)
{
    private readonly Roster<StateMachine> _machines = new(log);

    /// <summary>The machine has no current state until it is told to change to one.</summary>
    public StateMachine Create(params IEnumerable<State> states)
    {
        var machine = new StateMachine(log, states);
        _machines.Add(machine);
        return machine;
    }

    internal void Update(float elapsed, float realElapsed) =>
        _machines.ForEach(
            (Game: elapsed, Real: realElapsed),
            static (machine, seconds) => machine.Current?.OnUpdate(seconds.Game, seconds.Real));

    internal void Shutdown() => _machines.ForEach(static machine => machine.End());
}
