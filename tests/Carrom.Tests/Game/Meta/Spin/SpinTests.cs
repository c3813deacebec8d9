/*
 * Spins the prize wheel with chosen random numbers and checks the drawn slot, the stopping angle,
 * the daily limits and that each prize is paid once. The constructor puts the loaded dice into the
 * host before the game starts, then creates the ledger and opens the wheel, so each test begins
 * with the form in front. Tests that don't load the dice draw from a fixed seed and read the drawn
 * slot from the form to learn what the ledger should expect. Restarts and clock jumps then show
 * what survives quitting and midnight.
 */
using Carrom.Game.Data;
using Carrom.Game.Data.Tables;
using Carrom.Game.Forms;
using Carrom.Game.Meta.Rewards;
using Carrom.Game.Meta.Spin;
using Carrom.Harness;
using Carrom.Harness.Platform;

namespace Carrom.Tests.Game.Meta.Spin;

public sealed class SpinTests : IDisposable
{
    private const string Free = "Content/SpinBtn";
    private const string Video = "Content/SpinAdBtn";
    private const string Back = "Content/BackButton";
    private const string SpinsLeft = Video + "/RedPointNode/BaseText";

    private readonly LoadedDice _dice = new();
    private readonly GameHarness _game;
    private readonly Ledger _ledger;

    public SpinTests()
    {
        _game = GameHarness.Start(Profile.AfterTutorial, new Setup { Host = host => host with { Random = _dice } });
        _ledger = new Ledger(_game);
        _game.OpenFromHome<SpinForm>("SpinNode");
    }

    /// <summary>
    /// The form is looked up at each use, because closing it or restarting the game leaves an
    /// earlier reference stale.
    /// </summary>
    private SpinForm Form => _game.Form<SpinForm>();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The shares end at 0.5, 0.7 and 0.9. A roll of exactly 0.5 still belongs to slot 0, 0.6 falls
    /// in slot 1, and 0.95 lies past the last share and falls back to slot 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.4f, 0)]
    [InlineData(0.5f, 0)]
    [InlineData(0.6f, 1)]
    [InlineData(0.8f, 2)]
    [InlineData(0.95f, 0)]
    public void A_roll_draws_the_slot_whose_share_holds_it(float roll, int slot) =>
        Assert.Equal(slot, SpinManager.SlotOf(roll, [new() { Rate = 0.5f }, new() { Rate = 0.2f }, new() { Rate = 0.2f }]));

    [Theory]
    [InlineData(0f)]
    [InlineData(0.9999f)]
    public void Every_slot_stops_under_the_pointer_and_pays_what_it_shows(float placeInSlot)
    {
        var slots = SpinManager.Instance.Configs;
        for (var slot = 0; slot < Wheel.Slots; slot++)
        {
            // The first number is the middle of the slot's share, the sum of the rates before it
            // plus half its own, so rounding can't push it into a neighbour. The second sets where
            // inside the slot the wheel stops.
            _dice.Load(slots.Take(slot).Sum(row => row.Rate) + (slots[slot].Rate / 2), placeInSlot);
            _game.Click<SpinForm>(slot == 0 ? Free : Video);
            var prize = Assert.Single(_game.WaitFor<GetRewardForm>().FormData.Datas);
            Assert.Equal((slots[slot].ItemId, slots[slot].Count), (prize.ItemId, prize.Count));

            var label = $"Content/SpinNode/ItemNodes/SpinItemNode_{slot + 1}/CountText";
            // The direction from the hub to the label is measured from straight up, so 0 means
            // exactly under the pointer. Even at both ends of the slot it may be at most 7 degrees
            // off.
            var outwards = Form.Node[label].WorldPosition - Form.Node["Content/SpinNode"].WorldPosition;
            Assert.InRange(float.RadiansToDegrees(MathF.Atan2(outwards.X, outwards.Y)), -7, 7);
            Assert.Equal($"X{prize.Count}", _game.Text<SpinForm>(label));
            Assert.Equal(0, Form.Node["Content/Pointer"].Rotation);
            _game.TakePrize();
            _ledger.Earn(prize.Count, prize.ItemId).Check();
        }
    }

    [Fact]
    public void One_free_spin_and_eight_for_a_video_use_up_the_day_until_midnight()
    {
        Assert.False(_game.Shows<SpinForm>("Content/TipsText"));
        Spin(Free);
        // Only hours and minutes are compared: three hours minus the time already gone starts with
        // 02:59, while the seconds depend on the length of the spin.
        Assert.StartsWith("Next free spin in 02:59:", _game.Text<SpinForm>("Content/TipsText"));
        // The badge is read before each spin, so it must count down from the maximum to 1, and the
        // mask may not appear while a spin is left.
        for (var left = SpinManager.MaxSpin; left > 0; left--)
        {
            Assert.Equal($"{left}", _game.Text<SpinForm>(SpinsLeft));
            Assert.False(_game.Shows<SpinForm>("Content/Mask"));
            Spin(Video);
        }

        Assert.Equal(SpinManager.MaxSpin, _game.Events.Count(name => name == "Ads_SpinaGain_Success"));
        // The free spin adds one to the video spins, and each turn of the wheel must play its
        // stopping sound exactly once.
        Assert.Equal(SpinManager.MaxSpin + 1, _game.Sounds.Count(sound => sound == SoundId.WheelStop));
        _ledger.CheckAndRestart();
        _game.OpenFromHome<SpinForm>("SpinNode");
        Assert.True(_game.Shows<SpinForm>("Content/Mask"));
        // With the day's spins used up, the video button leads to a message instead of a spin, and
        // that must still hold after the restart.
        _game.Click<SpinForm>(Video);
        _game.Click<QJConfirmForm>("Main/ButtonArea/Confirm");
        Assert.False(Form.IsSpining);

        // A free spin late in the evening would be due again after midnight, but the new day brings it at once.
        _game.JumpToMidnight(-600);
        Spin(Free);
        _game.JumpToMidnight();
        Spin(Free);
        Assert.Equal("8", _game.Text<SpinForm>(SpinsLeft));
        _ledger.Check();
    }

    [Fact]
    public void A_free_spin_is_offered_in_the_frame_that_it_falls_due()
    {
        Spin(Free);
        var due = DateTimeOffset.FromUnixTimeMilliseconds(SpinManager.Instance.UserData.FreeTime);
        // Stopping one and a half frames early puts the due moment between two frames, so a
        // rounding error in the clock can't decide the result.
        _game.JumpClock(due - _game.Time.GetUtcNow() - (1.5 * Driver.FrameTime));
        Assert.False(_game.Shows<SpinForm>(Free));
        _game.Frame();
        Assert.True(_game.Shows<SpinForm>(Free));
        Assert.False(_game.Shows<SpinForm>(Video));
    }

    [Fact]
    public void A_video_that_fails_or_ends_after_leaving_costs_and_pays_nothing()
    {
        Spin(Free);
        _game.Bridge.Videos = VideoScript.Fail;
        _game.Click<SpinForm>(Video);
        _game.Click<QJConfirmForm>("Main/ButtonArea/Confirm");

        // The held video ends only after the player has left the wheel and come back. The new form
        // must not take that late result for its own and start a spin.
        _game.Bridge.Videos = VideoScript.Hold;
        _game.Click<SpinForm>(Video);
        _game.Click<SpinForm>(Back);
        _game.OpenFromHome<SpinForm>("SpinNode");
        _game.Bridge.EndVideo();
        _game.Wait(1);
        Assert.False(Form.IsSpining);
        Assert.Equal("8", _game.Text<SpinForm>(SpinsLeft));
        _ledger.CheckAndRestart();
    }

    [Fact]
    public void Presses_during_a_video_or_a_spin_are_ignored()
    {
        Spin(Free);
        _game.Bridge.Videos = VideoScript.Hold;
        _game.Click<SpinForm>(Video);
        // The jump makes the free spin due while the video is still held, so this press would
        // start a spin if a pending video did not block it.
        _game.JumpClock(TimeSpan.FromHours(SpinManager.FreeTime));
        _game.Click<SpinForm>(Free);
        Assert.False(Form.IsSpining);

        _game.Bridge.EndVideo();
        _game.WaitUntil(() => Form.IsSpining);
        EarnWhatWasDrawn();
        _game.Click<SpinForm>(Free);
        _game.Click<SpinForm>(Back);
        _game.TakePrize();
        // The ignored presses must not have used up the free spin, so its button is still on offer
        // afterwards.
        Assert.True(_game.Shows<SpinForm>(Free));
        _ledger.CheckAndRestart();
    }

    /// <summary>
    /// The times fall mid-turn, just before the wheel stops and just after it. Closing must pay
    /// without the wheel's help, and the second restart would reveal a prize paid again at startup.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(2, false)]
    [InlineData(Wheel.TurnSeconds - 0.01, false)]
    [InlineData(Wheel.TurnSeconds + 0.5, false)]
    public void Closing_or_quitting_during_a_spin_pays_its_prize_once(double seconds, bool closesFirst)
    {
        _game.Click<SpinForm>(Free);
        EarnWhatWasDrawn();
        _game.Wait(seconds);
        if (closesFirst)
        {
            Form.Close();
            _game.Wait(Wheel.TurnSeconds);
            _ledger.Check();
        }

        _game.Restart();
        _ledger.CheckAndRestart();
        Assert.False(SpinManager.Instance.IsFree);
    }

    private void Spin(string button)
    {
        _game.Click<SpinForm>(button);
        _game.WaitUntil(() => Form.IsSpining);
        EarnWhatWasDrawn();
        _game.TakePrize();
    }

    /// <summary>
    /// The expected prize comes from the table row of the drawn slot, not from the reward form. It
    /// must be called while the form still holds the index of the current spin.
    /// </summary>
    private void EarnWhatWasDrawn()
    {
        var slot = Table<QJSpinInfo>.Rows[Form.SpinIndex];
        _ledger.Earn(slot.Count, slot.ItemId);
    }

    /// <summary>Gives the fractions that it is loaded with, and then those of a seed.</summary>
    private sealed class LoadedDice() : Random(1)
    {
        private Queue<float> _fractions = [];

        /// <summary>
        /// Loading replaces the queue, so fractions left unused by an earlier spin can't shift the
        /// next one.
        /// </summary>
        public void Load(params float[] fractions) => _fractions = new(fractions);

        public override float NextSingle() => _fractions.TryDequeue(out var fraction) ? fraction : base.NextSingle();
    }
}
