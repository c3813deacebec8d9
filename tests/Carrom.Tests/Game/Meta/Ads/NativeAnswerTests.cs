/*
 * Plays three features that pay for videos against a bridge that repeats a success or answers
 * after the time limit. The limit comes from the configuration given at the start. The ledger
 * books what should have been earned; the helpers FreeCoins, Doubling and Wheel each play one paid
 * video, book it and return the press that asks for another. A stray answer must leave one warning
 * in the log and no pay.
 */
using Carrom.Engine.Loop;
using Carrom.Game.Data;
using Carrom.Game.Data.Tables;
using Carrom.Game.Forms;
using Carrom.Game.Meta.FreeCoins;
using Carrom.Game.Meta.Rewards;
using Carrom.Game.Meta.Spin;
using Carrom.Harness;
using Carrom.Harness.Platform;

namespace Carrom.Tests.Game.Meta.Ads;

/// <summary>Videos whose answers the native side repeats or never sends, on the screens that pay for them.</summary>
public sealed class NativeAnswerTests : IDisposable
{
    private const double AnswerSeconds = 20;
    private const string RewardVideo = "Content/AdButton";
    private const string SpinVideo = "Content/SpinAdBtn";

    /// <summary>
    /// With two dollar signs, double braces insert the constant and single ones stay JSON, so the
    /// value reads 20.0.
    /// </summary>
    private readonly GameHarness _game = GameHarness.Start(
        Profile.AfterTutorial,
        new Setup { Config = $$"""{ "CustomDic": { "NativeAnswerSeconds": {{AnswerSeconds}}.0 } }""" });

    private readonly Ledger _ledger;

    /// <summary>
    /// The ledger is made here because a field initialiser cannot read _game.
    /// </summary>
    public NativeAnswerTests() => _ledger = new Ledger(_game);

    public static TheoryData<string> Features => ["free coins", "doubling", "wheel"];

    private static FreeCoinManager Ladder => FreeCoinManager.Instance;

    private int Warnings => _game.Log.Count(entry => entry.Level == LogLevel.Warning);

    public void Dispose() => _game.Dispose();

    /// <summary>The second press's video is never shown, so a success that arrives meanwhile is the first one's again.</summary>
    [Theory]
    [MemberData(nameof(Features))]
    public void A_success_that_is_reported_again_pays_nothing_more(string feature)
    {
        _game.Bridge.Videos = VideoScript.Hold;
        var watchAgain = feature switch
        {
            "free coins" => FreeCoins(),
            "doubling" => Doubling(),
            _ => Wheel(),
        };
        _ledger.Check();

        _game.Bridge.Videos = VideoScript.Stall;
        // Counted before the press, so a warning raised by the press itself would break the count
        // below as well.
        var warnings = Warnings;
        watchAgain();
        _game.Bridge.EndVideo();
        _game.Wait(1);

        _ledger.CheckInventory();
        Assert.Equal(warnings + 1, Warnings);
    }

    [Fact]
    public void A_video_that_is_never_answered_fails_at_the_bound_and_its_late_answer_pays_nothing()
    {
        _game.OpenFromHome<FreeCoinForm>("FreeCoinNode");
        _game.Bridge.Videos = VideoScript.Hold;
        _game.Click<FreeCoinForm>(DailyPlay.LadderStep(0));
        // At 19 seconds nothing may have failed yet; the next wait leads to 19 + 1.5 = 20.5, just
        // past the bound.
        _game.Wait(AnswerSeconds - 1);
        Assert.False(_game.IsOpen<QJConfirmForm>());

        _game.Wait(1.5);
        Assert.Equal(Texts.Get("Common.AdLoadFail"), _game.Text<QJConfirmForm>("Main/Content/Text"));
        _game.Click<QJConfirmForm>("Main/ButtonArea/Confirm");
        var warnings = Warnings;
        // The request has been given up by now, so its success finds nothing to pay and is only
        // logged.
        _game.Bridge.EndVideo();
        _game.Wait(2);
        Assert.False(_game.IsOpen<GetRewardForm>());
        Assert.Equal(warnings + 1, Warnings);
        _ledger.CheckInventory();

        // The failure has not used up the step: the same button asks again and pays once.
        _game.Bridge.Videos = VideoScript.Succeed;
        _game.Click<FreeCoinForm>(DailyPlay.LadderStep(0));
        _game.TakePrize();
        _ledger.Earn(Ladder.Configs[0].Count).CheckAndRestart();
    }

    private Action FreeCoins()
    {
        _game.OpenFromHome<FreeCoinForm>("FreeCoinNode");
        _game.Click<FreeCoinForm>(DailyPlay.LadderStep(0));
        _game.Bridge.EndVideo();
        _game.TakePrize();
        _ledger.Earn(Ladder.Configs[0].Count);
        return () => _game.Click<FreeCoinForm>(DailyPlay.LadderStep(1));
    }

    /// <summary>
    /// Books 2 × 400 = 800 for the doubled offer. The returned press books the 200 of its own
    /// offer, since the plain amount is due without a video and only the doubling waits for one.
    /// </summary>
    private Action Doubling()
    {
        _game.OfferCoins(400);
        _game.Click<GetRewardForm>(RewardVideo);
        _game.Bridge.EndVideo();
        _ledger.Earn(800);
        return () =>
        {
            _game.OfferCoins(200);
            _game.Click<GetRewardForm>(RewardVideo);
            _ledger.Earn(200);
        };
    }

    /// <summary>
    /// Spins once by the plain button and once for a video. Each draw is booked while the wheel
    /// turns, before the prize is taken, and the returned press asks for a further video.
    /// </summary>
    private Action Wheel()
    {
        _game.OpenFromHome<SpinForm>("SpinNode");
        _game.Click<SpinForm>("Content/SpinBtn");
        _game.WaitUntil(() => _game.Form<SpinForm>().IsSpining);
        EarnWhatWasDrawn();
        _game.TakePrize();
        _game.Click<SpinForm>(SpinVideo);
        _game.Bridge.EndVideo();
        _game.WaitUntil(() => _game.Form<SpinForm>().IsSpining);
        EarnWhatWasDrawn();
        _game.TakePrize();
        return () => _game.Click<SpinForm>(SpinVideo);
    }

    /// <summary>
    /// SpinIndex is a position in the table's rows, not an id. It is read only after IsSpining has
    /// turned true, when the draw has been made.
    /// </summary>
    private void EarnWhatWasDrawn()
    {
        var slot = Table<QJSpinInfo>.Rows[_game.Form<SpinForm>().SpinIndex];
        _ledger.Earn(slot.Count, slot.ItemId);
    }
}
