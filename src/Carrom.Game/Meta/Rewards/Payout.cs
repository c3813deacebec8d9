using Carrom.Game.Data;

namespace Carrom.Game.Meta.Rewards;

/// <summary>
/// The one way that the game grants a reward: it records what earned it and pays it in one step, before any sound,
/// analytics event, flight or pop-up, so that nothing that goes wrong in those can part the pay from its record.
/// </summary>
/// <remarks>
/// Both land in the same frame, and so on disk together. The coins are held back from the top bar's counter until whoever
/// granted them counts them in, as their flight lands or at once, so that the counter rises by what each flight says.
/// </remarks>
/// <example><code>Payout.Grant(() => Stages.GameFinish(stars, stage.Id), ItemId.CoinId, coins);</code></example>
public static class Payout
{
    /// <summary>For a reward whose deed leaves nothing to record, such as one that only a test hands out.</summary>
    public static readonly Action NothingToRecord = static () => { };

    /// <summary>Records a deed and pays the items that it has earned, with nothing in between.</summary>
    /// <param name="earnedBy">Records the deed; it pays nothing itself. If it throws, nothing is paid.</param>
    /// <param name="items">Read before the deed is recorded, so that they are what it was offered for.</param>
    public static void Grant(Action earnedBy, params IEnumerable<(int ItemId, int Count)> items)
    {
        (int ItemId, int Count)[] due = [.. items];
        Grant(() =>
        {
            earnedBy();
            return due;
        });
    }

    /// <inheritdoc cref="Grant(Action, IEnumerable{ValueTuple{int, int}})"/>
    public static void Grant(Action earnedBy, int itemId, int count) => Grant(earnedBy, [(itemId, count)]);

    /// <summary>Records a deed that itself decides what it has earned, and pays that, with nothing in between.</summary>
    /// <param name="earn">Records the deed and gives back what it is worth; it pays nothing itself.</param>
    public static void Grant(Func<IEnumerable<(int ItemId, int Count)>> earn)
    {
        foreach (var (itemId, count) in earn().ToArray())
        {
            PlayerService.Instance.AddProp(itemId, count);
            if (itemId == ItemId.CoinId)
            {
                RewardEffectManager.Instance.HoldBack(count);
            }
        }
    }
}
