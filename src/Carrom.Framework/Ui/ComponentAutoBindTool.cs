using Carrom.Engine.Scene;
using Carrom.Framework.Core;

namespace Carrom.Framework.Ui;

/// <summary>A list of widgets that a template binds and its form reads by index.</summary>
public sealed class ComponentAutoBindTool(params Component[] bound) : Component
{
    public T? GetBindComponent<T>(int index)
        where T : Component
    {
        var component = bound.ElementAtOrDefault(index);
        if (component is not T)
        {
            GameEntryBase.World.Log.Error(component is null ? "索引无效" : "类型无效");
        }

        return component as T;
    }
}
