using SkiaSharp;

namespace Carrom.Engine.Text;

/// <summary>A layout's glyphs in the two forms that Skia can draw; pictures in colour, such as emoji, only in the one.</summary>
internal static class GlyphShapes
{
    /// <summary>Quick to draw, but edges get small bumps where strokes overlap. Null when there are no glyphs.</summary>
    /// <param name="pictures">Takes the glyphs in colours of their own, in place of all the others.</param>
    public static SKTextBlob? ToBlob(TextLayout layout, bool pictures = false)
    {
        using var builder = new SKTextBlobBuilder();
        foreach (var run in layout.PlacedGlyphs().Where(glyph => glyph.Face.IsColoured == pictures).GroupBy(glyph => glyph.Face))
        {
            using var font = Open(run.Key, layout.FontSize);
            var points = run.Select(glyph => new SKPoint(glyph.Position.X, glyph.Position.Y));
            builder.AddPositionedRun([.. run.Select(glyph => glyph.Id)], font, [.. points]);
        }

        return builder.Build();
    }

    /// <summary>One shape for the whole text, in which a Devanagari headline runs on without seams.</summary>
    public static SKPath ToPath(TextLayout layout)
    {
        using var builder = new SKPathBuilder();
        foreach (var run in layout.PlacedGlyphs().Where(glyph => !glyph.Face.IsColoured).GroupBy(glyph => glyph.Face))
        {
            using var font = Open(run.Key, layout.FontSize);
            foreach (var glyph in run)
            {
                using var shape = font.GetGlyphPath(glyph.Id);
                if (shape is not null)
                {
                    builder.AddPath(shape, glyph.Position.X, glyph.Position.Y);
                }
            }
        }

        return builder.Detach();
    }

    // Hinting and snapping would move the blob's glyphs off the path's.
    private static SKFont Open(FontFace face, float size) =>
        new(face.Typeface, size) { Hinting = SKFontHinting.None, Subpixel = true, BaselineSnap = false };
}
