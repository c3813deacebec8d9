namespace Carrom.Harness.Monkeys;

/// <summary>A grant or a spend that the rules call for, which one of its amounts settles, once.</summary>
/// <remarks>Two dues are alike when they settle alike, so that readings which differ only in which of them is left agree.</remarks>
internal sealed record Due(string Reason, IReadOnlyList<Purse> Amounts)
{
    /// <summary>What may settle it instead, just after a video has been watched.</summary>
    public IReadOnlyList<Purse> ForVideo { get; init; } = [];

    /// <summary>Quitting may leave it unpaid, since it will be offered again.</summary>
    public bool MayLapse { get; init; }

    /// <summary>It is void unless it is settled in the frame in which it arose.</summary>
    public bool IsOffer { get; init; }

    /// <summary>Nothing settles it, and nothing is owed, until what it waits for is heard of.</summary>
    public bool IsAsleep { get; init; }

    /// <summary>What falls due once an amount has settled this: the goods for a price.</summary>
    public Func<Purse, Due>? Then { get; init; }

    /// <summary>Coins that a video doubles, all at once.</summary>
    public static Due Doubling(string reason, params IEnumerable<int> coins) =>
        new(reason, [.. coins.Select(count => new Purse(count))]) { ForVideo = [.. coins.Select(count => new Purse(2 * count))] };

    /// <summary>
    /// Coins that a reward pop-up pays as it opens, and which its video may pay again. What it pays again is what these
    /// books settled this with, so the books hold the pop-up to their own account and not to what it says of itself.
    /// </summary>
    public static Due DoubledByPopUp(string reason, params IEnumerable<int> coins) =>
        new(reason, [.. coins.Select(count => new Purse(count))]) { Then = AsleepDoubling };

    public bool Equals(Due? other) =>
        other is not null && Reason == other.Reason
        && Amounts.SequenceEqual(other.Amounts) && ForVideo.SequenceEqual(other.ForVideo)
        && (MayLapse, IsOffer, IsAsleep) == (other.MayLapse, other.IsOffer, other.IsAsleep) && Equals(Then, other.Then);

    public override int GetHashCode() => HashCode.Combine(Reason, Amounts.Count, IsAsleep);

    private static Due AsleepDoubling(Purse paid) => new("a doubled reward", [paid]) { IsAsleep = true, MayLapse = true };
}
