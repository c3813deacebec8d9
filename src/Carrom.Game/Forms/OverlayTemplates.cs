/*
 * Builds the node trees of three overlays and hands the form the parts it will fill in later. The
 * confirm overlay borrows its message and buttons from the ordinary confirm dialog's template, so
 * the child names used there matter here too. Each root ends with a fixed sorting order: update
 * progress at 31500, dialogs above it at 32000, and the wait overlay on top at 32767.
 */
using Carrom.Engine.Drawing;
using Carrom.Engine.Scene;
using Carrom.Engine.Widgets;
using Carrom.Game.Look;
using static Carrom.Game.Look.Kit;

namespace Carrom.Game.Forms;

/// <summary>The looks of the built-in overlays. They take no text from the dictionary, which may not have loaded.</summary>
public static class OverlayTemplates
{
    private const float EmblemSize = 220;
    private const float SpinnerSize = 150;
    /// <summary>
    /// At 300 degrees a second, a full turn takes 1.2 seconds.
    /// </summary>
    private const float SpinnerDegreesPerSecond = 300;

    /// <summary>How far below the middle of the update's bar its two lines of figures are centred.</summary>
    private const float FiguresDrop = 96;

    /// <summary>
    /// Negative edges push the plate out beyond the column that it is stretched over, so the words
    /// and spinner get a margin.
    /// </summary>
    private static readonly Edges PlateOverhang = new(-Space.Large, -Space.Huge, -Space.Large, -Space.Huge);

    public static Node Build(ConfirmForm form)
    {
        var (message, buttons) = (QJConfirmTemplate.Message(), QJConfirmTemplate.Buttons());
        // ConfirmForm does not look its labels up, so all three must be set here before SetText or
        // InitForm is called. InitForm also hides the cancel button as the parent of CancelText.
        form.MessageText = message.Get<Label>("Text");
        form.ConfirmText = buttons.Get<Label>("Confirm/Text");
        form.CancelText = buttons.Get<Label>("Cancel/Text");
        buttons.Get<Button>("Confirm").Clicked += () => form.OnClick(true);
        buttons.Get<Button>("Cancel").Clicked += () => form.OnClick(false);

        var emblem = Picture("Emblem", Sprites.AppIcon, EmblemSize).Outside().Pinned(Anchor.Top, 0, -Space.Medium);
        return Popup(Panel("Main", emblem, message, buttons)).Ordered(FormOrder.Overlay);
    }

    /// <summary>
    /// LoadWaitForm.OnShow finds the label by the path "Main/Title" and writes the tip there, so
    /// both names must stay as they are.
    /// </summary>
    public static Node Build(LoadWaitForm form) =>
        Popup(Column("Main", Space.Large,
            Slab("Plate", Sprites.PlateWood, default).Stretched(PlateOverhang).Outside(),
            Picture("Spinner", Sprites.Spinner, SpinnerSize).Having(new Turning(SpinnerDegreesPerSecond)),
            Paragraph("Title", null, size: TextSize.Large, ink: Ink.Light)).Having(new FadeIn()))
            .Ordered(FormOrder.LoadWait);

    public static Node Build(UpdateResourceForm form)
    {
        var description = Paragraph("Description", null, Metrics.PanelWidth, TextSize.Small, Ink.Light);
        // Content starts hidden, bar and description with it. The form receives all three through
        // its fields and can show them by way of Content.
        return Layer("Update", Layer("Content",
                LaunchBar.Build("Progress").Into(out form.Bar),
                description.At(0, LaunchBar.Y - FiguresDrop).Into(out form.DescriptionText)).Hidden().Into(out form.Content))
            .Ordered(FormOrder.UpdateProgress);
    }
}
