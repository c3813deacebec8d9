namespace Carrom.Modules.States;

/// <summary>One state of a <see cref="StateMachine"/>.</summary>
public abstract class State
{
    /// <summary>Known from <see cref="OnInit"/> on.</summary>
    public StateMachine Machine { get; internal set; } = null!;

    /// <summary>Once, when the machine is made.</summary>
    protected internal virtual void OnInit()
    {
    }

    protected internal virtual void OnEnter()
    {
    }

    protected internal virtual void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
    }

    protected internal virtual void OnLeave(bool isShutdown)
    {
    }

    /// <summary>Once, when the machine ends.</summary>
    protected internal virtual void OnDestroy()
    {
    }

    /// <inheritdoc cref="StateMachine.ChangeState{T}"/>
    protected void ChangeState<T>()
        where T : State => Machine.ChangeState<T>();
}
