namespace Carrom.Harness.Monkeys;

/// <summary>What is still due. Several dues may explain one change, so every reading is kept until it is ruled out.</summary>
/// <remarks>
/// A reading is what is left due, in no order. Readings that leave the same dues are one, so their number is bound by the
/// ways of choosing among the open dues, not by the ways of having paid them, and none need be dropped to keep it small.
/// </remarks>
internal sealed class Books
{
    private static readonly IEqualityComparer<Due[]> Alike = EqualityComparer<Due[]>.Create(
        (a, b) => a!.Length == b!.Length
            && (a.SequenceEqual(b) || a.CountBy(due => due).All(kind => b.Count(kind.Key.Equals) == kind.Value)),
        dues => dues.Length);

    private List<Due[]> _readings = [[]];

    /// <summary>The readings that are kept now: their number is the books' work for a change.</summary>
    public int Readings => _readings.Count;

    /// <summary>What is unpaid in the reading that leaves the least so.</summary>
    public IEnumerable<string> Unpaid => LeastUnpaid(_ => true).Select(due => due.Reason);

    /// <summary>Of the dues that count, those unpaid in the reading that leaves the fewest of them so.</summary>
    public IEnumerable<Due> LeastUnpaid(Func<Due, bool> counts) =>
        _readings.Select(dues => dues.Where(due => !due.IsAsleep && counts(due))).MinBy(dues => dues.Count())!;

    public void Add(Due due) => _readings = _readings.ConvertAll<Due[]>(dues => [.. dues, due]);

    public void Drop(Func<Due, bool> isVoid)
    {
        if (_readings.Exists(dues => dues.Any(isVoid)))
        {
            Keep(_readings.Select<Due[], Due[]>(dues => [.. dues.Where(due => !isVoid(due))]));
        }
    }

    /// <summary>Wakes one asleep due, whichever it may be; a reading that holds none stays as it is.</summary>
    public void Wake() => Keep(_readings.SelectMany(dues => dues.Any(due => due.IsAsleep)
        ? dues.Index().Where(entry => entry.Item.IsAsleep).Select(entry => Woken(dues, entry.Index))
        : [dues]));

    /// <returns>False, with nothing struck off, if no dues add up to the change.</returns>
    public bool Settle(Purse change, bool allowsVideos)
    {
        var left = _readings.SelectMany(dues => LeftAfter(change, dues, allowsVideos)).ToList();
        if (left is not [])
        {
            Keep(left);
        }

        return left is not [];
    }

    /// <summary>What stays due, for every choice of dues and of their amounts that adds up to a change.</summary>
    private static IEnumerable<Due[]> LeftAfter(Purse change, Due[] dues, bool allowsVideos)
    {
        if (dues is not [var due, .. var others])
        {
            return change == default ? [[]] : [];
        }

        // What a payment makes due, the goods for a price, may come in the same change.
        var amounts = due.IsAsleep ? [] : allowsVideos ? due.Amounts.Concat(due.ForVideo) : due.Amounts;
        var ifPaid =
            from amount in amounts
            from left in LeftAfter(change - amount, due.Then is null ? others : [.. others, due.Then(amount)], allowsVideos)
            select left;
        return ifPaid.Concat(LeftAfter(change, others, allowsVideos).Select<Due[], Due[]>(left => [due, .. left]));
    }

    private static Due[] Woken(Due[] dues, int asleep) =>
        [.. dues.Select((due, index) => index == asleep ? due with { IsAsleep = false } : due)];

    private void Keep(IEnumerable<Due[]> readings) => _readings = [.. readings.Distinct(Alike)];
}
