/*
 * Checks the confirm dialogs, the toast and the built-in dialog and wait overlay by clicking them
 * in a running game. Each test shows something whose callbacks write to a shared list of answers,
 * then clicks or lets time pass and compares the list, so both the order and the number of calls
 * are checked. The QJConfirmForm dialogs go through the game's forms, while MainUIManger keeps its
 * own, which are null once closed.
 */
using Carrom.Engine.Widgets;
using Carrom.Game.Data;
using Carrom.Game.Forms;
using Carrom.Harness;

namespace Carrom.Tests.Game.Forms;

public sealed class DialogTests : IDisposable
{
    private const string Confirm = "Main/ButtonArea/Confirm";
    private const string Cancel = "Main/ButtonArea/Cancel";

    /// <summary>
    /// xUnit makes a new instance for each test, so no test sees another's game or answers.
    /// </summary>
    private readonly GameHarness _game = GameHarness.Start(Profile.AfterTutorial);
    private readonly List<string> _answers = [];

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_second_dialog_lies_over_the_first_and_each_answers_for_itself()
    {
        QJConfirmFormData.CreateNormal("First", () => _answers.Add("first")).Show();
        var first = _game.WaitFor<QJConfirmForm>();
        // Empty button texts fall back to the default ones, which is why the cancel button reads
        // Cancel below.
        new QJConfirmFormData("Title", "Second", "", "", () => _answers.Add("yes"), () => _answers.Add("no")).Show();
        _game.Wait(0.5);
        // The second dialog covers the first, whose button must not be reachable.
        Assert.False(_game.CanPress(first.Node[Confirm]));
        Assert.Equal("Cancel", _game.Text<QJConfirmForm>($"{Cancel}/Text"));

        _game.Click<QJConfirmForm>(Cancel);
        // With the second gone, lookups by type find the first again. It was made with a message
        // only, so it has the default title, an OK button and no cancel.
        Assert.Equal("Notice", _game.Text<QJConfirmForm>("Main/TitleNode/Title"));
        Assert.Equal("OK", _game.Text<QJConfirmForm>($"{Confirm}/Text"));
        Assert.False(_game.Shows<QJConfirmForm>(Cancel));
        _game.Click<QJConfirmForm>(Confirm);

        Assert.Equal(["no", "first"], _answers);
        Assert.Equal(2, _game.Sounds.Count(sound => sound == SoundId.Click));
        Assert.False(_game.IsOpen<QJConfirmForm>());
    }

    [Theory]
    [InlineData("Guide.Tutorial", "Guide_Tips_Show", "Guide_Continue_Click Guide_GameInterface_Show")]
    [InlineData("Guide.Congratulations", "Guide_EndPrompt_Show", "Guide_ClickPlayNow_Click")]
    [InlineData("Common.Tip", "", "")]
    public void The_tutorials_dialogs_report_their_showing_and_after_the_action_their_click(
        string titleKey, string beforeAction, string afterAction)
    {
        // Lists the tutorial events sent so far. Called inside the confirm action, it records what
        // had been reported before the action ran; called after the click, it also includes what
        // came later.
        string Sent() => string.Join(' ', _game.Events.Where(name => name.StartsWith("Guide_", StringComparison.Ordinal)));
        new QJConfirmFormData(Texts.Get(titleKey), "Words", confirmAction: () => _answers.Add(Sent())).Show();

        _game.Click<QJConfirmForm>(Confirm);

        Assert.Equal([beforeAction], _answers);
        // For the plain tip both parts are empty, and trimming turns the single space between them
        // into an empty string.
        Assert.Equal($"{beforeAction} {afterAction}".Trim(), Sent());
    }

    [Theory]
    [InlineData("Come back tomorrow!", "Come back tomorrow!")]
    [InlineData(7, "")]
    public void A_toast_blocks_nothing_and_goes_by_itself(object userData, string text)
    {
        QJConfirmFormData.CreateNormal("Under the toast").Show();
        UiManager.Instance.OpenUIForm(UIFormId.MsgDialogForm, userData);
        // The toast is still up after 2.4 seconds and must be gone 0.2 seconds later, so it lasts
        // between 2.4 and 2.6 seconds. The number 7 is no text and shows as an empty message.
        _game.Wait(2.4);
        Assert.Equal(text, _game.Text<MsgDialogForm>("Image/MessageTxt"));
        var plate = _game.Form<MsgDialogForm>().Node["Image"];
        // A hit test at the toast's own place must find the dialog below, so the toast lets clicks
        // through.
        Assert.True(_game.World.Mouse.HitTest(Driver.PixelOf(plate))?.Node.IsWithin(_game.Form<QJConfirmForm>().Node));

        _game.Wait(0.2);

        Assert.False(_game.IsOpen<MsgDialogForm>());
    }

    [Fact]
    public void The_built_in_dialog_can_show_another_from_its_answer()
    {
        MainUIManger.ShowDoubleConfirmForm("First", AskAgain, "Yes", "No");
        _game.Frame();

        // Cancel answers False, and that answer shows the second dialog while the first is still
        // handling its click. The second must survive this, with its cancel button off, and be
        // gone only after its own confirm.
        _game.Click(MainUIManger.ConfirmForm!.Node[Cancel]);
        Assert.False(MainUIManger.ConfirmForm.Node[Cancel].IsLive);
        _game.Click(MainUIManger.ConfirmForm.Node[Confirm]);

        Assert.Equal(["False", "True"], _answers);
        Assert.Null(MainUIManger.ConfirmForm);

        void AskAgain(bool answer)
        {
            _answers.Add($"{answer}");
            MainUIManger.ShowSingleConfirmForm("Second", second => _answers.Add($"{second}"), "Yes");
        }
    }

    [Fact]
    public void Only_the_latest_time_out_of_the_wait_overlay_counts()
    {
        MainUIManger.ShowLoadWaitForm(true, "First", 1, () => _answers.Add("first"));
        MainUIManger.ShowLoadWaitForm(true, "Second", 2, () => _answers.Add("second"));
        // At 1.9 seconds the first limit of 1 second has passed without effect, as the second call
        // replaced it. At 2.1 seconds only the second one has run.
        _game.Wait(1.9);
        Assert.Equal("Second", MainUIManger.LoadWaitForm!.Node.Get<Label>("Main/Title").Text);

        _game.Wait(0.2);

        Assert.Equal(["second"], _answers);
        Assert.Null(MainUIManger.LoadWaitForm);
    }

    [Fact]
    public void Without_a_time_out_the_wait_overlay_blocks_the_forms_until_it_is_hidden()
    {
        QJConfirmFormData.CreateNormal("Under the overlay").Show();
        // Hiding the overlay when none is shown must do no harm.
        MainUIManger.ShowLoadWaitForm(false);
        // No time is given here, so even 12 seconds must not end the wait. Hiding it by hand must
        // not run the callback either.
        MainUIManger.ShowLoadWaitForm(true, "Wait", complete: () => _answers.Add("timed out"));
        _game.Wait(12);
        Assert.False(_game.CanPress(_game.Form<QJConfirmForm>().Node[Confirm]));

        MainUIManger.ShowLoadWaitForm(false);

        _game.Click<QJConfirmForm>(Confirm);
        Assert.Empty(_answers);
    }
}
