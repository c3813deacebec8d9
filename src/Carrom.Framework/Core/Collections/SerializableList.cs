namespace Carrom.Framework.Core.Collections;

/// <summary>A list that is stored with its owner.</summary>
public class SerializableList<T> : List<T>
{
    public SerializableList()
    {
    }

    public SerializableList(IEnumerable<T> items)
        : base(items)
    {
    }

    public SerializableList(int capacity)
        : base(capacity)
    {
    }
}
