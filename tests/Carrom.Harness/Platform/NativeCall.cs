namespace Carrom.Harness.Platform;

/// <summary>One call that crossed the bridge to the native side.</summary>
public sealed record NativeCall(string Operation, IReadOnlyList<object?> Arguments)
{
    /// <summary>Such as "CustomMethod(GotoReview, 5)".</summary>
    public override string ToString() => $"{Operation}({string.Join(", ", Arguments)})";
}
