using System.Runtime.InteropServices;

namespace Carrom.Engine.Physics;

/// <summary>Slides discs among blocks from one exact time of impact to the next, so that none slips through.</summary>
/// <remarks>It knows no scene, and a step allocates nothing. The same shapes in the same order give the same run.</remarks>
public sealed class DiscSolver
{
    /// <summary>Only a jam comes near this. The step then ends early, which loses time but lets nothing through.</summary>
    private const int MostImpactsPerStep = 10_000;

    /// <summary>Drag alone would never quite stop a disc.</summary>
    private const double RestSpeed = 1e-4;

    private readonly List<Disc> _discs = [];
    private readonly List<Block> _blocks = [];
    private readonly List<Disc> _solidDiscs = [];
    private readonly List<Impact> _impacts = [];
    private bool _isSortingDue;
    private bool _mayOverlap;

    /// <summary>The share of the closing speed that survives an impact, however slow: from 0 to 1.</summary>
    public float Restitution
    {
        get;
        set => field = Math.Clamp(value, 0, 1);
    } = 1;

    /// <summary>The last step's impacts in the order of their times. A pair that rattled is listed once.</summary>
    public ReadOnlySpan<Impact> Impacts => CollectionsMarshal.AsSpan(_impacts);

    private ReadOnlySpan<Disc> SolidDiscs => CollectionsMarshal.AsSpan(_solidDiscs);

    private ReadOnlySpan<Block> Blocks => CollectionsMarshal.AsSpan(_blocks);

    public void Add(Disc disc)
    {
        _discs.Add(disc);
        MakeRoom();
    }

    public void Add(Block block)
    {
        _blocks.Add(block);
        MakeRoom();
    }

    public void Remove(Disc disc) => _isSortingDue |= _discs.Remove(disc);

    public void Remove(Block block) => _blocks.Remove(block);

    public void Step(float seconds)
    {
        _impacts.Clear();
        if (_isSortingDue | TakeDisturbances(_discs) | TakeDisturbances(_blocks))
        {
            SortOutSolids();
            _isSortingDue = false;
            _mayOverlap = true;
        }

        if (_mayOverlap)
        {
            _mayOverlap = !Overlaps.Part(SolidDiscs, Blocks);
        }

        if (ApplyDrag(seconds))
        {
            Move(seconds);
        }
    }

    /// <summary>Sizes the lists for the step in which every pair meets.</summary>
    private void MakeRoom()
    {
        _solidDiscs.EnsureCapacity(_discs.Count);
        _impacts.EnsureCapacity((_discs.Count * (_discs.Count - 1) / 2) + (_discs.Count * _blocks.Count));
        _isSortingDue = true;
    }

    private static bool TakeDisturbances<T>(List<T> shapes)
        where T : Shape
    {
        var disturbed = false;
        foreach (var shape in CollectionsMarshal.AsSpan(shapes))
        {
            disturbed |= shape.IsDisturbed;
            shape.IsDisturbed = false;
        }

        return disturbed;
    }

    private void SortOutSolids()
    {
        _solidDiscs.Clear();
        foreach (var disc in _discs)
        {
            if (!disc.IsTrigger)
            {
                _solidDiscs.Add(disc);
            }
        }
    }

    /// <summary>Returns whether anything still moves.</summary>
    private bool ApplyDrag(double seconds)
    {
        var moving = false;
        foreach (var disc in _discs)
        {
            if (disc.IsMoving)
            {
                var velocity = disc.ExactVelocity * Math.Max(0, 1 - (seconds * disc.Drag));
                disc.ExactVelocity = velocity.LengthSquared > RestSpeed * RestSpeed ? velocity : Double2.Zero;
                moving |= disc.IsMoving;
            }
        }

        return moving;
    }

    private void Move(double seconds)
    {
        for (var count = 0; count < MostImpactsPerStep; count++)
        {
            var (time, disc, other) = NextImpact(seconds);
            Advance(time);
            if (disc is null || other is null)
            {
                return;
            }

            seconds -= time;
            Record(disc, other);
            Bounce(disc, other);
        }
    }

    /// <summary>The first impact within the horizon, or the horizon and no shapes.</summary>
    private (double Time, Disc? Disc, Shape? Other) NextImpact(double horizon)
    {
        (double Time, Disc? Disc, Shape? Other) first = (horizon, null, null);
        var discs = SolidDiscs;
        for (var i = 0; i < discs.Length; i++)
        {
            var disc = discs[i];
            if (!disc.IsMoving)
            {
                continue;
            }

            for (var j = 0; j < discs.Length; j++)
            {
                // A pair of moving discs is the earlier one's to test.
                if ((j > i || !discs[j].IsMoving) && TimeOfImpact.Between(disc, discs[j]) is var time && time < first.Time)
                {
                    first = (time, disc, discs[j]);
                }
            }

            foreach (var block in Blocks)
            {
                if (TimeOfImpact.Between(disc, block, first.Time) is var time && time < first.Time)
                {
                    first = (time, disc, block);
                }
            }
        }

        return first;
    }

    private void Advance(double seconds)
    {
        foreach (var disc in _discs)
        {
            disc.ExactPosition += disc.ExactVelocity * seconds;
        }
    }

    private void Record(Disc disc, Shape other)
    {
        foreach (var known in Impacts)
        {
            if ((known.Disc == disc && known.Other == other) || (known.Disc == other && known.Other == disc))
            {
                return;
            }
        }

        _impacts.Add(new Impact(disc, disc.Speed, other, (other as Disc)?.Speed ?? 0));
    }

    private void Bounce(Disc disc, Shape other)
    {
        if (other is Disc struck)
        {
            var offset = disc.ExactPosition - struck.ExactPosition;
            var change = Rebound(disc.ExactVelocity - struck.ExactVelocity, offset / offset.Length);
            var totalMass = (double)disc.Mass + struck.Mass;
            disc.ExactVelocity += change * (struck.Mass / totalMass);
            struck.ExactVelocity -= change * (disc.Mass / totalMass);
        }
        else if (other is Block block)
        {
            disc.ExactVelocity += Rebound(disc.ExactVelocity, block.Locate(disc.ExactPosition).Normal);
        }
    }

    /// <summary>What an impact adds to the relative velocity.</summary>
    private Double2 Rebound(Double2 velocity, Double2 normal) => normal * ((1.0 + Restitution) * -velocity.Dot(normal));
}
