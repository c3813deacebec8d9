/*
 * Lays stages out in a grid and encodes the sheet as a PNG. For each stage Draw moves the canvas
 * to the middle of its board and scales it, so that DrawLayout can work in the board's own units.
 * DrawSprite then finds each picture in the atlases by its path. The atlases passed in must
 * therefore include those that Atlases names.
 */
using Carrom.Content.Art;
using Carrom.Content.Stages.Editor;
using Carrom.Engine.Drawing;
using Carrom.Game.Look;
using Carrom.Game.Play;
using Carrom.Game.Play.Stages;
using SkiaSharp;

namespace Carrom.Content.Stages;

/// <summary>Draws layouts side by side with the game's own pictures, each above its caption.</summary>
/// <param name="atlases">They hold the board, the targets and the pieces.</param>
/// <param name="typeface">For the captions.</param>
public sealed class StageSheet(IReadOnlyList<SpriteAtlas> atlases, SKTypeface typeface)
{
    private const int Gap = 12;
    private const int CaptionSize = 22;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    /// <summary>The atlases that a sheet draws from.</summary>
    public static IReadOnlyList<string> Atlases { get; } = ["Common_ball", "Common_bg"];

    public static string CaptionOf(int number, bool isChest) => isChest ? $"{number} (chest)" : $"{number}";

    /// <returns>A PNG file.</returns>
    public byte[] Draw(IReadOnlyList<(string Caption, StageBalls Layout)> stages, int columns, int boardPixels)
    {
        var (width, height) = (boardPixels + Gap, boardPixels + CaptionSize + Gap);
        // Rounds up so that a last, partly filled row gets its space: 7 stages in 5 columns give
        // (7 + 4) / 5 = 2 rows. There must be at least one column.
        var rows = (stages.Count + columns - 1) / columns;
        using var surface = SKSurface.Create(new SKImageInfo((columns * width) + Gap, (rows * height) + Gap));
        using var font = new SKFont(typeface, CaptionSize);
        using var ink = new SKPaint { Color = ContactSheet.Cream };
        var canvas = surface.Canvas;
        canvas.Clear(ContactSheet.Teal);
        foreach (var (index, (caption, layout)) in stages.Index())
        {
            var half = boardPixels / 2f;
            // Index 6 in 5 columns lands in column 1 of row 1, both counted from 0.
            canvas.Translate(Gap + (index % columns * width) + half, Gap + (index / columns * height) + half);
            // The caption comes before the scaling, since its place and font size are in pixels.
            canvas.DrawText(caption, 0, half + CaptionSize, SKTextAlign.Center, font, ink);
            canvas.Scale(boardPixels / MapBase.StageBoard.Bounds.Width);
            DrawLayout(canvas, layout);
            // Without this the next stage's move and scale would add to this one's.
            canvas.ResetMatrix();
        }

        using var picture = surface.Snapshot();
        using var png = picture.Encode();
        return png.ToArray();
    }

    /// <summary>
    /// Later pictures cover earlier ones, so the board comes first, then the target from its outer
    /// circle inwards, then the pieces. The node of kind None is the target, hence its absence from
    /// the loop.
    /// </summary>
    private void DrawLayout(SKCanvas canvas, StageBalls layout)
    {
        var (board, target) = (MapBase.StageBoard, StageTarget.Of(layout.Find(BallType.None)!));
        var isHole = target.Kind == StageEndPointType.Hole;
        DrawSprite(canvas, board.Sprite, board.Bounds.Center, board.Bounds.Width / 2);
        DrawSprite(canvas, Sprites.TargetOuter, target.Center, target.Outer);
        DrawSprite(canvas, Sprites.TargetMiddle, target.Center, target.Middle);
        DrawSprite(canvas, isHole ? Sprites.TargetPocket : Sprites.TargetInner, target.Center, target.Inner);
        foreach (var node in layout.Nodes.Where(node => node.Piece != BallType.None))
        {
            DrawSprite(canvas, GameManager.GetBallSkinPath(node.Piece), node.Position, StageBalls.RadiusOf(node));
        }
    }

    private void DrawSprite(SKCanvas canvas, string path, Vector2 center, float radius)
    {
        // The folder part of the path names the atlas, and the last part the picture in it.
        var sprite = atlases.First(atlas => atlas.Name == Path.GetDirectoryName(path)).Find(Path.GetFileName(path))!;
        // The canvas counts y downwards, so the layout's y is negated: center (1, 2) with radius
        // 0.5 fills a square of side 1 from (0.5, -2.5).
        canvas.DrawImage(sprite.Pixels, SKRect.Create(center.X - radius, -center.Y - radius, 2 * radius, 2 * radius), Smooth);
    }
}
