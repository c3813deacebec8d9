/*
 * Checks what the base view form does for every form: sorting, the pop-in, clean-up on closing,
 * bound texts, requests to close, the notch and attached entities. Most tests replace a blank
 * template in the catalogue before opening the form, as the template is used when the form is
 * built. A closed form can be opened again as the same instance, so its recorded calls add up over
 * both openings.
 */
using Carrom.Engine.Animation;
using Carrom.Engine.Loop;
using Carrom.Engine.Scene;
using Carrom.Engine.Widgets;
using Carrom.Framework.Core;
using Carrom.Framework.Platform;
using Carrom.Framework.Platform.Bridges;
using Carrom.Framework.Ui;
using Carrom.Game.Forms;
using Carrom.Game.Look;
using Carrom.Modules.Localization;

namespace Carrom.Tests.Game.Forms;

public sealed class ViewFormTests : FormTest
{
    [Fact]
    public void A_form_sorts_by_template_group_and_place_and_its_parts_keep_their_offsets()
    {
        // The part has its own order of 2 inside a form of order 5, so it must always lie 2 above
        // the form.
        FormCatalog.Add<Probe>(UIFormId.QJConfirmForm, _ => Kit.Group("Form", new Node("Part").Ordered(2)).Ordered(5));
        var (first, _, third) = (Open(UIFormId.QJConfirmForm), Open(UIFormId.QJConfirmForm), Open(UIFormId.QJConfirmForm));
        // Each place in the group is worth 100. The third form has 20305, which ends in the
        // template's 5, and its part has 20305 + 2 = 20307.
        Assert.Equal((20305, 20307), (third.Depth, third.Node["Part"].SortingOrder));

        first.Close();

        // With the first form gone the third moves down one place, so both numbers fall by 100 and
        // the distance of 2 stays.
        Assert.Equal((20205, 20207), (third.Depth, third.Node["Part"].SortingOrder));
    }

    [Fact]
    public void The_stage_map_lies_between_the_home_screen_and_the_top_bar_and_pop_ups_over_them()
    {
        FormCatalog.Add<Probe>(UIFormId.PlayerInfoForm, _ => new Node("Bar").Ordered(FormOrder.TopBar));
        FormCatalog.Add<Probe>(UIFormId.StageForm, _ => new Node("Map").Ordered(FormOrder.UnderTopBar));
        UIFormId[] backToFront =
        [
            UIFormId.HomeForm, UIFormId.StageForm, UIFormId.PlayerInfoForm, UIFormId.OpenBoxForm, UIFormId.RewardEffectForm,
            UIFormId.MsgDialogForm,
        ];

        // The forms are opened from front to back, the reverse of the expected order, so the
        // result cannot come from the order of opening.
        Assert.Equal(backToFront, backToFront.Reverse().Select(Open).OrderBy(form => form.Depth).Select(form => form.UIFormId));
    }

    [Fact]
    public void A_form_pops_in_while_the_game_is_paused_and_closing_stops_all_that_it_started()
    {
        // The assignment inside the call both adds the node to the form and names it as the part
        // that pops in.
        FormCatalog.Add<Probe>(UIFormId.SignForm, probe => Kit.Group("Form", probe.AnimationTransform = new Node("Main")));
        var form = Open(UIFormId.SignForm);
        form.Node["Main"].After(0.1f, () => form.Calls.Add("timer"));
        form.Node.FadeTo(0, 0.1f).OnComplete(() => form.Calls.Add("tween"));
        // Closing comes before the timer and the fade are due at 0.1 seconds. After a whole second
        // neither may have run, nor may the pop-in have ended.
        form.Close();
        Bench.Wait(1);
        Assert.Equal(["texts"], form.Calls);

        // Stops the game's clock. The pop-in must still run, or a form opened during a pause would
        // stay at zero size.
        Bench.World.Clock.Scale = 0;
        Assert.Same(form, Open(UIFormId.SignForm));
        Assert.Equal((Vector2.Zero, false), (form.AnimationTransform!.Scale, form.IsLeave));
        Bench.Wait(0.41);

        // The first entry is left from the opening before, since the same form came back; the
        // other two belong to this opening.
        Assert.Equal(["texts", "texts", "popped in"], form.Calls);
        Assert.Equal(Vector2.One, form.AnimationTransform.Scale);
    }

    [Fact]
    public void Bound_texts_follow_the_language_in_open_forms_and_in_those_that_open_again()
    {
        Speak(Language.English, "{0} coins");
        FormCatalog.Add<Probe>(UIFormId.SignForm, _ => BoundText());
        FormCatalog.Add<Probe>(UIFormId.SpinForm, _ => BoundText());
        var (open, closed) = (Open(UIFormId.SignForm), Open(UIFormId.SpinForm));
        // The copy must be bound to the key as well, not just carry the text it had when it was
        // cloned.
        var clone = open.Node.AddChild(open.Node["Text"].Clone());
        closed.Close();

        Speak(Language.Japanese, "{0} सिक्के");
        // New strings alone do not change texts on show; this event makes the open forms read them
        // again.
        UIChangeEventArgs.Fire(UIChangeEventType.LanauageChange);
        Bench.Frame();
        // The closed form misses the event and keeps the old words until it opens again, as the
        // last check shows.
        Assert.Equal(("7 सिक्के", "7 coins"), (clone.Get<Label>().Text, closed.Node.Get<Label>("Text").Text));
        Assert.Equal(["texts", "popped in", "texts"], open.Calls);

        Assert.Equal("7 सिक्के", Open(UIFormId.SpinForm).Node.Get<Label>("Text").Text);
    }

    [Fact]
    public void A_request_to_close_reaches_only_the_form_that_it_names_and_only_if_that_obeys()
    {
        Open(UIFormId.BgForm);
        Open(UIFormId.HomeForm);
        Open(UIFormId.SettingForm);

        UIChangeEventArgs.Fire(UIChangeEventType.CloseUI, UIFormId.HomeForm);
        // The form is named here, but the probe for the settings form does not obey, so it stays
        // open.
        UIChangeEventArgs.Fire(UIChangeEventType.CloseUI, UIFormId.SettingForm);
        Bench.Frame();

        Assert.Equal([UIFormId.BgForm, UIFormId.SettingForm], OpenForms);
    }

    [Fact]
    public void A_form_keeps_below_a_notch_and_its_background_reaches_under_it()
    {
        // Replaces the platform that the base constructor set, before any form is opened and
        // measured.
        GameEntryBase.Platform = new PlatformComponentBase(_ => new NotchedBridge());
        FormCatalog.Add<Probe>(UIFormId.HomeForm, _ => Kit.Group("Form", Kit.Layer("BgImage")));

        var form = Open(UIFormId.HomeForm).Node;

        // The form loses 1920 - 1876 = 44 at the top. Its middle therefore moves down by half of
        // that, 22, while the background keeps the full screen and its centre.
        Assert.Equal((new Vector2(1080, 1876), new Vector2(0, -22)), (form.Size, form.WorldPosition));
        Assert.Equal((new Vector2(1080, 1920), Vector2.Zero), (form["BgImage"].Size, form["BgImage"].WorldPosition));
    }

    [Fact]
    public void An_entity_sorts_with_its_host_until_the_host_exits()
    {
        GameEntryBase.Resource.AddTemplate("Host", () => new Node("Host").Having(new Host()));
        GameEntryBase.Resource.AddTemplate("Spark", () => new Node("Spark").Ordered(2).Having(new UIEntity()));
        GameEntryBase.Entity.AddGroup("Effects");
        UI.Open("Host", FormGroups.Second);
        Bench.Frame();
        var host = (Host)UI.Forms[0];
        var data = new UIEntityData(host, typeId: 1);
        GameEntryBase.Entity.Show(data.Id, "Spark", "Effects", data);
        // The entity, too, appears only after a frame.
        Bench.Frame();
        var spark = Assert.Single(host.AttachEntity);
        // The host adds its own depth of 20100 to the 2 from the entity's template.
        Assert.Equal(20102, spark.Node.SortingOrder);

        host.Exit();

        // Leaving the host gives the entity its own order of 2 back, hides it and clears the link
        // from both sides.
        Assert.Equal((2, false, false, null), (spark.Node.SortingOrder, spark.IsShown, host.IsOpen, data.Parent));
        Assert.Empty(host.AttachEntity);
    }

    private static void Speak(Language language, string text)
    {
        GameEntryBase.Localization.Language = language;
        // The old strings go first, so the key holds only the text of the new language.
        GameEntryBase.Localization.RemoveAllRawStrings();
        GameEntryBase.Localization.AddRawString("Coins", text);
    }

    private static Node BoundText()
    {
        var text = new Node("Text").Having(new Label()).Hidden();
        // The 7 is the value that fills {0} in whichever language is loaded.
        text.Add(new UILocalization()).SetKey("Coins", 7);
        return Kit.Group("Form", text);
    }

    private sealed class Host : AttachEntityUI;

    private sealed class NotchedBridge : PlatformInterface
    {
        /// <summary>
        /// This one answer is enough to make the form keep clear of the notch.
        /// </summary>
        public override bool IsIphoneX() => true;
    }
}
