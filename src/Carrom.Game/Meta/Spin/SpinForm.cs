using Carrom.Engine.Drawing;
using Carrom.Engine.Scene;
using Carrom.Engine.Widgets;
using Carrom.Framework.Core;
using Carrom.Framework.Ui;
using Carrom.Game.Data;
using Carrom.Game.Data.Tables;
using Carrom.Game.Forms;
using Carrom.Game.Look;
using Carrom.Game.Meta.Ads;
using Carrom.Game.Meta.Analytics;
using Carrom.Game.Meta.Rewards;

namespace Carrom.Game.Meta.Spin;

/// <summary>The lucky wheel: a free spin every few hours, and more for a video each.</summary>
public sealed class SpinForm : MyQJXViewForm
{
    internal Wheel Wheel = null!;

    private Button[] _buttons = [];
    private long _secondsShown;
    private int? _ticking;

    /// <summary>Drawn and paid for, while the wheel is on its way to it.</summary>
    private GetRewardFormDatas? _prize;

    /// <summary>The slot that was drawn last.</summary>
    public int SpinIndex { get; private set; }

    public bool IsSpining => _prize is not null;

    private static SpinManager Spins => SpinManager.Instance;

    /// <summary>Rounded up, so that it is 0 exactly while the free spin is due.</summary>
    private static long SecondsToFreeSpin =>
        (long)Math.Ceiling(Math.Max((Spins.FreeDateTime - QJTimeUtils.CurrentNetTime).TotalSeconds, 0));

    public override void RefreshTextUI() => Refresh();

    public override void OnCloseClick()
    {
        StatManger.Instance.OnEvent(StatKey.Spin_ReturnToHomePage_Click);
        base.OnCloseClick();
    }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        AnimationTransform = Node["Content"];
        _buttons =
        [
            BindButton("Content/SpinBtn", OnSpinClick),
            BindButton("Content/SpinAdBtn", OnSpinClick),
            BindCloseButton("Content/BackButton"),
        ];
        foreach (var (cell, slot) in Node["Content/SpinNode/ItemNodes"].Children.Zip(Spins.Configs))
        {
            ShowPrize(cell, slot);
        }
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        StatManger.Instance.OnEvent(StatKey.Spin_Show);
        this.ShowBannerWhileOpen();
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        if (SecondsToFreeSpin != _secondsShown)
        {
            Refresh();
        }
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        // Quitting, or a closing from outside, stops the wheel; what was drawn is the player's already.
        if (_prize is not null)
        {
            RewardEffectManager.CountIn(_prize.Coins);
            _prize = null;
            if (_ticking is { } sound)
            {
                GameEntryBase.Sound.Stop(sound);
            }
        }

        base.OnClose(isShutdown, userData);
    }

    private static void ShowPrize(Node cell, QJSpinInfo slot)
    {
        var isCoin = slot.ItemId == ItemId.CoinId;
        var rank = Spins.Configs.Count(other => other.ItemId == slot.ItemId && other.Count < slot.Count);
        (cell["Icon"].Active, cell["PropNode"].Active) = (isCoin, !isCoin);
        UIUtils.ReplaceImageInAtlas(
            cell.Get<Image>(isCoin ? "Icon" : "PropNode/Bg/Icon"),
            isCoin ? Treasure.SpriteOf(rank) : ItemId.GetIconURL(slot.ItemId));
        cell.Get<Label>("CountText").Text = QJString.Format("X{0}", slot.Count);
    }

    private void Refresh()
    {
        _secondsShown = SecondsToFreeSpin;
        var (content, isFree) = (Node["Content"], _secondsShown == 0);
        content["SpinBtn"].Active = content["FreeText"].Active = isFree;
        content["SpinAdBtn"].Active = content["TipsText"].Active = !isFree;
        content["Mask"].Active = !IsSpining && !Spins.CanSpin;
        content.Get<Label>("TipsText").Text = Texts.Get("SpinForm.TipsTimer", Spins.GetFreeTimeString());
        content.Get<RedPointNode>("SpinAdBtn/RedPointNode").ShowAllCount(Spins.GetAdCount());
        foreach (var button in _buttons)
        {
            button.Interactable = !IsSpining;
        }
    }

    private void OnSpinClick()
    {
        // A free spin that falls due during a video waits for it, or the wheel would be turned twice at once.
        if (IsClickBtn)
        {
            return;
        }

        if (Spins.IsFree)
        {
            Turn(Spins.FreeSpin);
            StatManger.Instance.OnEvent(StatKey.Spin_Click);
            return;
        }

        StatManger.Instance.OnEvent(StatKey.Ads_SpinaGain_Click);
        if (Spins.GetAdCount() == 0)
        {
            QJConfirmFormData.CreateNormal(Texts.Get("SpinForm.Tips.CountNotEnough")).Show();
            return;
        }

        this.RequestVideo(AdManager.SpinRV, () =>
        {
            Turn(Spins.AdSpin);
            StatManger.Instance.OnEvent(StatKey.Ads_SpinaGain_Success);
        });
    }

    /// <param name="useSpin">Records the spin that this turn uses up.</param>
    private void Turn(Action useSpin)
    {
        SpinIndex = Spins.GetLuckResult();
        var slot = Spins.Configs[SpinIndex];

        // The prize is the player's in the step that uses up the spin; the wheel only shows it.
        _prize = GetRewardFormDatas.Of(RewardFormSource.Spin, slot.ItemId, slot.Count).Grant(useSpin);
        Refresh();
        _ticking = SoundId.WheelSpin.Play();
        Wheel.TurnTo(SpinIndex, OnStopped);
    }

    private void OnStopped()
    {
        SoundId.WheelStop.Play();
        _prize?.Show();
        _prize = null;
        Refresh();
    }
}
