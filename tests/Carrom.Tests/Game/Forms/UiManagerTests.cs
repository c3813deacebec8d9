/*
 * Checks how UiManager opens, queues and refuses forms and what it announces to the others. Tests
 * ask for forms through the manager, let the bench run frames, and compare the open forms or the
 * recorded change events. A form opens only in the frame after its request, and several tests act
 * in between on purpose. A refused or queued request returns null instead of a serial id.
 */
using Carrom.Game.Data.Tables;
using Carrom.Game.Forms;
using static Carrom.Game.Forms.UIChangeEventType;
using static Carrom.Game.Forms.UIFormId;

namespace Carrom.Tests.Game.Forms;

public sealed class UiManagerTests : FormTest
{
    private static UiManager Manager => UiManager.Instance;

    /// <summary>
    /// The user data of each announcement of the form left on show, in the order sent.
    /// </summary>
    private object?[] Announced =>
        [.. Changes.Where(change => change.EventType == OnOnlyShowForm).Select(change => change.UserData)];

    [Fact]
    public void Every_id_has_a_row_that_leads_to_its_template_and_group()
    {
        UIFormId[] ids = [.. Enum.GetValues<UIFormId>().Where(id => id != Undefined)];

        Assert.Equal(ids, ids.Select(id => Open(id).UIFormId));
        // Opening every id shows that none lacks a row; equal counts show that the table has no
        // rows to spare.
        Assert.Equal(ids.Length, Table<QJUIFormInfo>.Rows.Count);
    }

    [Fact]
    public void Queued_forms_show_one_at_a_time_a_jumper_first_and_others_open_regardless()
    {
        // The sign-in form shows first and the spin form waits. The task form jumps ahead of the
        // spin form but does not replace the one on show, while the settings form bypasses the
        // queue.
        Queue(SignForm, SpinForm);
        Manager.OpenUIForm(TaskForm, null, UiFormOpenType.QueueJumping);
        Open(SettingForm);
        Assert.Equal([SignForm, SettingForm], OpenForms);

        // Closing a form that was not queued must not move the queue on, as the sign-in form is
        // still open.
        Close(SettingForm);
        Assert.Equal([SignForm], OpenForms);
        Close(SignForm);
        Assert.Equal([TaskForm], OpenForms);
        Close(TaskForm);
        Assert.Equal([SpinForm], OpenForms);
        Assert.False(Manager.HadUiFormList());
    }

    [Fact]
    public void The_queue_moves_past_requests_that_are_refused_or_cannot_be_built()
    {
        // The template below throws on purpose, and the bench is told to expect its error.
        Bench.ExpectedErrors.Add("broken template");
        FormCatalog.Add<Probe>(TaskForm, _ => throw new InvalidOperationException("broken template"));
        Open(SignForm);

        // The sign-in form is already open, Undefined names no form, and the task form cannot be
        // built. The queue must drop all three and reach the spin form instead of stopping at one.
        Queue(SignForm, Undefined, TaskForm, SpinForm);
        Bench.Frames(2);

        Assert.Equal([SignForm, SpinForm], OpenForms);
    }

    [Fact]
    public void A_pop_up_tells_the_top_bar_and_a_refused_one_leaves_no_trace()
    {
        Open(HomeForm);
        // Drops what opening the home screen sent, so the list below holds only what the pop-up
        // caused.
        Changes.Clear();
        var form = Open(SignForm);
        Assert.Null(Manager.OpenUIForm(SignForm));
        Close(SignForm);

        // The list must match exactly, so the refused second request added no event of its own.
        Assert.Equal(
            [
                new(RefreshPlayerInfoForm, PlayerInfoTopType.ShowTopForm),
                new(UIOpenFormSetId, new UIChangeEventData(SignForm, form.SerialId)),
                new(OnOnlyShowForm, HomeForm),
            ],
            Changes);
    }

    /// <summary>
    /// Null means that no announcement is expected. Undefined as a form to open is refused, so a
    /// row can leave that step out.
    /// </summary>
    [Theory]
    [InlineData(HomeForm, Undefined, Undefined, HomeForm)]
    [InlineData(GameForm, Undefined, Undefined, GameForm)]
    [InlineData(UIFormId.BgForm, Undefined, Undefined, null)]
    [InlineData(HomeForm, StageForm, Undefined, StageForm)]
    [InlineData(HomeForm, Undefined, SpinForm, null)]
    [InlineData(HomeForm, Undefined, GameForm, null)]
    [InlineData(HomeForm, Undefined, RewardEffectForm, HomeForm)]
    public void Closing_a_pop_up_announces_what_is_left_unless_something_is_about_to_cover_it(
        UIFormId main, UIFormId below, UIFormId opening, UIFormId? announced)
    {
        Open(main);
        Manager.OpenUIForm(below);
        Open(SignForm);

        // No frame runs between this request and the closing, so the form is still on its way when
        // the pop-up goes. A spin or game form about to cover the screen holds the announcement
        // back; a reward effect does not.
        Manager.OpenUIForm(opening);
        Close(SignForm);

        // SingleOrDefault gives null for no announcement and fails on more than one.
        Assert.Equal(announced, Announced.SingleOrDefault());
    }

    [Fact]
    public void A_second_toast_is_refused_until_the_first_has_gone_by_whatever_way()
    {
        Assert.NotNull(Manager.OpenUIForm(UIFormId.MsgDialogForm));
        // The first toast is not open yet, only requested, and that is already enough to refuse
        // another.
        Assert.Null(Manager.OpenUIForm(UIFormId.MsgDialogForm));
        Bench.Frame();
        Assert.Null(Manager.OpenUIForm(UIFormId.MsgDialogForm));

        // The toast is closed once by itself and once through the module. After either way a new
        // one must be allowed.
        Close(UIFormId.MsgDialogForm);
        UI.Close(Open(UIFormId.MsgDialogForm));

        Assert.True(Open(UIFormId.MsgDialogForm).IsOpen);
    }

    [Fact]
    public void An_awaited_opening_gives_the_form_and_a_refusal_fails()
    {
        // Both are requested before a frame runs. The first completes only when the form opens,
        // and the second fails because the first is already on its way.
        var (opening, refused) = (UI.AwaitOpenUIForm(SignForm), UI.AwaitOpenUIForm(SignForm));
        Assert.False(opening.IsCompleted);

        Bench.Frame();

        Assert.True(opening.IsCompletedSuccessfully);
        Assert.True(refused.IsFaulted);
    }

    private static void Queue(params UIFormId[] ids)
    {
        foreach (var id in ids)
        {
            // Even a form that can show at once gives no serial id when queued.
            Assert.Null(Manager.OpenUIForm(id, null, UiFormOpenType.Queue));
        }
    }
}
