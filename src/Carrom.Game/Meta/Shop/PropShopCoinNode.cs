/*
 * Shows what the current free-coin step pays, with either a button to the free coins form or a
 * countdown. FreeCoinManager holds that state, and the panel reads it afresh at each refresh. A
 * one-second timer started on opening drives the refreshes, besides those the form asks for.
 */
using System.Globalization;
using Carrom.Engine.Loop;
using Carrom.Engine.Widgets;
using Carrom.Game.Data;
using Carrom.Game.Forms;
using Carrom.Game.Meta.Analytics;
using Carrom.Game.Meta.FreeCoins;

namespace Carrom.Game.Meta.Shop;

/// <summary>The shop's way to the free coins or, while all are collected, the time until they return.</summary>
public sealed class PropShopCoinNode : PropShopPanel
{
    private const string BuyBtn = "Bg/BuyBtn";

    public override void InitUI(object? userData) => Node.Get<Button>(BuyBtn).Clicked += OnBuyBtnClick;

    public override void OnOpen(object? userData)
    {
        // The base call stores whether the shop was opened from a match, which NotePress reads
        // later.
        base.OnOpen(userData);

        // The amount too, since the ladder may start again between two ticks.
        Node.Every(1, RefreshUI);
    }

    public override void RefreshUI()
    {
        var step = FreeCoinManager.Instance.GetCurQJFreeCoinInfo();
        Node.Get<Label>("Bg/CoinNode/CountText").Text = step.Count.ToString(CultureInfo.InvariantCulture);
        ResetTimeView();
    }

    public override void RefreshTextUI() => ResetTimeView();

    public void ResetTimeView()
    {
        var freeCoins = FreeCoinManager.Instance;
        // With IsReset false and everything collected, both terms fail and the countdown replaces
        // the button; either term alone brings the button back.
        var canCollect = freeCoins.IsReset() || !freeCoins.IsCollectAll();
        var countdown = Node["Bg/ResetTimeNode"];
        (Node[BuyBtn].Active, countdown.Active) = (canCollect, !canCollect);
        if (!canCollect)
        {
            countdown.Get<Label>("TimeText").Text = Texts.Get("FreeCoinForm.ResetTime", freeCoins.GetResetTimeString());
        }
    }

    private void OnBuyBtnClick()
    {
        NotePress(StatKey.Get_Click);
        UiManager.Instance.OpenUIForm(UIFormId.FreeCoinForm);
    }
}
