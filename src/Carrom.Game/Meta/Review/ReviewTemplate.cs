/*
 * Builds the rating pop-up, with one pressable star for each score from 1 to ReviewForm.MaxScore.
 */
using Carrom.Engine.Scene;
using Carrom.Game.Look;
using static Carrom.Game.Look.Kit;

namespace Carrom.Game.Meta.Review;

/// <summary>A question and five stars to answer it with.</summary>
public static class ReviewTemplate
{
    private const float StarSize = 136;

    public static Node Build(ReviewForm form) =>
        Popup(Group("Content", Panel("Bg",
            Title("ReviewForm.Title").With(CloseButton("Close")),
            Picture("Picture", Sprites.Rate, 180),
            Paragraph("TipsText", "ReviewForm.Tips"),
            Row("Content", Space.Tiny, Enumerable.Range(1, ReviewForm.MaxScore).Select(Star)),
            Row("ButtonArea", 0, Button("Confirm", Tone.Primary, "Common.Ok", Metrics.MainButtonWidth, caption: "Text")))));

    /// <summary>
    /// The full star lies over the empty one, and the form toggles only the full one: a score of 3
    /// leaves stars 4 and 5 empty. The node name must match ReviewForm.StarPath.
    /// </summary>
    private static Node Star(int score) =>
        Picture($"ReviewStarNode_{score}", Sprites.StarEmpty, StarSize).Pressable()
            .With(Picture("Image", Sprites.Star, StarSize));
}
