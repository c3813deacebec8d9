using Carrom.Engine.Loop;
using Carrom.Engine.Scene;

namespace Carrom.Engine.Physics;

/// <summary>A world's physics: it keeps the running bodies and cushions in step with a <see cref="DiscSolver"/>.</summary>
public sealed class Simulation
{
    private readonly DiscSolver _solver = new();
    private readonly List<Body> _bodies = [];
    private readonly List<Cushion> _cushions = [];

    /// <inheritdoc cref="DiscSolver.Restitution"/>
    public float Restitution
    {
        get => _solver.Restitution;
        set => _solver.Restitution = value;
    }

    /// <summary>Moves the bodies on by one fixed step and then tells them of their contacts. The frame calls this.</summary>
    public void Step()
    {
        ReadNodes();
        _solver.Step(FrameClock.Step);
        foreach (var body in _bodies)
        {
            body.WriteNode();
        }

        foreach (var impact in _solver.Impacts)
        {
            Report(impact);
        }
    }

    /// <summary>Has each body drawn part of the way through its last step.</summary>
    internal void Interpolate(float stepFraction)
    {
        foreach (var body in _bodies)
        {
            body.Interpolate(stepFraction);
        }
    }

    internal void Add(Body body)
    {
        _bodies.Add(body);
        _solver.Add(body.Disc);
    }

    internal void Remove(Body body)
    {
        _bodies.Remove(body);
        _solver.Remove(body.Disc);
    }

    internal void Add(Cushion cushion)
    {
        _cushions.Add(cushion);
        _solver.Add(cushion.Block);
    }

    internal void Remove(Cushion cushion)
    {
        _cushions.Remove(cushion);
        _solver.Remove(cushion.Block);
    }

    private void ReadNodes()
    {
        foreach (var cushion in _cushions)
        {
            cushion.ReadNode();
        }

        foreach (var body in _bodies)
        {
            body.ReadNode();
        }
    }

    private static void Report(Impact impact)
    {
        if (impact is { Disc.Owner: Body body, Other.Owner: Component other })
        {
            var otherBody = other as Body;
            body.Report(new Contact(otherBody, impact.Speed, impact.OtherSpeed));
            otherBody?.Report(new Contact(body, impact.OtherSpeed, impact.Speed));
        }
    }
}
