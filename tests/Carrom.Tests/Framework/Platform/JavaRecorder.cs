/*
 * Stands in for Java in the bridge tests: constructing an object or finding a class gives a
 * Handle, and the calls made on handles are written to the one list of their recorder, in the
 * order they happen. Calls with a result also take their answer from a shared queue.
 */
using Carrom.Framework.Platform.Android;

namespace Carrom.Tests.Framework.Platform;

/// <summary>A Java side that writes down the class, the method and the arguments of every call.</summary>
internal sealed class JavaRecorder : IJavaRuntime
{
    public List<string> Calls { get; } = [];

    /// <summary>What the next calls with a result give; after these, the default of the type.</summary>
    public Queue<object> Results { get; } = [];

    public IJavaObject Construct(string className, params ReadOnlySpan<object?> arguments)
    {
        Record($"new {className}", arguments);
        return new Handle(this, className);
    }

    /// <summary>
    /// Looking up a class leaves no entry in Calls.
    /// </summary>
    public IJavaClass FindClass(string classPath) => new Handle(this, classPath);

    /// <summary>
    /// The quotes tell the text '1' from the number 1, and an empty string, written as '', from
    /// null, which string.Join writes as nothing.
    /// </summary>
    private static object? Quoted(object? value) => value is string ? $"'{value}'" : value;

    private void Record(string target, ReadOnlySpan<object?> arguments, string result = "") =>
        Calls.Add($"{target}({string.Join(", ", arguments.ToArray().Select(Quoted))}){result}");

    private T Answer<T>(string target, ReadOnlySpan<object?> arguments)
    {
        Record(target, arguments, $" {typeof(T).Name}");
        // The cast unboxes, so a queued value must be of exactly the type asked for: an int queued
        // for a call that wants a long throws.
        return Results.TryDequeue(out var result) ? (T)result : default!;
    }

    private sealed class Handle(JavaRecorder java, string name) : IJavaObject, IJavaClass
    {
        /// <summary>
        /// The target is written as &lt;name&gt; for a call on an object; calls on a class use the
        /// bare name.
        /// </summary>
        public T Invoke<T>(string method, params ReadOnlySpan<object?> arguments) =>
            java.Answer<T>($"{this}.{method}", arguments);

        public void InvokeOnClass(string method, params ReadOnlySpan<object?> arguments) =>
            java.Record($"{name}.{method}", arguments);

        public T InvokeOnClass<T>(string method, params ReadOnlySpan<object?> arguments) =>
            java.Answer<T>($"{name}.{method}", arguments);

        public IJavaObject Construct(string signature, params ReadOnlySpan<object?> arguments)
        {
            java.Record($"new {name} {signature} ", arguments);
            // The class handle serves as its own new object, which is then written as <name>.
            return this;
        }

        /// <summary>
        /// Not recorded itself; the element count shows up in the name, as in &lt;X[1]&gt;, once
        /// the array is passed on.
        /// </summary>
        public IJavaObject ArrayOf(IReadOnlyList<IJavaObject> elements) => new Handle(java, $"{name}[{elements.Count}]");

        public void Invoke(IJavaObject target, string method, string signature, params ReadOnlySpan<object?> arguments) =>
            java.Record($"{target}.{method} {signature} ", arguments);

        public void InvokeStatic(string method, string signature, params ReadOnlySpan<object?> arguments) =>
            java.Record($"{name}.{method} {signature} ", arguments);

        public override string ToString() => $"<{name}>";
    }
}
