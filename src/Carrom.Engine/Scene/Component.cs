using Carrom.Engine.Loop;

namespace Carrom.Engine.Scene;

/// <summary>A job that a node does. It runs while it is enabled and its node is live.</summary>
/// <remarks>
/// The order of its life is created, enabled, started, then the frames, disabled, destroyed. To be called every frame
/// it implements <see cref="IFixedStep"/>, <see cref="IUpdate"/>, <see cref="ILateUpdate"/> or <see cref="ILayout"/>.
/// </remarks>
public abstract class Component
{
    private Node? _node;
    private bool _created;
    private bool _started;

    public Node Node => _node ?? throw new InvalidOperationException($"This {GetType().Name} is not on a node yet.");

    public World World => Node.World;

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    public bool IsRunning { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Ends this component and takes it off its node.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        IsDestroyed = true;
        Refresh();
        if (_created)
        {
            Call(static component => component.OnDestroyed());
        }

        _node?.Remove(this);
    }

    internal void AttachTo(Node node) =>
        _node = _node is null ? node : throw new InvalidOperationException($"This {GetType().Name} is on '{_node}' already.");

    internal void Refresh()
    {
        if (!_created && !IsDestroyed && _node is { IsLive: true })
        {
            _created = true;
            Call(static component => component.OnCreated());
        }

        var shouldRun = Enabled && !IsDestroyed && _node is { IsLive: true };
        if (shouldRun == IsRunning)
        {
            return;
        }

        IsRunning = shouldRun;
        if (shouldRun)
        {
            World.Components.Add(this, needsStart: !_started);
            Call(static component => component.OnEnabled());
        }
        else
        {
            World.Components.Remove(this);
            Call(static component => component.OnDisabled());
        }
    }

    internal void Start()
    {
        if (IsRunning && !_started)
        {
            _started = true;
            Call(static component => component.OnStarted());
        }
    }

    /// <summary>Once, when its node is live for the first time.</summary>
    protected virtual void OnCreated()
    {
    }

    protected virtual void OnEnabled()
    {
    }

    /// <summary>Once, before its first step or update, when everything created with it is ready too.</summary>
    protected virtual void OnStarted()
    {
    }

    protected virtual void OnDisabled()
    {
    }

    /// <summary>Once, and only if it was created.</summary>
    protected virtual void OnDestroyed()
    {
    }

    private void Call(Action<Component> hook) => World.Log.Guard(this, hook);
}
