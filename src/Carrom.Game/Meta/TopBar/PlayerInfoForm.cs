/*
 * Keeps the top bar in step with the player's coins, level and stars, and rearranges it for the
 * screen in front. OnInit binds the buttons, OnOpen starts from the home layout, and from then on
 * OnUIChange turns events into calls of the Refresh methods. While open, the form is registered
 * with RewardEffectManager, whose count of coins still in flight is taken off the total shown.
 * Layout records the last arrangement, which also decides what a press on the coin button reports.
 */
using System.Globalization;
using Carrom.Engine.Animation;
using Carrom.Engine.Drawing;
using Carrom.Engine.Scene;
using Carrom.Engine.Widgets;
using Carrom.Framework.Core;
using Carrom.Game.Data;
using Carrom.Game.Forms;
using Carrom.Game.Look;
using Carrom.Game.Meta.Analytics;
using Carrom.Game.Meta.Rewards;
using Carrom.Game.Meta.Shop;

namespace Carrom.Game.Meta.TopBar;

/// <summary>The top bar: avatar, level, coins, settings and the star chest, in the layout that the screens ask for.</summary>
public sealed class PlayerInfoForm : MyQJXViewForm
{
    internal static readonly Vector2 CoinPosition = new(137, 28.291f);
    internal static readonly Vector2 StageCoinPosition = new(245.57f, 34);

    internal Node TypeNode = null!;
    internal Node CoinTransform = null!;
    internal Node AddIcon = null!;
    internal Label CoinCountText = null!;
    internal Label CoinHitText = null!;
    internal Label LevelLabel = null!;
    internal Node Node2 = null!;
    internal Label AllStarLabel = null!;
    internal Label CurStarLabel = null!;
    internal Image StarBar = null!;
    internal Chest StarBox = null!;

    private const float HitRise = 50;
    private const float HitSeconds = 1;

    private Node _playerIconBtn = null!;
    private Node _settingBtn = null!;
    private Node _coinAddBtn = null!;

    /// <summary>The layout that it was last told to take.</summary>
    public PlayerInfoTopType Layout { get; private set; }

    protected override bool ObeysCloseUI => true;

    /// <summary>
    /// The chest's line is the one text here that is looked up in Texts; coins and level are plain
    /// numbers.
    /// </summary>
    public override void RefreshTextUI() => RefreshStageUI();

    public void RefreshUI()
    {
        ShowCoins();
        ShowLevel();
    }

    /// <summary>
    /// Some layouts change only part of the bar, so the result can depend on the one before.
    /// </summary>
    public void RefreshTopUI(PlayerInfoTopType type)
    {
        // A number that names no layout is ignored, and Layout keeps its value.
        if (!Enum.IsDefined(type))
        {
            return;
        }

        Layout = type;
        var isStage = type == PlayerInfoTopType.StageForm;
        (TypeNode.Active, Node2.Active) = (!isStage, isStage);
        CoinTransform.LocalPosition = isStage ? StageCoinPosition : CoinPosition;
        RefreshCoinNode(showAdd: isStage || type == PlayerInfoTopType.HomeForm);
        // Other layouts leave avatar and settings as they were: after OnlyGameForm, they stay
        // hidden in ShowTopForm.
        if (type is PlayerInfoTopType.HomeForm or PlayerInfoTopType.OnlyGameForm)
        {
            _playerIconBtn.Active = _settingBtn.Active = type == PlayerInfoTopType.HomeForm;
        }

        // ShowTopForm keeps the coins as the layout before had them, shown or hidden.
        if (type != PlayerInfoTopType.ShowTopForm)
        {
            CoinTransform.Active = type != PlayerInfoTopType.OnlyGameForm;
        }
    }

    public void RefreshCoinNode(bool showAdd) => AddIcon.Active = _coinAddBtn.Active = showAdd;

    /// <summary>Shows the coins that have landed, and floats those that have just done so.</summary>
    public void RefreshItem(RewardOffsetData? offset)
    {
        ShowCoins();
        var hit = CoinHitText.Node;
        // An earlier float may still be running and would go on moving the label.
        hit.CancelTweens();
        // Without an offset the comparison is false, so the label is hidden and only the total is
        // updated.
        hit.Active = offset?.CoinOffect > 0;
        if (hit.Active)
        {
            CoinHitText.Text = QJString.Format("+{0}", offset!.CoinOffect);
            // Starts from the counter each time, since the last float left the label up to 50
            // higher.
            hit.Position = CoinCountText.Node.Position;
            hit.MoveTo(hit.Position + new Vector2(0, HitRise), HitSeconds).Eased(Ease.OutCirc)
                .OnComplete(() => hit.Active = false);
        }
    }

    /// <summary>
    /// Shows the chest's stars; a full one says that it can be opened, since the stars beyond its count wait for the next
    /// chest and are no use to it.
    /// </summary>
    public void RefreshStageUI()
    {
        var stages = StageService.Instance;
        var (chest, stars, isFull) = (stages.GetCurOpenBoxInfo(), stages.UserData.CurStar, stages.CanOpenBox());
        AllStarLabel.Text = stages.AllStarCount.ToString(CultureInfo.InvariantCulture);
        CurStarLabel.Text = isFull ? Texts.Get("OpenBoxForm.Ready", chest.Star) : QJString.Format("{0}/{1}", stars, chest.Star);
        // The cast keeps the fraction: 3 of 4 stars fill 0.75, where whole numbers would give 0.
        StarBar.Fill = isFull ? 1 : (float)stars / chest.Star;
        StarBox.Play((ChestKind)chest.BoxType, isFull ? Chest.Finish : Chest.Standby);
    }

    /// <summary>
    /// Keeps the button nodes that RefreshTopUI and RefreshCoinNode switch on and off, so it has to
    /// run before either of them.
    /// </summary>
    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        _playerIconBtn = BindButton("Content/Node1/TypeNode/PlayerIconBtn", OnPlayerIconBtnClick).Node;
        _settingBtn = BindButton("Content/Node1/TypeNode/SettingBtn", OnSettingBtnClick).Node;
        _coinAddBtn = BindButton("Content/Node1/CoinNode/AddButton", OnCoinAddBtnClick).Node;
        AddButtonListener("Content/Node2/OpenBoxBtn", OnOpenBoxBtnClick);
        RewardEffectManager.Instance.EndTransformByCoin = CoinTransform["Icon"];
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        RewardEffectManager.Instance.PlayerInfoForm = this;
        // A reopened bar drops the layout it had when it closed.
        RefreshTopUI(PlayerInfoTopType.HomeForm);
        CoinHitText.Node.Active = false;
        RefreshUI();
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        // Lets go of the form, so the manager does not hold on to a closed bar.
        RewardEffectManager.Instance.PlayerInfoForm = null;
        base.OnClose(isShutdown, userData);
    }

    protected override void OnDepthChanged(int groupDepth, int depthInGroup)
    {
        base.OnDepthChanged(groupDepth, depthInGroup);
        // Order and Depth together come to CoinsOverPopups whatever the form's depth: a deeper
        // form gives its coins a smaller order.
        CoinTransform.Order = FormOrder.CoinsOverPopups - Depth;
    }

    protected override void OnUIChange(UIChangeEventArgs e)
    {
        base.OnUIChange(e);
        // Most cases also test the type of the data, so an event with data of another type changes
        // nothing.
        switch (e.EventType, e.UserData)
        {
            case (UIChangeEventType.RefreshItem, var offset):
                // Data of another type becomes null here, which still updates the coins but floats
                // nothing.
                RefreshItem(offset as RewardOffsetData);
                break;
            // A form without a layout of its own, such as a pop-up, fails the test and leaves the
            // bar as it is.
            case (UIChangeEventType.OnOnlyShowForm, UIFormId front) when LayoutOver(front) is { } layout:
                RefreshTopUI(layout);
                break;
            case (UIChangeEventType.RefreshPlayerInfoForm, PlayerInfoTopType layout):
                RefreshTopUI(layout);
                break;
            case (UIChangeEventType.ReloadUserLevel, _):
                ShowLevel();
                break;
            case (UIChangeEventType.ReloadStarBox, _):
                RefreshStageUI();
                break;
        }
    }

    /// <summary>The layout that goes with a form, for when the pop-up over it has closed.</summary>
    private static PlayerInfoTopType? LayoutOver(UIFormId front) => front switch
    {
        UIFormId.HomeForm => PlayerInfoTopType.HomeForm,
        UIFormId.GameForm => PlayerInfoTopType.OnlyGameForm,
        UIFormId.StageForm or UIFormId.StageResultForm or UIFormId.RetryStageForm or UIFormId.StageRuleForm
            or UIFormId.OpenBoxForm => PlayerInfoTopType.StageForm,
        _ => null,
    };

    private static void OnPlayerIconBtnClick()
    {
        StatManger.Instance.OnEvent(StatKey.Main_Avatar_Click);
        UiManager.Instance.OpenUIForm(UIFormId.RenameForm);
    }

    private static void OnSettingBtnClick()
    {
        StatManger.Instance.OnEvent(StatKey.Main_Setting_Click);
        UiManager.Instance.OpenUIForm(UIFormId.SettingForm, new SettingFormData(StatKey.Main_Setting_Show));
    }

    /// <summary>
    /// Until the chest is full, a press does nothing, not even make a sound.
    /// </summary>
    private static void OnOpenBoxBtnClick()
    {
        var stages = StageService.Instance;
        if (stages.CanOpenBox())
        {
            PlayBtnSound();
            // The chest's id is added before the event is sent, so that it goes out with it.
            StatManger.Instance.AddEventParamValue(stages.GetCurOpenBoxInfo().Id).OnEvent(StatKey.Trick_Select_Box);
            UiManager.Instance.OpenUIForm(UIFormId.OpenBoxForm);
        }
    }

    private void OnCoinAddBtnClick()
    {
        StatManger.Instance.OnEvent(StatKey.Main_GoldCoinPlus_Click);
        // In the stage layout a press is reported twice, under the general key and under the
        // stage's own.
        if (Layout == PlayerInfoTopType.StageForm)
        {
            StatManger.Instance.OnEvent(StatKey.Trick_Select_GoldCoinPlus);
        }

        UiManager.Instance.OpenUIForm(UIFormId.PropShopForm, new PropShopFormData());
    }

    /// <summary>The coins that have landed: those still on their way are in the inventory already, but not yet here.</summary>
    private void ShowCoins() => CoinCountText.Text = (PlayerService.Instance.GetCoinCount() - RewardEffectManager.Instance.CoinsOnTheWay)
        .ToString(CultureInfo.InvariantCulture);

    private void ShowLevel() => LevelLabel.Text = PlayerService.Instance.UserData.Level.ToString(CultureInfo.InvariantCulture);
}
