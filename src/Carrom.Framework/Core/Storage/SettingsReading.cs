namespace Carrom.Framework.Core.Storage;

/// <summary>What one copy of a settings file gave: every entry that can be trusted, and whether that is all of it.</summary>
/// <param name="IsChecked">The copy carries checksums, so its entries are known to be as written.</param>
/// <param name="Problem">Why the copy is not whole.</param>
internal sealed record SettingsReading(SortedDictionary<string, string> Entries, bool IsWhole, bool IsChecked, string? Problem)
{
    /// <summary>How many settings the copy says it holds; -1 where that cannot be read.</summary>
    public int DeclaredCount { get; init; } = -1;
}
