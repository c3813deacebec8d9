/*
 * Builds the language pop-up and gives the form its scroll list. The list receives Item as a
 * factory for its rows, and SettingLanguanForm fills each row when it is rendered.
 */
using Carrom.Engine.Scene;
using Carrom.Engine.Widgets;
using Carrom.Framework.Ui;
using Carrom.Game.Look;
using static Carrom.Game.Look.Kit;

namespace Carrom.Game.Meta.Settings;

/// <summary>The languages, one below the other, with a tick at the current one.</summary>
public static class SettingLanguanTemplate
{
    private const float ItemHeight = 200;
    /// <summary>
    /// Sets the height of the list's window: 2 rows of 200 make 400, and further rows are reached
    /// by scrolling.
    /// </summary>
    private const int ItemsInView = 2;

    /// <summary>Makes the panel as high as that of the settings, which it covers.</summary>
    private const float PictureRoom = 272;

    public static Node Build(SettingLanguanForm form) =>
        Popup(Panel("Content",
            Title("SettingLanguanForm.Title").With(CloseButton("Close")),
            Picture("Picture", Sprites.Language, (200, PictureRoom)),
            Column("Luanguage", 0,
                Scroller("Scroll View", (Metrics.RowWidth, ItemsInView * ItemHeight), Group("Content"))
                    .Having(new ScrollList(() => Item(form))).Into(out form.List))));

    private static Node Item(SettingLanguanForm form)
    {
        // The form finds Text, Icon and Line by these names. The card is lower than its row by
        // Space.Large, which keeps neighbouring cards apart.
        var item = Group("Item",
                Slab("Card", Sprites.Card, (Metrics.RowWidth, ItemHeight - Space.Large)),
                Text("Text", null, 480, TextSize.Large, Ink.Bold).At(0, 2),
                Picture("Icon", Sprites.Tick, 88).Docked(Anchor.Right, -Space.Large, 2),
                Picture("Line", Sprites.Divider).Pinned(Anchor.Bottom))
            .Sized(Metrics.RowWidth, ItemHeight).Pressable();
        // Passes the row's own node, which is the key that the form looks the language up by.
        return item.Set<Button>(button => button.Clicked += () => form.OnSelectBtnClick(item));
    }
}
