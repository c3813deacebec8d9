/*
 * Runs the shelves as a list of PropShopPanel and fills the tray of owned props. OnInit finds the
 * panels, sets them up and deals out the prop shelves; OnOpen then passes on the opening data,
 * places the scroll and refreshes. Later refreshes come through OnUIChange, for example after
 * PropShopManager takes payment and fires RefreshItem.
 */
using Carrom.Engine.Widgets;
using Carrom.Game.Data;
using Carrom.Game.Forms;
using Carrom.Game.Meta.Ads;
using Carrom.Game.Meta.Analytics;

namespace Carrom.Game.Meta.Shop;

/// <summary>The prop shop, opened with a <see cref="PropShopFormData"/>: its shelves, and what the player owns.</summary>
public sealed class PropShopForm : MyQJXViewForm
{
    private const float TopOfShelves = 1;

    /// <summary>
    /// The order must match the tray's icons from first to last, since RefreshUI pairs the two by
    /// position.
    /// </summary>
    private static readonly int[] Props = [ItemId.PropByGodHand, ItemId.PropByOilPowdered, ItemId.PropBySubLine];

    private List<PropShopPanel> _panels = [];
    private PropShopFormData _data = new();

    public override void OnCloseClick()
    {
        if (_data.IsGame)
        {
            StatManger.Instance.OnEvent(StatKey.BackToPrevious_Click1);
        }

        base.OnCloseClick();
    }

    public override void RefreshTextUI() => _panels.ForEach(panel => panel.RefreshTextUI());

    public void RefreshUI()
    {
        _panels.ForEach(panel => panel.RefreshUI());
        // The search starts at the tray, as the icons on the shelves are PropShopItemNode too and
        // would upset the pairing.
        foreach (var (owned, prop) in Node["Content/PropBg"].FindAll<PropShopItemNode>().Zip(Props))
        {
            owned.SetItemId(prop);
            owned.SetItemCount(PlayerService.Instance.GetItemCount(prop));
        }
    }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        BindCloseButton("Content/BackButton");
        _panels = [.. Node.FindAll<PropShopPanel>()];
        _panels.ForEach(panel => panel.InitUI(userData));

        var shop = PropShopManager.Instance;
        // Pairs by position, so the lists must be found in the order hand, powder, line.
        foreach (var (list, shelf) in _panels.OfType<PropShopBuyListNode>()
            .Zip([shop.PropByGodHandInfo, shop.PropByOilPowderedInfo, shop.PropBySubLineInfo]))
        {
            list.SetQJPropShopInfo(shelf);
        }
    }

    protected override void OnOpen(object? userData)
    {
        _data = userData as PropShopFormData ?? new();
        if (_data.IsGame)
        {
            StatManger.Instance.OnEvent(StatKey.EnterTheItemShop_Show);
            UIChangeEventArgs.Fire(UIChangeEventType.RefreshPlayerInfoForm, PlayerInfoTopType.GameFormToPopup);
        }

        // Pos is 0, the bottom, unless given, so it counts only for an opening from a match; other
        // openings start at the top.
        Node.Get<ScrollView>("Content/Bg/Scroll View").NormalizedPosition = _data.IsGame ? _data.Pos : TopOfShelves;
        _panels.ForEach(panel => panel.OnOpen(_data));
        base.OnOpen(userData);
        RefreshUI();
        this.ShowBannerWhileOpen();
    }

    protected override void OnUIChange(UIChangeEventArgs e)
    {
        base.OnUIChange(e);
        if (e.EventType is UIChangeEventType.RefreshItem or UIChangeEventType.RefreshFreeCoin)
        {
            RefreshUI();
        }
    }
}
