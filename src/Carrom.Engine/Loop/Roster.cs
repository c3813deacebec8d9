namespace Carrom.Engine.Loop;

/// <summary>An ordered list that may be changed while it is being walked.</summary>
/// <remarks>A member that leaves is not visited any more; one that joins is first visited by the next walk.</remarks>
public sealed class Roster<T>(Log log)
    where T : class
{
    private readonly List<T?> _members = [];
    private int _walks;
    private bool _hasGaps;

    public void Add(T member) => _members.Add(member);

    public void Remove(T member)
    {
        var index = _members.LastIndexOf(member);
        if (index >= 0)
        {
            _members[index] = null;
            _hasGaps = true;
        }
    }

    /// <summary>Visits every member; an exception is logged and the walk goes on.</summary>
    public void ForEach(Action<T> visit) => ForEach(visit, static (member, call) => call(member));

    /// <inheritdoc cref="ForEach(Action{T})"/>
    public void ForEach<TState>(TState state, Action<T, TState> visit)
    {
        _walks++;
        for (int i = 0, count = _members.Count; i < count; i++)
        {
            if (_members[i] is not { } member)
            {
                continue;
            }

            try
            {
                visit(member, state);
            }
            catch (Exception exception)
            {
                log.Exception(exception);
            }
        }

        if (--_walks == 0 && _hasGaps)
        {
            _members.RemoveAll(static member => member is null);
            _hasGaps = false;
        }
    }
}
