using Carrom.Engine.Scene;

namespace Carrom.Framework.Core.Records;

/// <summary>The base of a record that stands for one node of the scene.</summary>
public class ItemBase(Node? transform = null)
{
    public Node? Transform { get; set; } = transform;

    /// <summary>Readies the record for another use.</summary>
    public virtual void Clear()
    {
    }
}
