using Carrom.Framework.Core;
using Carrom.Game.Data;
using Carrom.Game.Data.Tables;
using Carrom.Game.Forms;
using Carrom.Game.Meta.Rewards;

namespace Carrom.Game.Meta.Shop;

/// <summary>The shop's shelves, and its till: the coins go at once, and the reward pop-up hands over what they bought.</summary>
public sealed class PropShopManager : QJInstance<PropShopManager>
{
    private readonly IReadOnlyList<QJPropShopInfo> _shelves = Table<QJPropShopInfo>.Rows;

    public QJPropShopInfo GiftInfo => _shelves[0];

    public QJPropShopInfo PropByGodHandInfo => _shelves[1];

    public QJPropShopInfo PropByOilPowderedInfo => _shelves[2];

    public QJPropShopInfo PropBySubLineInfo => _shelves[3];

    /// <summary>The percentage off the list price, rounded up; 0 when there is none.</summary>
    public static int Discount(int price, int showPrice) =>
        showPrice > price ? (int)Math.Ceiling((showPrice - price) * 100.0 / showPrice) : 0;

    public static void BuyBundle(QJPropShopInfo shelf, int index) =>
        Buy(shelf.Price[index], [Goods(shelf, index)], UiFormOpenType.Immediately);

    public void BuyGift() =>
        Buy(GiftInfo.Price[0], GiftInfo.ItemId.Select((_, index) => Goods(GiftInfo, index)), UiFormOpenType.Queue);

    private static GetRewardFormData Goods(QJPropShopInfo shelf, int index) =>
        new(shelf.ItemId[index], shelf.Count[index], AdCount: 0, RewardFormSource.PropShop);

    private static void Buy(int price, IEnumerable<GetRewardFormData> goods, UiFormOpenType openType)
    {
        if (!PlayerService.Instance.CheckCoinEnough(price))
        {
            MoreCoins.Offer();
            return;
        }

        // What was paid is the record of what was bought.
        var bought = new GetRewardFormDatas(goods).Grant(() => PlayerService.Instance.AddCoin(-price));
        UIChangeEventArgs.Fire(UIChangeEventType.RefreshItem);
        bought.Show(openType);
    }
}
