using Carrom.Engine.Scene;
using Carrom.Game.Look;
using static Carrom.Game.Look.Kit;

namespace Carrom.Game.Screens.Match;

/// <summary>The question, and two ways on: out, or back to the match, which in a stage is a video for more shots.</summary>
public static class QuitGameTemplate
{
    public static Node Build(QuitGameForm form) =>
        Popup(Panel("Content",
            Title("QuitGameForm.Title").With(CloseButton()),
            Column("Tips", Space.Medium, Picture("Image", Sprites.RulesCarrom, 220), Paragraph("BaseText", "QuitGameForm.Tips")),
            Column("StageTips", Space.Medium,
                Picture("Image", Sprites.Heart, 180),
                Paragraph("BaseText", "QuitGameForm.StageTips")),
            Row("BtnNodes", Space.Medium,
                Button("QuitBtn", Tone.Danger, "QuitGameForm.Leave", 300),
                Button("CancelBtn", Tone.Primary, "QuitGameForm.Continue", 436).AnswersBack(),
                VideoButton("RetryAddLifeBtn", "QuitGameForm.AddLives", 436))));
}
