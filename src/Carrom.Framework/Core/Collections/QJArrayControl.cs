using Carrom.Engine.Scene;

namespace Carrom.Framework.Core.Collections;

/// <summary>A list of nodes that a template hands to its form.</summary>
public sealed class QJArrayControl(IEnumerable<Node>? array = null) : Component
{
    public List<Node> Value { get; } = [.. array ?? []];

    public int Count => Value.Count;

    public Node this[int index] => Value[index];
}
