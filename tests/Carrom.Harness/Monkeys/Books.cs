namespace Carrom.Harness.Monkeys;

/// <summary>What is still due. Several dues may explain one change, so every reading is kept until it is ruled out.</summary>
internal sealed class Books
{
    private const int MostReadings = 64;

    private List<Due[]> _readings = [[]];

    /// <summary>What is unpaid in the reading that leaves the least so.</summary>
    public IEnumerable<string> Unpaid => LeastUnpaid(_ => true).Select(due => due.Reason);

    /// <summary>Of the dues that count, those unpaid in the reading that leaves the fewest of them so.</summary>
    public IEnumerable<Due> LeastUnpaid(Func<Due, bool> counts) => _readings.Select(dues => dues.Where(counts)).MinBy(dues => dues.Count())!;

    public void Add(Due due) => _readings = _readings.ConvertAll<Due[]>(dues => [.. dues, due]);

    public void Drop(Func<Due, bool> isVoid)
    {
        if (_readings.Exists(dues => dues.Any(isVoid)))
        {
            Keep(_readings.Select<Due[], Due[]>(dues => [.. dues.Where(due => !isVoid(due))]));
        }
    }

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
        var ifPaid =
            from amount in allowsVideos ? due.Amounts.Concat(due.ForVideo) : due.Amounts
            from left in LeftAfter(change - amount, due.Then is null ? others : [.. others, due.Then(amount)], allowsVideos)
            select left;
        return ifPaid.Concat(LeftAfter(change, others, allowsVideos).Select<Due[], Due[]>(left => [due, .. left]));
    }

    private void Keep(IEnumerable<Due[]> readings)
    {
        var alike = EqualityComparer<Due[]>.Create((a, b) => a!.SequenceEqual(b!), dues => dues.Length);
        _readings = [.. readings.Distinct(alike).OrderBy(dues => dues.Length).Take(MostReadings)];
    }
}
