/*
 * Builds the task list's pop-up and the cards in it. Build gives the list view a factory that
 * calls Card, and stores the view in the form, which sets the number of rows and has them filled.
 * Card's node names are the paths by which TaskRow finds its parts, so the two must change
 * together.
 */
using Carrom.Engine.Scene;
using Carrom.Engine.Widgets;
using Carrom.Game.Look;
using static Carrom.Game.Look.Kit;

namespace Carrom.Game.Meta.Tasks;

/// <summary>A wide panel of task cards: a picture, the task over its progress, and the reward over its button.</summary>
public static class TaskTemplate
{
    private const int RowsInView = 4;
    private const float TextLeft = 204;
    private const float TextWidth = 380;
    private const float ButtonWidth = 240;
    /// <summary>
    /// Puts the button's right edge Space.Medium inside the row's: in a row 1000 wide, 380 would
    /// make the edges meet, and the gap is then taken off.
    /// </summary>
    private const float ButtonX = ((Metrics.WideRowWidth - ButtonWidth) / 2) - Space.Medium;
    private const float ButtonY = -32;

    private static readonly (float Width, float Height) RowSize = (Metrics.WideRowWidth, 236);

    public static Node Build(TaskForm form)
    {
        // Four rows have three gaps between them, so the last row's gap is taken off again.
        var view = (RowSize.Width, (RowsInView * (RowSize.Height + Space.Small)) - Space.Small);
        return Popup(Column("Content", 0,
            Panel("Bg", Metrics.WidePanelWidth,
                Title("TaskForm.Title"),
                Text("Tips", "TaskForm.Tips", RowSize.Width, TextSize.Small, Ink.Soft),
                ListView("Scroll View", view, Space.Small, () => Card(form)).Into(out form.List)),
            PanelCloseButton("BackButton", inset: Space.Medium)).At(0, -Space.Medium));
    }

    /// <summary>
    /// Each card has its own TaskRow, and its buttons read Idx when pressed, not when built, so a
    /// card given another task acts on that one. The two buttons and the claimed mark share one
    /// place, and TaskRow shows one of them.
    /// </summary>
    private static Node Card(TaskForm form)
    {
        var row = new TaskRow();
        return Group("Task",
                Slab("Bg", Sprites.Card, RowSize,
                    Slab("IconBg", Sprites.Inset, (160, 160), Picture("Icon", null, 136)).Docked(Anchor.Left, Space.Medium, 2)),
                TextBox("DescText", null, (TextWidth, 112), TextSize.Body, Ink.Bold)
                    .Aligned(Anchor.Left).Docked(Anchor.Left, TextLeft, 36),
                Bar("Scrollbar", TextWidth, height: 48).Docked(Anchor.Left, TextLeft, -54)
                    .With(Text("BarText", null, TextWidth, TextSize.Small, Ink.Light)),
                Amount("CoinNode", Sprites.GoldCoin, ButtonWidth).At(ButtonX, 66),
                Button("ReceiveBtn", Tone.Primary, "TaskForm.Btn_Receive", ButtonWidth, caption: "Text")
                    .At(ButtonX, ButtonY).Set<Button>(button => button.Clicked += () => form.Claim(row.Idx)),
                Button("GoCompleteBtn", Tone.Neutral, "TaskForm.Btn_GoComplete", ButtonWidth, caption: "Text")
                    .At(ButtonX, ButtonY).Set<Button>(button => button.Clicked += () => form.GoComplete(row.Idx)),
                Ticked("HasReceiveBtn", "TaskForm.Btn_HasReceive", ButtonWidth, "Text").At(ButtonX, ButtonY))
            .Sized(RowSize.Width, RowSize.Height).Having(row);
    }
}
