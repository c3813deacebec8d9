using Carrom.Engine.Scene;

namespace Carrom.Framework.Core.Helpers;

/// <summary>Shorthands for nodes and for maps that count.</summary>
public static class QJObjectExtension
{
    public static void TrySetActive(this Node go, bool set)
    {
        if (go.Active != set)
        {
            go.Active = set;
        }
    }

    /// <summary>Adds to the count under a key, which starts at zero.</summary>
    public static void AddExt<T>(this Dictionary<int, T> dic, int key, T value)
        where T : INumber<T> =>
        dic[key] = dic.GetValueOrDefault(key, T.Zero) + value;
}
