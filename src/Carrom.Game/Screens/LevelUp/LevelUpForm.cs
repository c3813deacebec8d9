using System.Globalization;
using Carrom.Engine.Loop;
using Carrom.Engine.Scene;
using Carrom.Engine.Widgets;
using Carrom.Game.Data;
using Carrom.Game.Forms;
using Carrom.Game.Meta.Analytics;
using Carrom.Game.Meta.Rewards;

namespace Carrom.Game.Screens.LevelUp;

/// <summary>Announces a new level, and flies the coins that it has paid to the top bar.</summary>
public sealed class LevelUpForm : MyQJXViewForm
{
    private const float FlyAfterSeconds = 0.3f;

    internal Label LevelLabel = null!;
    internal Label RewardLabel = null!;
    internal Node Icon = null!;

    private LevelUpData? _data;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        AnimationTransform = Node["Content"];
        BindButton("Content/CloseBtn", OnOkClick);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        _data = userData as LevelUpData;
        LevelLabel.Text = PlayerService.Instance.UserData.Level.ToString(CultureInfo.InvariantCulture);
        SoundId.LevelUp.Play();
        Announce();

        var coins = _data?.Coins ?? 0;
        RewardLabel.Text = coins.ToString(CultureInfo.InvariantCulture);

        // The top bar only counts the coins in when they land, so they must fly even if this form has been closed by then.
        if (RewardEffectManager.Instance.PlayerInfoForm is { } counter)
        {
            counter.Node.After(FlyAfterSeconds, () => RewardEffectManager.FlyCoins(coins, Icon.WorldPosition));
        }
        else
        {
            // With no counter on screen there is nothing to fly to, and the next one that opens shows them.
            RewardEffectManager.CountIn(coins);
        }
    }

    private void Announce()
    {
        var stats = StatManger.Instance;
        stats.AddEventParamValue(LevelLabel.Text).OnEvent(StatKey.LevelUp_Level);
        stats.OnEvent(StatKey.LevelUp_Show);
        switch (_data?.UIFormId)
        {
            case UIFormId.ResultForm:
                stats.OnEvent(StatKey.LevelUp_Show_AfterComputer);

                // After a loss no reward has brought up the counter that the coins fly to.
                UIChangeEventArgs.Fire(UIChangeEventType.RefreshPlayerInfoForm, PlayerInfoTopType.GameFormToPopup);
                break;
            case UIFormId.StageResultForm:
                stats.OnEvent(StatKey.LevelUp_Show_BeforeTrickSuccess);
                UIChangeEventArgs.Fire(UIChangeEventType.RefreshPlayerInfoForm, PlayerInfoTopType.StageForm);
                break;
        }
    }

    private void OnOkClick()
    {
        _data?.CloseAciton?.Invoke();
        Close();
    }
}
