using HarfBuzzSharp;
using ShapingBuffer = HarfBuzzSharp.Buffer;

namespace Carrom.Engine.Text;

/// <summary>A text turned into glyphs. It is measured in ems, so one shaping serves every size and every box.</summary>
public sealed class ShapedText
{
    // Headlines reach into the space between Hindi words, and an outline would close what is left of it.
    private const float HindiWordGap = 0.07f;

    // A caret must be able to stand between the letters of "fi". Conjuncts are formed by other features.
    private static readonly Feature[] Features = [Feature.Parse("-liga")];

    private readonly List<Glyph> _glyphs = [];
    private readonly float[] _offsets;

    public ShapedText(string text, Font font)
    {
        Text = text;
        Font = font;
        _offsets = new float[text.Length + 1];

        using var buffer = new ShapingBuffer();
        var spaced = text.Replace('\t', ' ');
        var pen = 0f;
        foreach (var run in TextRun.Split(spaced, font))
        {
            Shape(spaced, run, buffer);
            pen = Place(run, buffer, pen);
        }

        // Characters inside a cluster, and those with no glyph, lie where the one before them ends.
        for (var i = 1; i < _offsets.Length; i++)
        {
            _offsets[i] = Math.Max(_offsets[i], _offsets[i - 1]);
        }
    }

    public string Text { get; }

    public Font Font { get; }

    /// <summary>Whether some character is in none of the font's faces, and so shows as a box.</summary>
    public bool HasMissingGlyphs { get; private set; }

    /// <summary>How far the highest mark reaches above the baseline.</summary>
    internal float Ascent { get; private set; }

    /// <summary>How far the lowest mark reaches below the baseline.</summary>
    internal float Descent { get; private set; }

    /// <summary>The glyphs in the order of their clusters.</summary>
    internal IReadOnlyList<Glyph> Glyphs => _glyphs;

    internal float Width(int start, int end) => _offsets[end] - _offsets[start];

    private static void Shape(string text, TextRun run, ShapingBuffer buffer)
    {
        buffer.ClearContents();
        buffer.AddUtf16(text, run.Start, run.End - run.Start);
        if (run.Face.IsFound)
        {
            // A script that the game's fonts lack is shaped by its own rules. One that is written from the right
            // is placed from the right, though a caret inside it stands at its end.
            buffer.GuessSegmentProperties();
        }
        else
        {
            buffer.Direction = Direction.LeftToRight;
            buffer.Script = run.IsDevanagari ? Script.Devanagari : Script.Latin;
        }

        run.Face.Shaper.Shape(buffer, Features);
    }

    private float Place(TextRun run, ShapingBuffer buffer, float pen)
    {
        var face = run.Face;
        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();

        // A taller fallback face sinks a little, to share the main face's optical centre.
        var sink = (face.CapHeight - Font.CapHeight) / 2;
        for (var i = 0; i < infos.Length; i++)
        {
            var offset = new Vector2(positions[i].XOffset, -positions[i].YOffset) * face.EmsPerUnit;
            var glyph = new Glyph(face, (ushort)infos[i].Codepoint, (int)infos[i].Cluster, new Vector2(pen, sink) + offset);
            Add(glyph);
            pen += positions[i].XAdvance * face.EmsPerUnit;
            pen += run.IsDevanagari && Text[glyph.Character] == ' ' ? HindiWordGap : 0;
            _offsets[glyph.Character + 1] = pen;
        }

        return pen;
    }

    private void Add(Glyph glyph)
    {
        _glyphs.Add(glyph);
        HasMissingGlyphs |= glyph.Id == 0;
        if (glyph.Face.Shaper.TryGetGlyphExtents(glyph.Id, out var ink))
        {
            var top = (ink.YBearing * glyph.Face.EmsPerUnit) - glyph.Position.Y;
            Ascent = Math.Max(Ascent, top);
            Descent = Math.Max(Descent, -top - (ink.Height * glyph.Face.EmsPerUnit));
        }
    }
}
