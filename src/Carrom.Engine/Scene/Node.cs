using Carrom.Engine.Loop;

namespace Carrom.Engine.Scene;

/// <summary>One thing in the scene: a name, a place in the tree, a rectangle, and the components that give it a job.</summary>
/// <remarks>A tree can be built on its own; its components come to life when it is put under a world's root.</remarks>
public sealed partial class Node(string name)
{
    private readonly List<Node> _children = [];
    private World? _world;
    private bool _active = true;

    public string Name { get; set; } = name;

    public Node? Parent { get; private set; }

    /// <summary>In drawing order: later children lie over earlier ones.</summary>
    public IReadOnlyList<Node> Children => _children;

    public World World => _world ?? throw new InvalidOperationException($"'{Path}' has not been put into a world yet.");

    /// <summary>The names from the top of the tree down to this node.</summary>
    public string Path => Parent is null || Parent.IsRoot ? Name : $"{Parent.Path}/{Name}";

    /// <summary>This node's own switch. Off, it hides and stops everything below it.</summary>
    public bool Active
    {
        get => _active;
        set
        {
            if (_active != value)
            {
                _active = value;
                RefreshLife();
            }
        }
    }

    /// <summary>In a world, and active together with all its ancestors.</summary>
    public bool IsLive { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Counts the times the node has come to life, which tells one showing from the next.</summary>
    internal int Showing { get; private set; }

    private bool IsRoot { get; init; }

    /// <summary>The node at a path of child names, which must exist.</summary>
    public Node this[string path] => Find(path) ?? throw new KeyNotFoundException($"'{Path}' has no child '{path}'.");

    /// <summary>The node at a path of child names separated by '/', hidden or not.</summary>
    public Node? Find(string path)
    {
        var node = this;
        foreach (var part in path.AsSpan().Split('/'))
        {
            node = node?.ChildNamed(path.AsSpan(part));
        }

        return node;
    }

    /// <summary>Whether this is the given node or lies below it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    /// <summary>This node and everything below it, parents first, hidden or not.</summary>
    public IEnumerable<Node> Tree() => _children.SelectMany(child => child.Tree()).Prepend(this);

    /// <summary>Makes a node the last child, taking it from its former parent. It keeps its local values.</summary>
    /// <returns>The child.</returns>
    public Node AddChild(Node child)
    {
        if (IsWithin(child) || child.IsDestroyed)
        {
            throw new ArgumentException($"'{child.Path}' cannot be put under '{Path}'.", nameof(child));
        }

        child.Parent?._children.Remove(child);
        child.Parent = this;
        _children.Add(child);
        child.InvalidateTransform();
        child.Join(_world);
        child.RefreshLife();
        return child;
    }

    /// <summary>Moves this node to another place among its parent's children.</summary>
    public void MoveToIndex(int index)
    {
        if (Parent?._children is { } siblings)
        {
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
        }
    }

    /// <summary>A copy of this tree without a parent. All its components must be <see cref="ICopyable"/>.</summary>
    public Node Clone()
    {
        var copy = CopyTree();
        var twins = Tree().Zip(copy.Tree()).ToDictionary();
        foreach (var component in copy.FindAll<ICopyable>())
        {
            component.Rewire(node => node is null ? null : twins.GetValueOrDefault(node, node));
        }

        return copy;
    }

    /// <summary>Ends this node and everything below it, at once and for good.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        Node[] doomed = [.. Tree()];
        foreach (var node in doomed)
        {
            node.IsDestroyed = true;
        }

        RefreshLife();
        foreach (var component in doomed.SelectMany(node => node._components).ToArray())
        {
            component.Destroy();
        }

        Parent?._children.Remove(this);
        Parent = null;
    }

    public override string ToString() => Path;

    internal static Node CreateRoot(World world) => new("Root") { _world = world, IsRoot = true, IsLive = true };

    private Node CopyTree()
    {
        var copy = new Node(Name) { Active = Active };
        copy.CopyTransform(this);
        copy.CopyAppearance(this);
        foreach (var component in _components)
        {
            var twin = (component as ICopyable)?.Copy()
                ?? throw new InvalidOperationException($"The {component.GetType().Name} of '{Path}' cannot be copied.");
            twin.Enabled = component.Enabled;
            copy.Add(twin);
        }

        foreach (var child in _children)
        {
            copy.AddChild(child.CopyTree());
        }

        return copy;
    }

    private Node? ChildNamed(ReadOnlySpan<char> childName)
    {
        foreach (var child in _children)
        {
            if (childName.SequenceEqual(child.Name))
            {
                return child;
            }
        }

        return null;
    }

    private void Join(World? world)
    {
        if (world is null || _world == world)
        {
            return;
        }

        _world = world;
        foreach (var child in _children)
        {
            child.Join(world);
        }
    }

    /// <summary>The whole tree changes state before any component hears of it, since a callback may change it again.</summary>
    private void RefreshLife()
    {
        if (_world?.Components.Changed is not { } changed)
        {
            return;
        }

        var first = changed.Count;
        SpreadLife(changed);
        for (int i = first, end = changed.Count; i < end; i++)
        {
            changed[i].Refresh();
        }

        changed.RemoveRange(first, changed.Count - first);
    }

    private void SpreadLife(List<Component> changed)
    {
        var live = _active && !IsDestroyed && (IsRoot || Parent?.IsLive == true);
        if (live == IsLive)
        {
            return;
        }

        IsLive = live;
        Showing += live ? 1 : 0;
        changed.AddRange(_components);
        foreach (var child in _children)
        {
            child.SpreadLife(changed);
        }
    }
}
