namespace Carrom.Harness.Platform;

/// <summary>One analytics event, with its parameters as a JSON object or the empty text.</summary>
public sealed record AnalyticsEvent(string Name, string Parameters = "");
