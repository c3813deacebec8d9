using Carrom.Engine.Loop;
using Carrom.Modules.Core;

namespace Carrom.Modules.States;

/// <summary>A fixed set of states, one of each type, of which one is current.</summary>
public sealed class StateMachine
{
    private readonly Log _log;
    private readonly Dictionary<Type, State> _states;
    private bool _hasEnded;

    internal StateMachine(Log log, IEnumerable<State> states)
    {
        _log = log;
        _states = states.ToDictionary(state => state.GetType());
        foreach (var state in _states.Values)
        {
            state.Machine = this;
            log.Guard(state.OnInit);
        }
    }

    public State? Current { get; private set; }

    /// <summary>What one state leaves for the next.</summary>
    public DataNodeModule Data { get; } = new();

    /// <summary>Leaves the current state, if there is one, and enters another before it returns.</summary>
    public void ChangeState<T>()
        where T : State
    {
        var next = _states.GetValueOrDefault(typeof(T)) ?? throw new ArgumentException($"There is no state {typeof(T).Name}.");
        if (!_hasEnded)
        {
            Leave(isShutdown: false);
            Current = next;
            _log.Guard(next.OnEnter);
        }
    }

    internal void End()
    {
        _hasEnded = true;
        Leave(isShutdown: true);
        foreach (var state in _states.Values)
        {
            _log.Guard(state.OnDestroy);
        }
    }

    private void Leave(bool isShutdown)
    {
        if (Current is { } state)
        {
            _log.Guard(isShutdown, state.OnLeave);
            Current = null;
        }
    }
}
