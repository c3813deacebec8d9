namespace Carrom.Engine.Scene;

// The components of a node, and the ways to find one.
public sealed partial class Node
{
    private readonly List<Component> _components = [];

    public IReadOnlyList<Component> Components => _components;

    /// <returns>The component.</returns>
    public T Add<T>(T component)
        where T : Component
    {
        component.AttachTo(this);
        _components.Add(component);
        component.Refresh();
        return component;
    }

    /// <summary>The first component of a type, which must exist.</summary>
    public T Get<T>()
        where T : class =>
        TryGet<T>() ?? throw new KeyNotFoundException($"'{Path}' has no {typeof(T).Name}.");

    /// <summary>The component of a type on the child at a path; both must exist.</summary>
    public T Get<T>(string path)
        where T : class => this[path].Get<T>();

    public T? TryGet<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    public T GetOrAdd<T>()
        where T : Component, new() => TryGet<T>() ?? Add(new T());

    /// <summary>The nearest component of a type on this node or above it.</summary>
    public T? FindAbove<T>()
        where T : class => TryGet<T>() ?? Parent?.FindAbove<T>();

    /// <summary>Every component of a type on this node and below it, hidden or not.</summary>
    public IEnumerable<T> FindAll<T>() => Tree().SelectMany(node => node._components.OfType<T>());

    internal void Remove(Component component) => _components.Remove(component);
}
