using Carrom.Engine.Scene;
using Carrom.Framework.Core;

namespace Carrom.Framework.Ui;

/// <summary>Looks up widgets that a template may leave out.</summary>
public static class QJUIComponent
{
    /// <summary>The component on the child at a path, if there are both. A missing child is noted in the debug log.</summary>
    public static T? FindComponent<T>(this Node transform, string path)
        where T : class
    {
        var child = transform.Find(path);
        if (child is null)
        {
            QJDebug.LogDR(path);
        }

        return child?.TryGet<T>();
    }
}
