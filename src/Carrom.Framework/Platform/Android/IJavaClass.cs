namespace Carrom.Framework.Platform.Android;

/// <summary>A Java class, whose members are found by their signatures, such as "(Ljava/lang/String;)V".</summary>
public interface IJavaClass
{
    IJavaObject Construct(string signature, params ReadOnlySpan<object?> arguments);

    /// <summary>A Java array of this class that holds these objects.</summary>
    IJavaObject ArrayOf(IReadOnlyList<IJavaObject> elements);

    void Invoke(IJavaObject target, string method, string signature, params ReadOnlySpan<object?> arguments);

    void InvokeStatic(string method, string signature, params ReadOnlySpan<object?> arguments);
}
