using Carrom.Game.Data;
using Carrom.Game.Forms;
using Carrom.Game.Meta.FreeCoins;
using Carrom.Game.Meta.Spin;

namespace Carrom.Game.Meta.Shop;

/// <summary>The way to more coins, for every screen on which something costs more than the player has.</summary>
public static class MoreCoins
{
    /// <summary>Says that the coins fall short, then leads to the free coins or else the wheel, if any are left.</summary>
    public static void Offer() => QJConfirmFormData.CreateNormal(Texts.Get("PropShopForm.Tips.CoinNotEnough"), OpenSource).Show();

    private static void OpenSource()
    {
        if (!FreeCoinManager.Instance.IsCollectAll())
        {
            UiManager.Instance.OpenUIForm(UIFormId.FreeCoinForm);
        }
        else if (SpinManager.Instance.CanSpin)
        {
            UiManager.Instance.OpenUIForm(UIFormId.SpinForm);
        }
    }
}
