namespace Carrom.Engine.Physics;

/// <summary>A disc that carries its node over the table.</summary>
/// <remarks>
/// The node always holds the true position, and moving it teleports the body. Disabling the body or hiding the node stops
/// it dead, and it touches nothing until it is back.
/// </remarks>
public sealed class Body : Circle
{
    /// <summary>Where the node was last seen or put. Anywhere else, it has been moved from outside.</summary>
    private Vector2? _knownPosition;
    private Vector2 _stepStart;
    private Vector2 _stepTravel;

    public Body() => Disc = new Disc { Owner = this };

    /// <summary>Raised once all bodies have made their step, so a listener may move, hide or destroy any of them.</summary>
    public event Action<Contact>? Contact;

    public Vector2 Velocity
    {
        get => Disc.Velocity;
        set => Disc.Velocity = value;
    }

    public float Speed => Disc.Speed;

    /// <inheritdoc cref="Disc.Drag"/>
    public float Drag
    {
        get => Disc.Drag;
        set => Disc.Drag = value;
    }

    public float Mass
    {
        get => Disc.Mass;
        set => Disc.Mass = value;
    }

    /// <inheritdoc cref="Disc.IsTrigger"/>
    public bool IsTrigger
    {
        get => Disc.IsTrigger;
        set => Disc.IsTrigger = value;
    }

    internal Disc Disc { get; }

    private bool WasTeleported => Node.WorldPosition != _knownPosition;

    internal void ReadNode()
    {
        // Left alone, the disc keeps a finer position than the node can hold.
        if (WasTeleported)
        {
            _knownPosition = Disc.Position = Node.WorldPosition;
        }

        Disc.Radius = WorldRadius;
        _stepStart = Disc.Position;
    }

    internal void WriteNode()
    {
        _stepTravel = Disc.Position - _stepStart;
        if (_stepTravel != Vector2.Zero)
        {
            Node.WorldPosition = Disc.Position;

            // Read back, since the way through the parent's space rounds.
            _knownPosition = Node.WorldPosition;
        }
    }

    internal void Interpolate(float stepFraction) =>
        Node.DrawOffset = WasTeleported ? Vector2.Zero : _stepTravel * (stepFraction - 1);

    internal void Report(Contact contact)
    {
        if (IsRunning)
        {
            World.Log.GuardEach(contact, Contact);
        }
    }

    protected override void OnEnabled() => World.Physics.Add(this);

    protected override void OnDisabled()
    {
        World.Physics.Remove(this);
        Velocity = Vector2.Zero;
        Node.DrawOffset = Vector2.Zero;
        _knownPosition = null;
    }
}
