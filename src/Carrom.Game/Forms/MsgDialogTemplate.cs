using Carrom.Engine.Drawing;
using Carrom.Engine.Scene;
using Carrom.Engine.Widgets;
using Carrom.Game.Look;
using static Carrom.Game.Look.Kit;

namespace Carrom.Game.Forms;

/// <summary>A wooden plate that is as high as its words need, and lets the pointer through.</summary>
public static class MsgDialogTemplate
{
    private const float TextWidth = Metrics.RowWidth - (2 * Space.Large);

    public static Node Build(MsgDialogForm form) =>
        Layer("Toast",
            Slab("Image", Sprites.PlateWood, (Metrics.RowWidth, 0), Paragraph("MessageTxt", null, TextWidth, ink: Ink.Light))
                .AsColumn(0, new Edges(0, Space.Large, 0, Space.Large + Space.Tiny))
                .Set<StackLayout>(layout => layout.FitsHeight = true)
                .Having(new FadeIn()));
}
