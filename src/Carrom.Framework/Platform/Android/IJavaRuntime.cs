namespace Carrom.Framework.Platform.Android;

/// <summary>The way into Java that an Android host supplies. Whatever fails on the Java side is thrown to the caller.</summary>
public interface IJavaRuntime
{
    /// <summary>Makes an object of a class such as "java.util.HashMap"; the arguments' types choose the constructor.</summary>
    IJavaObject Construct(string className, params ReadOnlySpan<object?> arguments);

    /// <summary>Looks up a class such as "java/lang/Exception" for calls that spell out their signatures.</summary>
    IJavaClass FindClass(string classPath);
}
