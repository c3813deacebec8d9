namespace Carrom.Framework.Core.Collections;

/// <summary>The run's spare lists of one element type.</summary>
public static class ListPool<T>
{
    public static int Count => Spares.Count;

    private static Pool Spares => RunScope.State<Pool>();

    /// <summary>An empty list, to be given back exactly once.</summary>
    public static List<T> Spawn() => Spares.TryPop(out var list) ? list : [];

    public static void Despawn(List<T> list)
    {
        list.Clear();
        Spares.Push(list);
    }

    /// <summary>Drops the spare lists.</summary>
    public static void Recycle() => Spares.Clear();

    private sealed class Pool : Stack<List<T>>;
}

/// <summary>The list pools, with the element type inferred.</summary>
public static class ListPool
{
    public static List<T> Spawn<T>() => ListPool<T>.Spawn();

    public static void Despawn<T>(List<T> list) => ListPool<T>.Despawn(list);
}
