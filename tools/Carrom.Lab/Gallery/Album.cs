using System.Collections.Concurrent;

namespace Carrom.Lab.Gallery;

/// <summary>Collects the pictures and the faults of all tours, from any thread.</summary>
internal sealed class Album(string folder, Vector2 windowSize)
{
    private readonly ConcurrentDictionary<string, bool> _pictures = new();
    private readonly ConcurrentDictionary<(Fault Kind, string What), bool> _faults = new();

    public Vector2 WindowSize { get; } = windowSize;

    public int Pictures => _pictures.Count;

    public bool IsFaultless => _faults.IsEmpty;

    public int Count(Fault kind) => _faults.Keys.Count(fault => fault.Kind == kind);

    /// <returns>The file to save it to.</returns>
    public string AddPicture(string name) => _pictures.TryAdd(name, true)
        ? Path.Combine(folder, $"{name}.png")
        : throw new InvalidOperationException($"There is a picture '{name}' already.");

    /// <summary>Names a fault on standard error, the first time that it is seen.</summary>
    public void Report(Fault kind, string what, string where)
    {
        if (_faults.TryAdd((kind, what), true))
        {
            Console.Error.WriteLine($"{kind} in {where}: {what}");
        }
    }
}
