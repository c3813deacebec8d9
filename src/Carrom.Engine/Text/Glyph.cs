namespace Carrom.Engine.Text;

/// <summary>One shaped glyph, placed in ems as if the whole text stood on one line.</summary>
/// <param name="Face">The face that <paramref name="Id"/> belongs to.</param>
/// <param name="Id">The glyph's number in its face; 0 is the box shown for a missing one.</param>
/// <param name="Character">Where its cluster starts in the text.</param>
/// <param name="Position">From the start of the baseline, with y downwards.</param>
internal readonly record struct Glyph(FontFace Face, ushort Id, int Character, Vector2 Position);
