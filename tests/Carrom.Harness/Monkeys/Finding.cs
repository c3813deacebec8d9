namespace Carrom.Harness.Monkeys;

/// <summary>Something that went wrong in random play, with the moves that led up to it.</summary>
public sealed record Finding(FindingKind Kind, TimeSpan At, string Message, IReadOnlyList<string> Trail)
{
    public override string ToString() => $"{Kind} at {At:g}: {Message}\n    {string.Join("\n    ", Trail)}";
}
