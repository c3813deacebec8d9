namespace Carrom.Modules.States;

/// <summary>The state machine that the whole game is in.</summary>
public sealed class ProcedureModule(StateMachineModule machines)
{
    public StateMachine? Machine { get; private set; }

    public Procedure? Current => (Procedure?)Machine?.Current;

    /// <summary>Takes all the game's procedures, and enters the first at once.</summary>
    public void Start<TEntrance>(params IEnumerable<Procedure> procedures)
        where TEntrance : Procedure
    {
        if (Machine is not null)
        {
            throw new InvalidOperationException("The procedures have been started already.");
        }

        Machine = machines.Create(procedures);
        Machine.ChangeState<TEntrance>();
    }
}
