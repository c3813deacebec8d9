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
    private const float SpinnerDegreesPerSecond = 300;

    /// <summary>Low enough to clear the tip and the bar of the launch screen.</summary>
    private const float ProgressHeight = 260;

    public static Node Build(ConfirmForm form)
    {
        var (message, buttons) = (QJConfirmTemplate.Message(), QJConfirmTemplate.Buttons());
        form.MessageText = message.Get<Label>("Text");
        form.ConfirmText = buttons.Get<Label>("Confirm/Text");
        form.CancelText = buttons.Get<Label>("Cancel/Text");
        buttons.Get<Button>("Confirm").Clicked += () => form.OnClick(true);
        buttons.Get<Button>("Cancel").Clicked += () => form.OnClick(false);

        var emblem = Picture("Emblem", Sprites.AppIcon, EmblemSize).Outside().Pinned(Anchor.Top, 0, -Space.Medium);
        return Popup(Panel("Main", emblem, message, buttons)).Ordered(FormOrder.Overlay);
    }

    public static Node Build(LoadWaitForm form) =>
        Popup(Column("Main", Space.Large,
            Picture("Spinner", Sprites.Spinner, SpinnerSize).Having(new Turning(SpinnerDegreesPerSecond)),
            Paragraph("Title", null, size: TextSize.Large, ink: Ink.Light)).Having(new FadeIn()))
            .Ordered(FormOrder.LoadWait);

    public static Node Build(UpdateResourceForm form)
    {
        var bar = Bar("Progress", Metrics.RowWidth, Sprites.BarGold);
        bar["Fill"].Into(out form.ProgressFill);
        var description = Paragraph("Description", null, Metrics.PanelWidth, TextSize.Small, Ink.Light);
        return Layer("Update",
            Column("Content", Space.Small, description.Into(out form.DescriptionText), bar)
                .Docked(Anchor.Bottom, 0, ProgressHeight).Hidden().Into(out form.Content))
            .Ordered(FormOrder.UpdateProgress);
    }
}
