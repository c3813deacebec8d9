using System.Text.Json;
using System.Text.Json.Nodes;
using Carrom.Framework.Core;

namespace Carrom.Framework.Platform.Android;

/// <summary>Carries values and collections over to Java and back.</summary>
public sealed partial class JniComponent
{
    /// <exception cref="JsonException">The Java object's text is not a JSON object.</exception>
    public static JsonObject jsonObjectFromJava(IJavaObject javaObject) =>
        JsonNode.Parse(javaObject.Invoke<string>("toString")) as JsonObject ?? throw new JsonException("Expected a JSON object.");

    public IJavaObject AndroidJavaJsonObject(JsonObject document) =>
        java.Construct("org.json.JSONObject", document.ToJsonString());

    /// <summary>Boxes a number, a text or a boolean, the last as 1 or 0. Anything else gives null.</summary>
    public IJavaObject? ToJavaObject(object? value)
    {
        var boxClass = value switch
        {
            int or bool => "java.lang.Integer",
            long => "java.lang.Long",
            float => "java.lang.Float",
            double => "java.lang.Double",
            string => "java.lang.String",
            _ => null,
        };
        if (boxClass is null)
        {
            QJDebug.LogD("不支持加入{0}类型,此kv对被丢弃", value?.GetType().Name ?? "null");
            return null;
        }

        return java.Construct(boxClass, value is bool flag ? (flag ? 1 : 0) : value);
    }

    /// <summary>Leaves out the pairs whose values cannot be boxed.</summary>
    public IJavaObject ToJavaHashMap(IReadOnlyDictionary<string, object?> map) => HashMapOf(map, ToJavaObject);

    public IJavaObject ToJavaHashMap(IReadOnlyDictionary<string, string> map) => HashMapOf(map, text => text);

    public IJavaObject ToJavaList(IEnumerable<string> texts)
    {
        var list = java.Construct("java.util.ArrayList");
        foreach (var text in texts)
        {
            list.Invoke<bool>("add", text);
        }

        return list;
    }

    private IJavaObject HashMapOf<T>(IReadOnlyDictionary<string, T> map, Func<T, object?> convert)
    {
        var hashMap = java.Construct("java.util.HashMap");
        foreach (var (key, value) in map)
        {
            if (convert(value) is { } converted)
            {
                hashMap.Invoke<IJavaObject?>("put", key, converted);
            }
        }

        return hashMap;
    }
}
