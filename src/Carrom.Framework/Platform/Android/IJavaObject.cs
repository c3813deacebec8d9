namespace Carrom.Framework.Platform.Android;

/// <summary>A Java object, whose methods are found by their names and by the types of their arguments and results.</summary>
public interface IJavaObject
{
    T Invoke<T>(string method, params ReadOnlySpan<object?> arguments);

    /// <summary>Calls a static method of this object's class.</summary>
    void InvokeOnClass(string method, params ReadOnlySpan<object?> arguments);

    /// <inheritdoc cref="InvokeOnClass"/>
    T InvokeOnClass<T>(string method, params ReadOnlySpan<object?> arguments);
}
