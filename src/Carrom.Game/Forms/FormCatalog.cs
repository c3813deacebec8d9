/*
 * Sets up the UI groups and tells the resource component how to make each form. Install adds the
 * groups, lets the advertisements install their templates, then calls Add once per form id. No
 * form is built during that pass: Add only stores a function under the asset name made from the id
 * and the module. Each run of that function creates a fresh form, has the template build its node
 * tree, and puts the form on the root of that tree.
 */
using Carrom.Engine.Scene;
using Carrom.Framework.Core;
using Carrom.Framework.Ui;
using Carrom.Game.Meta.Ads;
using Carrom.Game.Meta.Chests;
using Carrom.Game.Meta.FreeCoins;
using Carrom.Game.Meta.Profile;
using Carrom.Game.Meta.Review;
using Carrom.Game.Meta.Rewards;
using Carrom.Game.Meta.Settings;
using Carrom.Game.Meta.Shop;
using Carrom.Game.Meta.SignIn;
using Carrom.Game.Meta.Spin;
using Carrom.Game.Meta.Tasks;
using Carrom.Game.Meta.TopBar;
using Carrom.Game.Screens.Home;
using Carrom.Game.Screens.LevelUp;
using Carrom.Game.Screens.Match;
using Carrom.Game.Screens.Result;
using Carrom.Game.Screens.Setup;
using Carrom.Game.Screens.Stages;

namespace Carrom.Game.Forms;

/// <summary>Every form of the game, with the template that builds it.</summary>
public static class FormCatalog
{
    /// <summary>The module that the UIFormInfo table gives every form.</summary>
    private const string Module = "Forms";

    /// <summary>Adds the UI groups and registers the templates; once in a run, as soon as the modules have started.</summary>
    public static void Install()
    {
        // Main and Bar share depth 0, while Top, Second and Third take 1, 2 and 3, so pop-ups land
        // over the screens and the toast over both.
        foreach (var (name, depth) in FormGroups.All)
        {
            // Each group gets a helper of its own. The comparison is true for Main alone, so Bar
            // does not hold screens although its depth is the same.
            GameEntryBase.UI.AddGroup(name, depth, new ViewGroupHelper(), holdsScreens: name == FormGroups.Main);
        }

        AdTemplates.Install();

        // In alphabetical order.
        Add<AdGetPropForm>(UIFormId.AdGetPropForm, AdGetPropTemplate.Build);
        // The compiler checks that the template takes the form's type, but not that the id belongs
        // to it. A wrong id here still compiles, and registers the form under another form's name.
        Add<BgForm>(UIFormId.BgForm, BgTemplate.Build);
        Add<FinishGuideGiftForm>(UIFormId.FinishGuideGiftForm, FinishGuideGiftTemplate.Build);
        Add<FreeCoinForm>(UIFormId.FreeCoinForm, FreeCoinTemplate.Build);
        Add<GameForm>(UIFormId.GameForm, GameTemplate.Build);
        Add<GameSelectForm>(UIFormId.GameSelectForm, GameSelectTemplate.Build);
        Add<GetRewardForm>(UIFormId.GetRewardForm, GetRewardTemplate.Build);
        Add<HomeForm>(UIFormId.HomeForm, HomeTemplate.Build);
        Add<LevelUpForm>(UIFormId.LevelUpForm, LevelUpTemplate.Build);
        Add<MsgDialogForm>(UIFormId.MsgDialogForm, MsgDialogTemplate.Build);
        Add<OpenBoxForm>(UIFormId.OpenBoxForm, OpenBoxTemplate.Build);
        Add<PlayerInfoForm>(UIFormId.PlayerInfoForm, PlayerInfoTemplate.Build);
        Add<PropShopForm>(UIFormId.PropShopForm, PropShopTemplate.Build);
        Add<QJConfirmForm>(UIFormId.QJConfirmForm, QJConfirmTemplate.Build);
        Add<QuitGameForm>(UIFormId.QuitGameForm, QuitGameTemplate.Build);
        Add<RenameForm>(UIFormId.RenameForm, RenameTemplate.Build);
        Add<ResultForm>(UIFormId.ResultForm, ResultTemplate.Build);
        Add<RetryStageForm>(UIFormId.RetryStageForm, RetryStageTemplate.Build);
        Add<ReviewForm>(UIFormId.ReviewForm, ReviewTemplate.Build);
        Add<RewardEffectForm>(UIFormId.RewardEffectForm, RewardEffectTemplate.Build);
        Add<SettingForm>(UIFormId.SettingForm, SettingTemplate.Build);
        Add<SettingLanguanForm>(UIFormId.SettingLanguanForm, SettingLanguanTemplate.Build);
        Add<SignForm>(UIFormId.SignForm, SignTemplate.Build);
        Add<SpinForm>(UIFormId.SpinForm, SpinTemplate.Build);
        Add<StageForm>(UIFormId.StageForm, StageTemplate.Build);
        Add<StageResultForm>(UIFormId.StageResultForm, StageResultTemplate.Build);
        Add<StageRuleForm>(UIFormId.StageRuleForm, StageRuleTemplate.Build);
        Add<TaskForm>(UIFormId.TaskForm, TaskTemplate.Build);
    }

    /// <summary>Registers a form, in place of any that had the id. It is put on the root that its template returns.</summary>
    public static void Add<TForm>(UIFormId id, Func<TForm, Node> build)
        where TForm : MyQJXViewForm, new() =>
        GameEntryBase.Resource.AddTemplate(AssetUtility.GetUIFormAsset(id.ToString(), Module), () =>
        {
            // The id is set before the template runs, so building code can already read it.
            var form = new TForm { UIFormId = id };
            // The form is not on this tree yet. A template may fill its fields or hook its methods
            // to buttons, but the form joins the root only in the next step.
            var root = build(form);
            // Forms find their parts by paths from their own node, such as
            // "Main/ButtonArea/Confirm", so the form has to sit on the root and not on a child.
            root.Add(form);
            return root;
        });
}
