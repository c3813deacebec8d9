/*
 * Checks how props are used, bought and offered for a video during a match. Tests of owned props
 * go through Begin, which holds back the offer until the first turn; tests of the offer go through
 * Start or AwaitOffer instead, so that it can appear. Use presses a prop's button in the menu, and
 * the result is read from the stock, the buff icons and the flags in Match. Held videos end when a
 * test calls EndVideo, which lets it leave the match first.
 */
using Carrom.Game.Data;
using Carrom.Game.Meta.Shop;
using Carrom.Game.Play;
using Carrom.Game.Screens.Match;
using Carrom.Harness;
using Carrom.Harness.Platform;

namespace Carrom.Tests.Game.Screens.Match;

public sealed class PropTests : MatchScreenTest
{
    /// <summary>
    /// Counts the two props that have a flag here, so a test of the offer need not know which of
    /// them was given. The aiming line is not included.
    /// </summary>
    private static int PropsInUse => (Match.IsUseGodHand ? 1 : 0) + (Match.IsUseOilPowdered ? 1 : 0);

    [Theory]
    [InlineData("GodHand", ItemId.PropByGodHand, "FingerOfGod_Click", false)]
    [InlineData("OilPowdered", ItemId.PropByOilPowdered, "LubricatingPowder_Click", true)]
    [InlineData("SubLine", ItemId.PropBySubLine, "AuxiliaryLine_Click", true)]
    public void A_prop_is_spent_once_and_explained_the_first_time(string prop, int item, string click, bool outlastsTheShot)
    {
        Begin(GameMode.Stage, profile: Profile.AfterTutorial with { GodHands = 3, OilPowders = 3, SubLines = 3 });

        Use(prop);
        Assert.True(Shows($"MsgNode/Prop{prop}Node") && Shows($"BuffNode/{prop}"));
        // A stage logs the use twice, under the plain name and with the TrickGame_ prefix;
        // EndsWith finds both.
        Assert.Equal([click, $"TrickGame_{click}"], Game.Events.Where(name => name.EndsWith(click, StringComparison.Ordinal)));
        // Pressing the prop again while it is active must cost nothing: of the 3 owned, 2 remain
        // after both presses.
        Use(prop);
        Assert.Equal((2, "2"), (PlayerService.Instance.GetItemCount(item), Text($"Btns/PropLayout/{prop}Btn/RedPoint/BaseText")));

        // A press on the open board, away from the buttons, closes the prop menu.
        Game.Click(Game.Display.PixelSize * new Vector2(0.2f, 0.4f));
        Assert.False(Shows("Btns/PropLayout"));
        Game.WaitForTurn();
        Game.Shoot(-Vector2.UnitY, 0.01f);
        Game.WaitForRest();
        Assert.Equal(outlastsTheShot, Shows($"BuffNode/{prop}"));

        Use(prop);
        Assert.False(Shows("MsgNode"));
        // A prop that outlasted the shot is still active, so pressing it leaves 2. One that ended
        // with the shot is spent anew and leaves 1. The explanation stays away in both cases.
        Assert.Equal(outlastsTheShot ? 2 : 1, PlayerService.Instance.GetItemCount(item));
    }

    [Fact]
    public void A_prop_that_is_not_owned_leads_to_the_shop()
    {
        Begin(GameMode.AiMode);

        Use("GodHand");

        Game.WaitFor<PropShopForm>();
        Assert.Equal(0, PropsInUse);
    }

    [Fact]
    public void The_offer_plays_by_itself_and_its_prop_lasts_the_match_without_touching_the_stock()
    {
        AwaitOffer();
        Game.Wait(3);
        // Three seconds have passed and 2 are still announced. Nobody presses anything, so the
        // form has to close by itself when the count runs out.
        Assert.Equal("Video starts in 2", Game.Text<AdGetPropForm>("Content/VideoStartsBtn/BaseText"));
        Game.WaitForClose<AdGetPropForm>(2);

        Game.Bridge.EndVideo();
        Game.Wait(0.1);
        Assert.True(Shows("MsgNode"));
        Game.WaitForTurn();
        Game.Shoot(Vector2.UnitX, 0.05f);

        Assert.Equal(1, PropsInUse);
        // The prop from the video is active after a shot, yet the stock is still empty, and the
        // offer has not come back.
        Assert.False(PlayerService.Instance.CheckHasProp() || Game.IsOpen<AdGetPropForm>());
    }

    [Fact]
    public void A_skipped_offer_plays_nothing_and_only_every_other_match_makes_one()
    {
        AwaitOffer();
        Game.Click<AdGetPropForm>("Content/SkipBtn");
        // Longer than the countdown, so a skipped offer that still started its video would be
        // noticed.
        Game.Wait(6);
        Leave();
        Game.BeginMatch(Against(GameMode.AiMode));
        Game.Wait(9);

        // The list must match exactly, so a second appearance during the nine seconds of the next
        // match would fail the test.
        Assert.Equal(["AutoAD_Prop_Appear", "AutoAD_Prop_Skip"], Game.Events.Where(name => name.Contains("AutoAD")));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_video_that_ends_after_its_match_was_left_changes_nothing(bool isInTheNextMatch)
    {
        AwaitOffer();
        Game.Click<AdGetPropForm>("Content/VideoStartsBtn");
        Leave();
        if (isInTheNextMatch)
        {
            // In the next match there is a live game that the late reward could wrongly reach;
            // without it, the reward meets no match at all.
            Game.BeginMatch(Against(GameMode.AiMode));
        }

        Game.Bridge.EndVideo();
        Game.Wait(1);

        Assert.Equal(0, PropsInUse);
        Assert.DoesNotContain("AutoAD_Prop_Success", Game.Events);
    }

    [Fact]
    public void A_pull_that_the_offer_interrupts_is_not_shot()
    {
        Start();
        Game.BeginMatch(Against(GameMode.AiMode));
        // Waits for control of the striker rather than for the offer, because the pull has to be
        // under way when the offer opens.
        Game.WaitUntil(() => Match.CanOperation);
        var pointer = Game.PullBack(Vector2.UnitY);

        Game.WaitFor<AdGetPropForm>();
        // The release comes after the offer has taken over; the turn must still be open, with the
        // slider back on screen.
        Game.World.Mouse.Release(pointer);

        Assert.True(Match.CanOperation && Shows("Sliders"));
    }

    private void AwaitOffer()
    {
        Start();
        // Set before the match begins, so that a video started by the offer stays open until the
        // test ends it.
        Game.Bridge.Videos = VideoScript.Hold;
        Game.BeginMatch(Against(GameMode.AiMode));
        Game.WaitFor<AdGetPropForm>();
    }

    private void Use(string prop)
    {
        Game.Click<GameForm>(PropBtn);
        Game.Click<GameForm>($"Content/Btns/PropLayout/{prop}Btn");
    }
}
