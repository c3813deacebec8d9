/*
 * Holds the star row and retry buttons used by both the retry pop-up and the stage result. Stars
 * builds the nodes and ShowStars finds them again by name, so the two must agree on "Star1" and
 * onwards.
 */
using Carrom.Engine.Scene;
using Carrom.Game.Look;
using Carrom.Game.Play.Stages;
using static Carrom.Game.Look.Kit;

namespace Carrom.Game.Screens.Stages;

/// <summary>The parts that the stage screens share.</summary>
internal static class StageKit
{
    public const float ButtonWidth = 640;

    /// <summary>Three empty stars in an arch, with "Star1" to "Star3" hidden over them.</summary>
    public static Node Stars(string name, float size)
    {
        var places = Enumerable.Range(1, StageTarget.MostStars);
        return Group(name, places.Select(number => Star($"Empty{number}", Sprites.StarEmpty, number)))
            .With(places.Select(number => Star($"Star{number}", Sprites.Star, number).Hidden()))
            .Sized(3 * size, 1.3f * size);

        Node Star(string star, string sprite, int number)
        {
            // The side is -1, 0 or 1. With a size of 100, the middle star is 120 large at (0, 10),
            // and the outer ones are 100 large at (-105, -12) and (105, -12), turned by 14 and
            // -14.
            var side = number - 2;
            return side == 0
                ? Picture(star, sprite, size * 1.2f).At(0, size * 0.1f)
                : Picture(star, sprite, size).Turned(side * -14).At(side * size * 1.05f, size * -0.12f);
        }
    }

    /// <summary>
    /// Every full star is set each time, so the row can be reused: a count of 2 shows the first two
    /// and hides the third, and 0 leaves just the empty ones.
    /// </summary>
    public static void ShowStars(Node stars, int count)
    {
        for (var number = 1; number <= StageTarget.MostStars; number++)
        {
            stars[$"Star{number}"].Active = number <= count;
        }
    }

    public static Node RetryButton() => Button("RetryBtn", Tone.Primary, "Stage.Retry", ButtonWidth, Sprites.GlyphRetry);

    /// <summary>Its price is the text at "RetryCostGoldNode/CostLabel".</summary>
    public static Node CoinRetryButton() =>
        Button("RetryCostGoldBtn", Tone.Primary, "Stage.Retry", ButtonWidth, Sprites.GlyphRetry)
            .With(Row("RetryCostGoldNode", Space.Tiny,
                Gap(Space.Tiny),
                Picture("Icon", Sprites.GoldCoin, 64),
                Text("CostLabel", null, 140, TextSize.Large, Ink.Gold).Snug()));
}
