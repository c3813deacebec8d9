namespace Carrom.Framework.Core.Storage;

/// <summary>What one copy of a settings file gave: every entry that can be trusted, and whether that is all of it.</summary>
/// <param name="Layout">The layout it was read in; from 1 on its entries are known to be as written.</param>
/// <param name="Problem">Why the copy is not whole.</param>
internal sealed record SettingsReading(SortedDictionary<string, string> Entries, bool IsWhole, int Layout, string? Problem)
{
    /// <summary>The checksum of each entry read.</summary>
    public Dictionary<string, uint> Checksums { get; init; } = [];

    /// <summary>The checksum of each entry that the copy's table of names says it holds.</summary>
    public Dictionary<string, uint> Listed { get; init; } = [];

    /// <summary>The names that the copy shows it held, whether or not their entries could be read.</summary>
    public HashSet<string> Shown { get; init; } = [];

    /// <summary>Grows with every save; null in a layout that has none, or where the header is damaged.</summary>
    public ulong? Generation { get; init; }

    /// <summary>The copy may be of a layout with a generation, but its generation cannot be read.</summary>
    public bool HasLostGeneration { get; init; }

    /// <summary>Damage or a cut was met, past which settings may have lain that the copy no longer shows.</summary>
    public bool HasGap { get; init; }

    /// <summary>How many settings the copy says it holds; -1 where that cannot be read.</summary>
    public int Declared { get; init; } = -1;

    /// <summary>Where damage or a cut began, the last name that the copy had shown by then, in ordinal order; those that it
    /// could not name lie after it. Null for a copy read to its end.</summary>
    public string? NamedUpTo { get; init; }

    /// <summary>How many bytes the reading went through, each as often as it did; past damage a few for each byte searched.</summary>
    public long Examined { get; init; }

    public bool IsChecked => Layout > 0;
}
