/*
 * Follows rewards from the hand-out through the pop-up and its video to the coins that land at the
 * top bar's counter. The plain amount is granted at the hand-out, and a watched video adds the
 * rest. The ledger books what is expected: CheckInventory serves where a pop-up is open or coins
 * may still be in flight, Check and CheckAndRestart where the counter should have caught up. Tests
 * that need a failed or late video script the bridge before they press the button.
 */
using Carrom.Framework.Platform;
using Carrom.Game.Data;
using Carrom.Game.Forms;
using Carrom.Game.Meta.Rewards;
using Carrom.Game.Meta.TopBar;
using Carrom.Harness;
using Carrom.Harness.Platform;

namespace Carrom.Tests.Game.Meta.Rewards;

public sealed class RewardTests : IDisposable
{
    private const string Video = "Content/AdButton";
    private const string Decline = "Content/OKButton";
    private const string Collect = "Content/OKBgButton";
    private const string Hit = "Content/Node1/CoinNode/HitText";

    private readonly GameHarness _game = GameHarness.Start(Profile.AfterTutorial with { Coins = 40 });
    private readonly Ledger _ledger;

    public RewardTests() => _ledger = new Ledger(_game);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_plain_reward_is_granted_as_it_shows_and_counted_in_when_its_coins_land()
    {
        new GetRewardFormDatas(
            new GetRewardFormData(ItemId.PropBySubLine, 2, 0, RewardFormSource.Sign),
            new GetRewardFormData(ItemId.CoinId, 150, 0, RewardFormSource.Sign)).Show();
        _game.WaitFor<GetRewardForm>();
        _ledger.Earn(2, ItemId.PropBySubLine).Earn(150).CheckInventory();
        Assert.Equal("X150", _game.Text<GetRewardForm>("Content/RewardNodes/RewardItemNode_2/CountText"));
        // Two rewards fill two nodes, so the third stays hidden. Both were made with 0 as their
        // doubled amount, so no video is offered.
        Assert.False(_game.Shows<GetRewardForm>("Content/RewardNodes/RewardItemNode_3") || _game.Shows<GetRewardForm>(Video));

        _game.Click<GetRewardForm>(Collect);
        _ledger.Check();
        Assert.Equal("+150", _game.Text<PlayerInfoForm>(Hit));
        // The flight is made of eight coins whatever they are worth, here 150, and each one sounds
        // as it lands.
        Assert.Equal(8, _game.Sounds.Count(sound => sound == SoundId.CoinLanded));
        Assert.Equal(["Get_AuxiliaryLine_Show", "GetCoins_Show", "OK_Click4", "OK_Click1"], _game.Events.TakeLast(4));
        _game.Wait(1.1);
        Assert.False(_game.Shows<PlayerInfoForm>(Hit));
        _ledger.CheckAndRestart();
    }

    [Fact]
    public void A_video_doubles_the_reward_and_the_next_offer_waits_its_full_three_seconds()
    {
        Offer(500);
        _ledger.Earn(500).CheckInventory();
        _game.Click<GetRewardForm>(Video);
        _ledger.Earn(500).Check();
        // The 500 granted at the showing and the 500 from the video are counted in together, as
        // one gain.
        Assert.Equal("+1000", _game.Text<PlayerInfoForm>(Hit));
        Assert.Contains("Ads_Doubled_Click1", _game.Events);

        Offer(200);
        // A delay carried over from the first offer could bring the decline button up within this
        // wait.
        _game.Wait(2.4);
        Assert.False(_game.Shows<GetRewardForm>(Decline));
        _game.Wait(0.3);
        _game.Click<GetRewardForm>(Decline);
        _ledger.Earn(200).CheckAndRestart();
    }

    [Fact]
    public void A_failed_video_grants_no_more_and_may_be_tried_again()
    {
        _game.Bridge.Videos = VideoScript.Fail;
        Offer(300);
        _game.Click<GetRewardForm>(Video);
        _game.Click<QJConfirmForm>("Main/ButtonArea/Confirm");
        _ledger.Earn(300).CheckInventory();

        // The failure has left the same offer open, so it is not made again; 300 + 300 gives the
        // doubled sum.
        _game.Bridge.Videos = VideoScript.Succeed;
        _game.Click<GetRewardForm>(Video);
        _ledger.Earn(300).CheckAndRestart();
    }

    [Fact]
    public void A_watched_video_doubles_the_reward_though_the_native_side_throws_at_its_event()
    {
        _game.Bridge.ThrowingEvents.Add("Ads_Doubled_Click1");
        _game.ExpectedErrors.Add(RecordingBridge.EventFault);
        Offer(300);
        _game.Click<GetRewardForm>(Video);
        _game.Frames(2);

        // 300 came with the showing and 300 with the video, so the error at the event has cost
        // nothing.
        _ledger.Earn(600).CheckInventory();
    }

    [Fact]
    public void Two_presses_ask_for_one_video_and_two_answers_pay_once()
    {
        _game.Bridge.Videos = VideoScript.Hold;
        Offer(300);
        _game.Click<GetRewardForm>(Video);
        _game.Click<GetRewardForm>(Video);
        _game.Bridge.EndVideo();
        _game.Bridge.EndVideo();

        // Only rewarded videos are counted, since the list may hold requests for other kinds of
        // ad.
        Assert.Single(_game.Bridge.AdRequests, request => request.mType == AdsType.AT_RewardVideo);
        _ledger.Earn(600).CheckAndRestart();
    }

    [Fact]
    public void A_video_that_ends_after_its_offer_was_declined_doubles_neither_that_reward_nor_the_next()
    {
        _game.Bridge.Videos = VideoScript.Hold;
        Offer(300);
        _game.Click<GetRewardForm>(Video);
        // The decline button is held back for three seconds after the offer shows.
        _game.Wait(3);
        _game.Click<GetRewardForm>(Decline);
        Offer(50);
        // The answer arrives while the offer of 50 is open. Doubling the first reward would give
        // 650 and doubling the second 400, in place of 350.
        _game.Bridge.EndVideo();

        _ledger.Earn(300 + 50).CheckInventory();
        Assert.True(_game.IsOpen<GetRewardForm>());
    }

    [Fact]
    public void Rewards_and_flights_that_overlap_all_arrive()
    {
        GetRewardFormDatas.Of(RewardFormSource.Spin, ItemId.CoinId, 100).Show();
        Offer(200);
        GetRewardFormDatas.Of(RewardFormSource.Sign, ItemId.PropByGodHand, 1).Show();
        _game.Frame();
        _game.Click<GetRewardForm>(Collect);
        _game.Click<GetRewardForm>(Video);
        _game.Frames(2);
        _game.Click<GetRewardForm>(Collect);
        var completions = 0;
        // This flight carries no coins, so the ledger books nothing for it, but its callback still
        // has to run exactly once.
        RewardEffectManager.ShowRewardEffect(RewardType.Coin, 0, 0, () => completions++, Vector2.One);

        // The 500 are 100 taken plainly and 200 doubled to 400.
        _ledger.Earn(500).Earn(1, ItemId.PropByGodHand).Check();
        // The sounds are eight for each of the two coin rewards and three for the flight that was
        // started directly.
        Assert.Equal((1, 8 + 8 + 3), (completions, _game.Sounds.Count(sound => sound == SoundId.CoinLanded)));
        _ledger.CheckAndRestart();
    }

    [Fact]
    public void A_reward_on_offer_or_still_in_the_queue_is_granted_and_saved_in_the_frame_it_is_handed_out()
    {
        GetRewardFormDatas.Of(RewardFormSource.Task, ItemId.CoinId, 300, 600).Show(UiFormOpenType.Queue);
        GetRewardFormDatas.Of(RewardFormSource.PropShop, ItemId.PropByOilPowdered, 2).Show(UiFormOpenType.Queue);
        _game.Frame();

        // The crash comes one frame after the hand-out, with the second reward still behind the
        // first. No video was watched, so 300 is due and not 600.
        _game.Crash();
        _ledger.Earn(300).Earn(2, ItemId.PropByOilPowdered).CheckAndRestart();
    }

    [Fact]
    public void An_empty_reward_grants_nothing_and_can_be_left()
    {
        new GetRewardFormDatas().Show();
        _game.Click<GetRewardForm>(Collect);

        Assert.False(_game.IsOpen<GetRewardForm>());
        _ledger.Check();
    }

    [Fact]
    public void Coins_follow_the_counter_when_it_moves_unless_they_were_sent_elsewhere()
    {
        var counter = RewardEffectManager.Instance.EndTransformByCoin!;
        var (before, elsewhere) = (counter.WorldPosition, new Vector2(5, 5));
        // The flights are made before the counter moves. An end left at default, or equal to the
        // counter's place, ties the flight to the counter, and reading End later gives the new
        // place; any other end stays fixed.
        var flights = Array.ConvertAll(
            [default, before, elsewhere], end => new RewardEffectData(RewardType.Coin, 1, 0, null, default, end));
        _game.Form<PlayerInfoForm>().RefreshTopUI(PlayerInfoTopType.StageForm);

        Assert.NotEqual(before, counter.WorldPosition);
        Assert.Equal([counter.WorldPosition, counter.WorldPosition, elsewhere], flights.Select(flight => flight.End));
    }

    [Fact]
    public void A_curve_is_sampled_at_each_step_and_at_its_end()
    {
        Vector2[] points = [new(0, 0), new(4, 8), new(8, 0)];

        // Step 0.375 samples at 0, 0.375 and 0.75; the next, 1.125, is past 1, so the end point
        // closes the list. At 0.375 the middle point weighs 2 × 0.375 × 0.625 = 0.46875, and 8
        // times that is the height 3.75.
        Assert.Equal([points[0], new(3, 3.75f), new(6, 3), points[2]], RewardEffectManager.draw_bezier_curves(points, 0.375f));
        // A step longer than the whole curve still gives the start and the end.
        Assert.Equal([points[0], points[2]], RewardEffectManager.draw_bezier_curves(points, 5));
    }

    private void Offer(int coins) => _game.OfferCoins(coins);
}
