using Carrom.Engine.Animation;
using Carrom.Engine.Loop;
using Carrom.Engine.Scene;
using Carrom.Engine.Widgets;
using Carrom.Framework.Core;
using Carrom.Game.Data;
using Carrom.Game.Forms;
using Carrom.Game.Look;
using Carrom.Game.Meta.Ads;
using Carrom.Game.Meta.Analytics;
using Carrom.Game.Meta.Rewards;

namespace Carrom.Game.Meta.Chests;

/// <summary>Bursts a chest open and pays its coins, or twice as many for a video. Either way closes it.</summary>
public sealed class OpenBoxForm : MyQJXViewForm
{
    private const float RewardAfterSeconds = 1;
    private const float ClaimAfterSeconds = 3;
    private const float RiseSeconds = 0.3f;

    internal Chest Chest = null!;
    internal Node RewardNode = null!;
    internal Node AdBtn = null!;
    internal Node OkBtn = null!;

    private int _coins;

    /// <summary>The row of the star chest; none for a stage's own.</summary>
    private int? _boxId;

    /// <summary>This opening has paid, so no other press may, even if the form stays up after a failure.</summary>
    private bool _isClaimed;

    private static StageService Stages => StageService.Instance;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        BindGuardedButton("Content/AdBtn", OnAdBtnClick);
        BindButton("Content/OkBtn", OnOkClick);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        StatManger.Instance.OnEvent(StatKey.OpenBox_Show);
        OkBtn.Active = AdBtn.Active = RewardNode.Active = false;

        // Any pop-up's opening takes the stage layout from the top bar, where the coins are to land.
        UIChangeEventArgs.Fire(UIChangeEventType.RefreshPlayerInfoForm, PlayerInfoTopType.StageForm);
        if (userData is OpenBoxData data)
        {
            Open(ChestKind.RedBox, data.StageInfo.BoxReward, boxId: null);
        }
        else
        {
            var box = Stages.GetCurOpenBoxInfo();
            var kind = (ChestKind)box.BoxType is ChestKind.StarwoodBox or ChestKind.BlueBox
                ? (ChestKind)box.BoxType
                : ChestKind.PinkBox;
            Open(kind, Stages.OpenBoxGetReward(box), box.Id);
        }
    }

    private void Open(ChestKind kind, int coins, int? boxId)
    {
        (_coins, _boxId, _isClaimed) = (coins, boxId, false);
        RewardNode.Get<Label>("BaseText").Text = QJString.Format("+{0}", coins);
        Node["Content/StarTitle"].Active = boxId is not null;
        Node["Content/StageTitle"].Active = boxId is null;
        Chest.Play(kind, Chest.Open);
        SoundId.ChestOpen.Play();
        Node.After(RewardAfterSeconds, () =>
        {
            DoRewardAin();
            AdBtn.Active = true;
            Node.After(ClaimAfterSeconds, () => OkBtn.Active = true);
        }).UsesRealTime = true;
    }

    private void DoRewardAin()
    {
        RewardNode.Active = true;
        RewardNode.Scale = new Vector2(0.1f);
        RewardNode.Position = Node["Content/RewardNodePos2"].Position;
        RewardNode.MoveTo(Node["Content/RewardNodePos1"].Position, RiseSeconds);
        RewardNode.ScaleTo(1.2f, RiseSeconds).Delayed(RiseSeconds / 2);
    }

    private void OnOkClick()
    {
        if (_isClaimed)
        {
            return;
        }

        Payout.Grant(RecordOpening, ItemId.CoinId, _coins);
        Report(StatKey.OpenBox_OpenBox_Claim, StatKey.OpenBox_BoxLevel_Claim);
        RewardEffectManager.FlyCoins(_coins, RewardNode["Icon"].WorldPosition);
        Close();
    }

    private void OnAdBtnClick()
    {
        Report(StatKey.Ads_OpenBox_Click, StatKey.Ads_OpenBoxLevel_Click);
        this.RequestVideo(AdManager.OpenStarBoxDouble, () =>
        {
            if (_isClaimed)
            {
                return;
            }

            var reward = GetRewardFormDatas.Of(RewardFormSource.OpenStarBox, ItemId.CoinId, 2 * _coins).Grant(RecordOpening);
            Report(StatKey.Ads_OpenBox_Success, StatKey.Ads_OpenBoxLevel_Success);
            Close();
            reward.Show();
        });
    }

    /// <summary>A star chest gives way to the next; a stage's own is done with once this opening has paid.</summary>
    private void RecordOpening()
    {
        _isClaimed = true;
        if (_boxId is not null)
        {
            Stages.DoOpenBox();
        }
    }

    private void Report(string starChestKey, string stageChestKey)
    {
        if (_boxId is { } id)
        {
            StatManger.Instance.AddEventParamValue(id).OnEvent(starChestKey);
        }
        else
        {
            StatManger.Instance.OnEvent(stageChestKey);
        }
    }
}
