using Carrom.Engine.Scene;
using Carrom.Modules.Resources;

namespace Carrom.Modules.Pools;

/// <summary>Keeps closed forms, hidden entities and released records for the next time they are needed.</summary>
public sealed class ObjectPoolModule(ResourceModule resources)
{
    private readonly Dictionary<Type, Stack<IReusable>> _records = [];
    private readonly Dictionary<string, Stack<Component>> _instances = [];

    /// <summary>A released record of the type, or else a new one.</summary>
    public T Acquire<T>()
        where T : class, IReusable, new() => Shelf(_records, typeof(T)).TryPop(out var record) ? (T)record : new T();

    /// <summary>Clears a record and keeps it, once however often it is released.</summary>
    public void Release(IReusable record)
    {
        record.Clear();
        var shelf = Shelf(_records, record.GetType());
        if (!shelf.Contains(record, ReferenceEqualityComparer.Instance))
        {
            shelf.Push(record);
        }
    }

    /// <summary>Puts an instance of a template under a parent and switches it on: a kept one, or else a new one.</summary>
    /// <param name="initialise">Runs for a new instance only. If it throws, nothing of the instance is left.</param>
    /// <param name="failed">Hears why no instance could be had, after the fault is logged.</param>
    /// <returns>The component on the instance's root, or null when there is none.</returns>
    internal T? TrySpawn<T>(string assetName, Node parent, Action<T> initialise, Action<Exception> failed)
        where T : Component
    {
        Node? created = null;
        try
        {
            while (Shelf(_instances, assetName).TryPop(out var kept))
            {
                if (!kept.IsDestroyed)
                {
                    parent.AddChild(kept.Node).Active = true;
                    return (T)kept;
                }
            }

            created = resources.Instantiate(assetName);
            var logic = created.Get<T>();
            parent.AddChild(created).Active = true;
            initialise(logic);
            return logic;
        }
        catch (Exception fault)
        {
            created?.Destroy();
            parent.World.Log.Exception(fault);
            failed(fault);
            return null;
        }
    }

    internal void Keep(string assetName, Component instance) => Shelf(_instances, assetName).Push(instance);

    /// <summary>Whether an instance of the template is kept for the next spawn.</summary>
    internal bool Keeps(string assetName) =>
        _instances.TryGetValue(assetName, out var shelf) && shelf.Any(instance => !instance.IsDestroyed);

    private static Stack<TItem> Shelf<TKey, TItem>(Dictionary<TKey, Stack<TItem>> shelves, TKey key)
        where TKey : notnull => shelves.TryGetValue(key, out var shelf) ? shelf : shelves[key] = new Stack<TItem>();
}
