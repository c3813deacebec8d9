/*
 * Connects the prop tray to the player's stock and the running match. InitProps wires each button
 * to UseProp, which spends one prop and applies it, or opens the shop if none is owned.
 * RefreshProps redraws from Player and Match and keeps no state of its own, so it must be called
 * after either changes, as UseProp and Shoot do.
 */
using Carrom.Engine.Scene;
using Carrom.Engine.Widgets;
using Carrom.Framework.Ui;
using Carrom.Game.Forms;
using Carrom.Game.Meta.Analytics;
using Carrom.Game.Meta.Shop;

namespace Carrom.Game.Screens.Match;

// Using props, and showing which are owned and which are on.
public sealed partial class GameForm
{
    private static void OpenUIPropShopForm(float pos)
    {
        Report(StatKey.EnterTheItemShop_Click, StatKey.TrickGame_EnterTheItemShop_Click);
        UiManager.Instance.OpenUIForm(UIFormId.PropShopForm, new PropShopFormData(IsGame: true, pos));
    }

    private void InitProps()
    {
        foreach (var prop in MatchProp.All)
        {
            ButtonOf(prop).Get<Button>().Clicked += () => UseProp(prop);
        }
    }

    private Node ButtonOf(MatchProp prop) => _propLayout[$"{prop.Name}Btn"];

    private void RefreshProps()
    {
        var strip = _content["BuffNode"];
        strip.Active = !IsTwoPlayerMatch && MatchProp.All.Any(prop => prop.IsInUse(Match));
        _propBtn.Node["RedPoint"].Active = Player.CheckHasProp();
        foreach (var prop in MatchProp.All)
        {
            var (button, buff, owned) = (ButtonOf(prop), strip[prop.Name], Player.GetItemCount(prop.Item));
            button.Get<RedPointNode>("RedPoint").SetRedPointCount(owned);
            // The two badges complement each other: with none owned the count is 0 and the green
            // point shows.
            button["GreenPoint"].Active = owned == 0;
            button["IsUse"].Active = buff.Active = prop.IsInUse(Match);
            buff["UpIcon"].Active = prop.IsMarkedLasting(Match);
        }
    }

    private void UseProp(MatchProp prop)
    {
        // A prop already on is not spent again, and the tray stays open.
        if (prop.IsInUse(Match))
        {
            return;
        }

        PlayBtnSound();
        CloseTrays();
        if (!Player.CheckPropEnough(prop.Item, 1))
        {
            OpenUIPropShopForm(prop.ShopPosition);
            return;
        }

        if (!Player.CheckUsedProp(prop.Item))
        {
            ShowGameFormMsg(prop.Message);
        }

        Report(prop.Click, prop.StageClick);
        Player.AddProp(prop.Item, -1);
        prop.Use(Match);
        // Comes after both the stock and the match have changed, or the badges and the strip would
        // show the old state.
        RefreshProps();
    }
}
