using Carrom.Engine.Scene;

namespace Carrom.Engine.Loop;

/// <summary>Work that is spread over frames and ends, at the latest, with its owner: a timer, a tween or a routine.</summary>
public abstract class Activity(Node owner)
{
    private bool _ended;

    public Node Owner { get; internal set; } = owner;

    /// <summary>False once it has finished, was cancelled or has lost its owner.</summary>
    public bool IsAlive => !_ended && HasOwner;

    protected virtual bool HasOwner => !Owner.IsDestroyed;

    /// <summary>The frame that started it, whose time had already passed by then.</summary>
    internal long StartFrame { get; set; }

    /// <summary>Ends it where it stands, without running what would follow. Harmless when it has ended already.</summary>
    public void Cancel() => _ended = true;

    protected internal abstract void Advance(FrameClock clock);
}
