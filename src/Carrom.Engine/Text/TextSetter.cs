namespace Carrom.Engine.Text;

/// <summary>Keeps the last layout of a text, and redoes only as much of it as a change calls for.</summary>
internal sealed class TextSetter
{
    private TextLayout? _layout;
    private (TextStyle Style, Vector2 Box) _setting;

    public TextLayout Set(string text, Font font, TextStyle style, Vector2 box)
    {
        var last = _layout?.Shaped;
        return Set(last?.Text == text && last.Font == font ? last : new ShapedText(text, font), style, box);
    }

    public TextLayout Set(ShapedText shaped, TextStyle style, Vector2 box)
    {
        if (_layout?.Shaped != shaped || _setting != (style, box))
        {
            _layout = new TextLayout(shaped, style, box);
            _setting = (style, box);
        }

        return _layout;
    }
}
