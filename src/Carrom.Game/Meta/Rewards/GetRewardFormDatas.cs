using Carrom.Game.Forms;

namespace Carrom.Game.Meta.Rewards;

/// <summary>
/// A reward of one to three items, which the reward pop-up shows. The plain amount is granted in the step that records what
/// earned it, before the pop-up opens, and a video adds the rest; each exactly once.
/// </summary>
/// <example><code>GetRewardFormDatas.Of(RewardFormSource.Spin, item, count).Grant(Spins.AdSpin).Show();</code></example>
public sealed class GetRewardFormDatas(params IEnumerable<GetRewardFormData> datas)
{
    public IReadOnlyList<GetRewardFormData> Datas { get; } = [.. datas];

    /// <summary>Whether a video is on offer. The first item speaks for all.</summary>
    public bool HadAd => Datas is [{ HadAd: true }, ..];

    public RewardFormSource FormSource => Datas is [var first, ..] ? first.FormSource : RewardFormSource.None;

    public bool IsGranted { get; private set; }

    public bool IsDoubled { get; private set; }

    /// <summary>The coins that it has paid so far.</summary>
    public int Coins => IsGranted ? Datas.Where(entry => entry.IsCoin).Sum(entry => entry.Amount(IsDoubled)) : 0;

    /// <summary>A reward of one item; with an <paramref name="adCount"/>, a video gets the player that many instead.</summary>
    public static GetRewardFormDatas Of(RewardFormSource source, int itemId, int count, int adCount = 0) =>
        new(new GetRewardFormData(itemId, count, adCount, source));

    /// <summary>Hands the reward to the pop-up to show, granting it first if that has not been done.</summary>
    /// <remarks>A reward that something has earned is granted with <see cref="Grant(Action)"/>, which records that too.</remarks>
    public void Show(UiFormOpenType openType = UiFormOpenType.Immediately)
    {
        Grant(Payout.NothingToRecord);
        UiManager.Instance.OpenUIForm(UIFormId.GetRewardForm, this, openType);
    }

    /// <summary>Records what earned the reward and puts its plain amounts into the inventory in one step, once.</summary>
    /// <returns>This, to be shown.</returns>
    public GetRewardFormDatas Grant(Action earnedBy)
    {
        if (!IsGranted)
        {
            Payout.Grant(
                () =>
                {
                    earnedBy();
                    IsGranted = true;
                },
                Datas.Select(entry => (entry.ItemId, entry.Count)));
        }

        return this;
    }

    /// <summary>Puts the items into the inventory, unless they are there already; a video's larger amounts too.</summary>
    internal void Grant(bool isAd)
    {
        Grant(Payout.NothingToRecord);
        if (isAd && HadAd && !IsDoubled)
        {
            Payout.Grant(() => IsDoubled = true, Datas.Select(entry => (entry.ItemId, entry.Amount(isAd: true) - entry.Count)));
        }
    }
}
