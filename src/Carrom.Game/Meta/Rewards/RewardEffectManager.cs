using Carrom.Engine.Scene;
using Carrom.Framework.Core;
using Carrom.Game.Forms;

namespace Carrom.Game.Meta.Rewards;

/// <summary>
/// Flies coins that were won to the top bar, and keeps count of those that are paid but have not landed, which the counter
/// leaves out until they do. Any number of flights may be on screen at once.
/// </summary>
public sealed class RewardEffectManager : QJInstance<RewardEffectManager>
{
    /// <summary>Coins in the inventory that the counter does not show yet: they are still to fly, or flying.</summary>
    public int CoinsOnTheWay { get; private set; }

    /// <summary>The top bar's coin, where coins land unless they are sent elsewhere.</summary>
    public Node? EndTransformByCoin { get; set; }

    /// <summary>Where a flight without a start begins, in place of the middle of the screen.</summary>
    public Node? StartTransform { get; set; }

    /// <summary>The top bar while it is open. It outlives the screens, so its node can own a timer that has to as well.</summary>
    public MyQJXViewForm? PlayerInfoForm { get; set; }

    /// <summary>Flies coins that are granted already; as the last one lands the top bar counts them in.</summary>
    public static void FlyCoins(int amount, Vector2 start = default, Vector2 end = default) =>
        ShowRewardEffect(new RewardEffectData(RewardType.Coin, amount, 0, () => CountIn(amount), start, end));

    /// <summary>Lets the counter show coins that were paid and held back: their flight has landed, or none will fly.</summary>
    public static void CountIn(int coins)
    {
        var manager = Instance;
        manager.CoinsOnTheWay = Math.Max(manager.CoinsOnTheWay - Math.Max(coins, 0), 0);
        UIChangeEventArgs.Fire(UIChangeEventType.RefreshItem, new RewardOffsetData(coins));
    }

    /// <summary>Keeps coins that have just been paid off the counter until they are counted in.</summary>
    internal void HoldBack(int coins) => CoinsOnTheWay += Math.Max(coins, 0);

    public static void ShowRewardEffect(RewardEffectData data) =>
        UiManager.Instance.DoOpenUIForm(UIFormId.RewardEffectForm, data);

    public static void ShowRewardEffect(RewardType type, double amount, int requestId, Action? complete, Vector2 start) =>
        ShowRewardEffect(new RewardEffectData(type, amount, requestId, complete, start));

    /// <summary>The number of icons that fly for an amount.</summary>
    public static int CoinCount(double amount) => amount switch
    {
        < 0 => 8,
        <= 0.1f => 3,
        <= 0.2f => 4,
        <= 0.3f => 5,
        <= 0.5 => 6,
        _ => 8,
    };

    /// <summary>The points of a Bezier curve at every step of its parameter from 0 to 1, and then its end.</summary>
    public static Vector2[] draw_bezier_curves(IReadOnlyList<Vector2> points, float step)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(step);
        List<Vector2> curve = [];
        var t = 0f;
        do
        {
            curve.Add(bezier_interpolation_func(points, points.Count, t));
            t += step;
        }
        while (t <= 1 && points.Count > 1);

        return [.. curve, points[^1]];
    }

    /// <summary>A point on the Bezier curve of the first <paramref name="count"/> control points.</summary>
    public static Vector2 bezier_interpolation_func(IReadOnlyList<Vector2> points, int count, float t)
    {
        var (sum, degree) = (Vector2.Zero, count - 1);
        for (var i = 0; i <= degree; i++)
        {
            sum += calc_combination_number(degree, i) * MathF.Pow(1 - t, degree - i) * MathF.Pow(t, i) * points[i];
        }

        return sum;
    }

    /// <summary>The binomial coefficient, read from Pascal's triangle.</summary>
    public static ulong calc_combination_number(int n, int k)
    {
        var row = new ulong[n + 1];
        row[0] = 1;
        for (var line = 1; line <= n; line++)
        {
            for (var i = line; i > 0; i--)
            {
                row[i] += row[i - 1];
            }
        }

        return row[k];
    }
}
