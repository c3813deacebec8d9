using Carrom.Framework.Core;
using Carrom.Game.Data;
using Carrom.Game.Forms;

namespace Carrom.Game.Meta.Rewards;

/// <summary>A reward of one to three items, which the reward pop-up shows and which is granted exactly once.</summary>
/// <example><code>GetRewardFormDatas.Of(RewardFormSource.Spin, slot.ItemId, slot.Count).Show();</code></example>
public sealed class GetRewardFormDatas(params IEnumerable<GetRewardFormData> datas)
{
    public IReadOnlyList<GetRewardFormData> Datas { get; } = [.. datas];

    /// <summary>Whether a video is on offer. The first item speaks for all.</summary>
    public bool HadAd => Datas is [{ HadAd: true }, ..];

    public RewardFormSource FormSource => Datas is [var first, ..] ? first.FormSource : RewardFormSource.None;

    public bool IsGranted { get; private set; }

    /// <summary>A reward of one item; with an <paramref name="adCount"/>, a video gets the player that many instead.</summary>
    public static GetRewardFormDatas Of(RewardFormSource source, int itemId, int count, int adCount = 0) =>
        new(new GetRewardFormData(itemId, count, adCount, source));

    /// <summary>Hands the reward to the pop-up, which grants it. Quitting before that grants the plain amount.</summary>
    public void Show(UiFormOpenType openType = UiFormOpenType.Immediately)
    {
        GameEntryBase.World.Quitting += GrantPlain;
        UiManager.Instance.OpenUIForm(UIFormId.GetRewardForm, this, openType);
    }

    internal void GrantPlain() => Grant(isAd: false);

    /// <summary>Puts the items into the inventory, unless they are there already.</summary>
    internal void Grant(bool isAd)
    {
        if (IsGranted)
        {
            return;
        }

        IsGranted = true;
        GameEntryBase.World.Quitting -= GrantPlain;
        foreach (var entry in Datas)
        {
            PlayerService.Instance.AddProp(entry.ItemId, entry.Amount(isAd));
        }
    }
}
