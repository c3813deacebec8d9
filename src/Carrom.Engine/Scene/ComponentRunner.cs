/*
 * Sorts running components by the frame interfaces they implement, so that each phase calls just
 * those that take part. Component.Refresh adds a component before its OnEnabled hook and removes
 * it before OnDisabled. The fixed step, update and late update first empty the queue of unstarted
 * components, so a newcomer is started before its first call in them. Layouts are kept apart in a
 * list ordered by depth, because their two passes run in opposite directions.
 */
using Carrom.Engine.Loop;

namespace Carrom.Engine.Scene;

/// <summary>Keeps the running components by what they do in a frame, and calls them.</summary>
internal sealed class ComponentRunner(Log log)
{
    /// <summary>
    /// Entries are not taken out when a component stops. Component.Start ignores one that is not
    /// running or has already started, so stale and repeated entries do nothing.
    /// </summary>
    private readonly Queue<Component> _unstarted = new();
    private readonly Roster<IFixedStep> _stepped = new(log);
    private readonly Roster<IUpdate> _updated = new(log);
    private readonly Roster<ILateUpdate> _lateUpdated = new(log);
    private readonly List<(int Depth, ILayout Layout)> _layouts = [];
    private readonly List<(int Depth, ILayout Layout)> _layoutsOfThisPass = [];

    /// <summary>Scratch space for the components that a change of activation has yet to reach.</summary>
    public List<Component> Changed { get; } = [];

    public void Add(Component component, bool needsStart)
    {
        if (needsStart)
        {
            _unstarted.Enqueue(component);
        }

        Enrol(_stepped, component, joins: true);
        Enrol(_updated, component, joins: true);
        Enrol(_lateUpdated, component, joins: true);
        if (component is ILayout layout)
        {
            AddLayout(layout, DepthOf(component.Node));
        }
    }

    public void Remove(Component component)
    {
        Enrol(_stepped, component, joins: false);
        Enrol(_updated, component, joins: false);
        Enrol(_lateUpdated, component, joins: false);
        if (component is ILayout layout)
        {
            RemoveLayout(layout);
        }
    }

    public void FixedStep()
    {
        StartNewcomers();
        _stepped.ForEach(static component => component.FixedStep());
    }

    public void Update(float delta)
    {
        StartNewcomers();
        _updated.ForEach(delta, static (component, seconds) => component.Update(seconds));
    }

    public void LateUpdate()
    {
        StartNewcomers();
        _lateUpdated.ForEach(static component => component.LateUpdate());
    }

    public void LayOut()
    {
        // A layout may show or hide nodes, and with them other layouts.
        var pass = _layoutsOfThisPass;
        pass.Clear();
        pass.AddRange(_layouts);
        // Shallow layouts come first in the list, so walking it backwards measures children before
        // the parents that are sized from them.
        for (var i = pass.Count - 1; i >= 0; i--)
        {
            log.Guard(pass[i].Layout, static layout => layout.Measure());
        }

        for (var i = 0; i < pass.Count; i++)
        {
            log.Guard(pass[i].Layout, static layout => layout.Arrange());
        }
    }

    private static void Enrol<T>(Roster<T> roster, Component component, bool joins)
        where T : class
    {
        if (component is not T member)
        {
            return;
        }

        if (joins)
        {
            roster.Add(member);
        }
        else
        {
            roster.Remove(member);
        }
    }

    private static int DepthOf(Node node) => node.Parent is null ? 0 : DepthOf(node.Parent) + 1;

    /// <summary>
    /// Keeps depths ascending, with equals in order of arrival: adding depth 1 to 0, 1, 1, 3
    /// inserts at index 3. With no match, FindLastIndex gives -1 and the layout goes first.
    /// </summary>
    private void AddLayout(ILayout layout, int depth) =>
        _layouts.Insert(_layouts.FindLastIndex(entry => entry.Depth <= depth) + 1, (depth, layout));

    private void RemoveLayout(ILayout layout) => _layouts.RemoveAll(entry => entry.Layout == layout);

    private void StartNewcomers()
    {
        // Looping until the queue is empty also starts components that an OnStarted hook sets
        // running.
        while (_unstarted.TryDequeue(out var component))
        {
            component.Start();
        }
    }
}
