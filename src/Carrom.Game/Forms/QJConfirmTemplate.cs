using Carrom.Engine.Scene;
using Carrom.Game.Look;
using static Carrom.Game.Look.Kit;

namespace Carrom.Game.Forms;

/// <summary>A panel with a title, a message and one or two buttons.</summary>
public static class QJConfirmTemplate
{
    private const float MessageWidth = Metrics.RowWidth - (2 * Space.Large);

    public static Node Build(QJConfirmForm form) => Popup(Panel("Main", Title(null), Message(), Buttons()));

    /// <summary>The message, with air above and below, so that a single line does not make a sliver of a panel.</summary>
    internal static Node Message() =>
        Column("Content", 0, Gap(Space.Medium), Paragraph("Text", null, MessageWidth), Gap(Space.Medium));

    internal static Node Buttons() =>
        Row("ButtonArea", Space.Large,
            Button("Cancel", Tone.Neutral, null, caption: "Text").AnswersBack(),
            Button("Confirm", Tone.Primary, null, caption: "Text"));
}
