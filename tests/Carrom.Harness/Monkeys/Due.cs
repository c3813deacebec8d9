namespace Carrom.Harness.Monkeys;

/// <summary>A grant or a spend that the rules call for, which one of its amounts settles, once.</summary>
internal sealed record Due(string Reason, IReadOnlyList<Purse> Amounts)
{
    /// <summary>What may settle it instead, just after a video has been watched.</summary>
    public IReadOnlyList<Purse> ForVideo { get; init; } = [];

    /// <summary>Quitting may leave it unpaid, since it will be offered again.</summary>
    public bool MayLapse { get; init; }

    /// <summary>It is void unless it is settled in the frame in which it arose.</summary>
    public bool IsOffer { get; init; }

    /// <summary>What falls due once an amount has settled this: the goods for a price.</summary>
    public Func<Purse, Due>? Then { get; init; }

    /// <summary>Coins that a video doubles, all at once; a reward pop-up pays the plain amount first and the rest later.</summary>
    public static Due Doubling(string reason, params IEnumerable<int> coins) =>
        new(reason, [.. coins.Select(count => new Purse(count))]) { ForVideo = [.. coins.Select(count => new Purse(2 * count))] };
}
