/*
 * Drives the top bar, PlayerInfoForm, inside a running game harness and checks which of its parts
 * show, where the coin counter stands and what its labels say. StandIn puts an empty form in the
 * place of a real screen, so that the bar's layout can be tested without that screen's own
 * contents. The tests then click or open forms and let frames pass before they read the bar.
 * Showing condenses the visible parts into one string, so that a whole layout is compared at once.
 */
using Carrom.Engine.Drawing;
using Carrom.Framework.Core;
using Carrom.Game.Data;
using Carrom.Game.Data.Languages;
using Carrom.Game.Forms;
using Carrom.Game.Look;
using Carrom.Game.Meta.Rewards;
using Carrom.Game.Meta.Shop;
using Carrom.Game.Meta.TopBar;
using Carrom.Harness;

namespace Carrom.Tests.Game.Meta.TopBar;

public sealed class TopBarTests : IDisposable
{
    private const string Coins = "Content/Node1/CoinNode";
    private const string Plus = Coins + "/AddButton";
    private const string Stars = "Content/Node2/Stars/";
    private const string ChestButton = "Content/Node2/OpenBoxBtn";

    /// <summary>
    /// The order here is the order of the names in Showing, so the expected strings in the tests
    /// must list the parts the same way, parted by single spaces.
    /// </summary>
    private static readonly (string Name, string Path)[] Parts =
    [
        ("avatar", "Content/Node1/TypeNode/PlayerIconBtn"),
        ("settings", "Content/Node1/TypeNode/SettingBtn"),
        ("chest", ChestButton),
        ("coins", Coins),
        ("plus", Plus),
    ];

    /// <summary>
    /// xUnit builds a new instance for each test case, so every case starts from these values; the
    /// texts 3500, 4/5 and 6 expected below rest on them.
    /// </summary>
    private readonly GameHarness _game =
        GameHarness.Start(Profile.AfterTutorial with { Coins = 5000, StageStars = [3, 1], ChestStars = 4 });

    private string Showing =>
        string.Join(' ', Parts.Where(part => _game.Shows<PlayerInfoForm>(part.Path)).Select(part => part.Name));

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The first string is the layout over the screen alone, the second the one while the shop and
    /// the reward are open. In a match the popups bring up a bare coin counter; elsewhere they take
    /// away the plus, and the chest gives way to avatar and settings.
    /// </summary>
    [Theory]
    [InlineData(UIFormId.HomeForm, "avatar settings coins plus", "avatar settings coins")]
    [InlineData(UIFormId.GameForm, "", "coins")]
    [InlineData(UIFormId.StageForm, "chest coins plus", "avatar settings coins")]
    [InlineData(UIFormId.StageResultForm, "chest coins plus", "avatar settings coins")]
    [InlineData(UIFormId.RetryStageForm, "chest coins plus", "avatar settings coins")]
    [InlineData(UIFormId.OpenBoxForm, "chest coins plus", "avatar settings coins")]
    public void A_screen_gets_its_layout_back_after_two_popups(UIFormId screen, string onScreen, string underPopup)
    {
        StandIn(screen);
        Assert.Equal(onScreen, Showing);
        var place = _game.Form<PlayerInfoForm>().Node[Coins].LocalPosition;
        // The counter stands further right when the chest shares the bar. The GameForm case has an
        // empty layout and so expects the other place, even though the counter is hidden there.
        Assert.Equal(onScreen.Contains("chest") ? new Vector2(245.57f, 34) : new Vector2(137, 28.291f), place);

        UiManager.Instance.OpenUIForm(UIFormId.PropShopForm, new PropShopFormData(IsGame: screen == UIFormId.GameForm, Pos: 1));
        _game.Click<PropShopForm>("Content/Bg/Scroll View/Viewport/Content/ShopGiftNode/Bg/BuyBtn");
        var reward = _game.WaitFor<GetRewardForm>();
        Assert.Equal(underPopup, Showing);
        // The purchase has already been taken from the 5000 coins of the profile while the reward
        // is still open.
        Assert.Equal("3500", _game.Text<PlayerInfoForm>(Coins + "/CountText"));
        // The counter has to be drawn above the reward form, or the popup would cover it.
        Assert.True(_game.Form<PlayerInfoForm>().Node[Coins].SortingOrder > reward.Depth);

        // The popups close one at a time: with the shop still open the popup layout must stay, and
        // only closing the shop as well may bring back the screen's own layout and the counter's
        // old place.
        _game.Click<GetRewardForm>("Content/OKBgButton");
        _game.Frames(2);
        Assert.Equal(underPopup, Showing);

        _game.Click<PropShopForm>("Content/BackButton");
        _game.Frames(2);
        Assert.Equal((onScreen, place), (Showing, _game.Form<PlayerInfoForm>().Node[Coins].LocalPosition));
    }

    /// <summary>
    /// Over the match screen the bar shows nothing by itself, so whatever appears here was brought
    /// up by the reward, and its source decides the layout.
    /// </summary>
    [Theory]
    [InlineData(RewardFormSource.GameResult, "coins")]
    [InlineData(RewardFormSource.OpenStarBox, "chest coins plus")]
    public void A_reward_brings_up_the_counter_that_its_coins_fly_to(RewardFormSource source, string showing)
    {
        StandIn(UIFormId.GameForm);
        GetRewardFormDatas.Of(source, ItemId.CoinId, 10).Show();
        _game.WaitFor<GetRewardForm>();

        Assert.Equal(showing, Showing);
    }

    [Fact]
    public void On_the_stage_map_the_plus_says_where_it_was_pressed()
    {
        StandIn(UIFormId.StageForm);
        // Cleared so that the exact comparison below covers only what is logged from the click on.
        _game.Bridge.Events.Clear();
        _game.Click<PlayerInfoForm>(Plus);
        _game.WaitFor<PropShopForm>();

        Assert.Equal(["Main_GoldCoinPlus_Click", "Trick_Select_GoldCoinPlus"], _game.Events);
    }

    [Fact]
    public void The_chest_answers_only_once_it_is_full()
    {
        StandIn(UIFormId.StageForm);
        FormCatalog.Add<BgForm>(UIFormId.OpenBoxForm, _ => Kit.Layer("Chest"));
        var chest = _game.Form<PlayerInfoForm>().Node.Get<Chest>(ChestButton + "/Chest");
        // Cleared so that the empty list below proves that a click on the unfilled chest makes no
        // sound.
        _game.Sounds.Clear();
        _game.Click<PlayerInfoForm>(ChestButton);
        Assert.Equal((Chest.Standby, "4/5"), (chest.Playing, _game.Text<PlayerInfoForm>(Stars + "StarBar/CurStarLabel")));
        Assert.Empty(_game.Sounds);

        // The new stars bring the total from 3 + 1 = 4 to 6. The chest held 4 of 5, and its label
        // and fill must stop at 5/5 and 1 rather than run past them.
        StageService.Instance.GameFinish(3, 2);
        _game.Frames(2);
        Assert.Equal((Chest.Finish, "6"), (chest.Playing, _game.Text<PlayerInfoForm>(Stars + "AllStar/AllStarLabel")));
        Assert.Equal(("5/5 Open it!", 1f), (_game.Text<PlayerInfoForm>(Stars + "StarBar/CurStarLabel"), _game.Form<PlayerInfoForm>().Node.Get<Image>(Stars + "StarBar/Fill").Fill));
        // The language changes while the bar stays open, so the label has to renew itself within
        // the wait that follows.
        GameEntryBase.Localization.Language = SettingManager.Hindi;
        SettingManager.Instance.LoadDictionary("Default");
        _game.Wait(0.6);
        Assert.Equal("5/5 खोलिए!", _game.Text<PlayerInfoForm>(Stars + "StarBar/CurStarLabel"));
        _game.Click<PlayerInfoForm>(ChestButton);
        _game.Frames(2);
        Assert.Equal("Trick_Select_Box", _game.Events[^1]);
        Assert.True(GameEntryBase.UI.HasUIForm(UIFormId.OpenBoxForm));
    }

    [Fact]
    public void The_level_follows_the_player()
    {
        PlayerService.Instance.AddExp(5000);
        _game.Frames(2);

        var shown = _game.Text<PlayerInfoForm>("Content/Node1/TypeNode/PlayerIconBtn/Level/LevelLabel");
        // Without this check a label that never moved from 1 would pass if the experience had not
        // raised the level at all.
        Assert.NotEqual("1", shown);
        Assert.Equal($"{PlayerService.Instance.UserData.Level}", shown);
    }

    /// <summary>Puts an empty form in the place of a screen, with nothing else open but the top bar.</summary>
    private void StandIn(UIFormId screen)
    {
        // The list is searched anew in each round, because closing a form and running frames can
        // change it; the loop ends when only the top bar is left.
        while (GameEntryBase.UI.Forms.LastOrDefault(form => form is not PlayerInfoForm) is { } other)
        {
            GameEntryBase.UI.Close(other);
            _game.Frames(3);
        }

        // The id must be registered before it is opened, so that opening it yields this bare
        // layer, ordered under the bar.
        FormCatalog.Add<BgForm>(screen, _ => Kit.Layer("Screen").Ordered(FormOrder.UnderTopBar));
        UiManager.Instance.OpenUIForm(screen);
        UIChangeEventArgs.Fire(UIChangeEventType.OnOnlyShowForm, screen);
        _game.Frames(2);
    }
}
