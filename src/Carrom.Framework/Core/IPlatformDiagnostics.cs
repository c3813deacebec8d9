namespace Carrom.Framework.Core;

/// <summary>What the log needs of the platform.</summary>
public interface IPlatformDiagnostics
{
    /// <summary>The native side has asked for the whole log.</summary>
    bool IsDebug { get; }

    /// <summary>Hands an error to crash reporting.</summary>
    void RecordCustomException(string name, string reason, string stackTraceString);
}
