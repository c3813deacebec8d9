using Carrom.Engine.Scene;

namespace Carrom.Framework.Ui.Display;

/// <summary>Gives its node a sorting order of its own when it starts, whatever that of its ancestors.</summary>
public sealed class UIDepth : Component
{
    public int order { get; set; }

    /// <summary>True keeps the layering within the group; false puts everything below at the very same order.</summary>
    public bool isUI { get; set; } = true;

    protected override void OnStarted()
    {
        if (!isUI)
        {
            foreach (var node in Node.Tree())
            {
                node.Order = 0;
            }
        }

        Node.Order = order - (Node.Parent?.SortingOrder ?? 0);
    }
}
