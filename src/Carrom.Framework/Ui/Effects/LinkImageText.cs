using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Carrom.Engine.Drawing;
using Carrom.Engine.Input;
using Carrom.Engine.Scene;
using Carrom.Engine.Text;
using Carrom.Engine.Widgets;

namespace Carrom.Framework.Ui.Effects;

/// <summary>A label whose text may hold links and pictures.</summary>
/// <remarks>
/// The tags are <c>&lt;a href=target&gt;words&lt;/a&gt;</c> and <c>&lt;quad name=sprite size=40 width=1 /&gt;</c>. A picture
/// stands in the middle of its line, which does not grow for it; a size that ends in % is a share of the font's.
/// </remarks>
public partial class LinkImageText : Label, IClickHandler, ILayout
{
    /// <summary>A run of these keeps the room for a picture, and never wraps.</summary>
    private const string Blank = "\u00A0";

    private readonly List<Stretch> _links = [];
    private readonly List<(Stretch Room, float Size)> _quads = [];
    private readonly List<Image> _images = [];
    private (string Text, Font? Font, float FontSize) _parsed;
    private string _outputText = "";
    private (TextLayout? Layout, Box Rect) _placed;

    public LinkImageText() => CatchesPointer = true;

    /// <summary>With the target of the link.</summary>
    public event Action<string>? onHrefClick;

    /// <summary>Finds a picture by its name. Without it a name is "atlas/sprite", or that of a file in the folder UI.</summary>
    public Func<string, Sprite?>? funLoadSprite { get; set; }

    protected override string ShownText
    {
        get
        {
            if (_parsed != (Text, Font, FontSize))
            {
                _parsed = (Text, Font, FontSize);
                _outputText = GetOutputText(Text);
                _placed = default;
            }

            return _outputText;
        }
    }

    public void OnClick(PointerEvent pointer)
    {
        var point = pointer.In(Node);
        if (Layout is not null && _links.Find(link => BoxesOf(link.Start, link.End).Any(box => box.Contains(point))) is { } link)
        {
            onHrefClick?.Invoke(link.Name);
        }
    }

    public override Component Copy() => CopyTo(new LinkImageText { funLoadSprite = funLoadSprite });

    void ILayout.Measure()
    {
    }

    void ILayout.Arrange()
    {
        if (Layout is { } layout && _placed != (layout, Node.Rect))
        {
            _placed = (layout, Node.Rect);
            UpdateQuadImage(layout.FontSize / FontSize);
        }
    }

    /// <summary>The text without its tags; notes where the links and the pictures lie in it.</summary>
    protected virtual string GetOutputText(string text)
    {
        _links.Clear();
        _quads.Clear();
        var output = new StringBuilder();
        var position = 0;
        foreach (Match link in LinkTag().Matches(text))
        {
            Append(output, text[position..link.Index]);
            var start = output.Length;
            Append(output, link.Groups[2].Value);
            _links.Add(new Stretch(link.Groups[1].Value, start, output.Length));
            position = link.Index + link.Length;
        }

        Append(output, text[position..]);
        return output.ToString();
    }

    [GeneratedRegex(@"<quad name=(.+?) size=([0-9]*\.?[0-9]+%?) width=([0-9]*\.?[0-9]+%?) />", RegexOptions.Singleline)]
    private static partial Regex ImageTag();

    [GeneratedRegex(@"<a href=([^>\n\s]+)>(.*?)(</a>)", RegexOptions.Singleline)]
    private static partial Regex LinkTag();

    private void Append(StringBuilder output, string text)
    {
        var position = 0;
        foreach (Match quad in ImageTag().Matches(text))
        {
            var start = output.Append(text[position..quad.Index]).Length;
            var written = quad.Groups[2].ValueSpan;
            var unit = written is [.., '%'] ? FontSize / 100 : 1;
            var size = float.Parse(written.TrimEnd('%'), CultureInfo.InvariantCulture) * unit;
            output.Insert(start, Blank, Math.Max(1, (int)MathF.Ceiling(size / (Font?.Measure(Blank, FontSize) ?? size))));
            _quads.Add((new Stretch(quad.Groups[1].Value, start, output.Length), size));
            position = quad.Index + quad.Length;
        }

        output.Append(text[position..]);
    }

    /// <param name="scale">How far the text has shrunk to fit.</param>
    private void UpdateQuadImage(float scale)
    {
        _images.RemoveAll(image => image.IsDestroyed);
        if (_images.Count == 0)
        {
            _images.AddRange(Node.Children.SelectMany(child => child.FindAll<Image>()));
        }

        while (_images.Count < _quads.Count)
        {
            _images.Add(Node.AddChild(new Node(nameof(Image))).Add(new Image()));
        }

        foreach (var (image, (room, size)) in _images.Zip(_quads))
        {
            image.Node.Size = new Vector2(size * scale);
            image.Node.LocalPosition = BoxesOf(room.Start, room.End).FirstOrDefault().Center;
            image.Node.Active = image.Enabled = true;
            Show(image, room.Name);
        }

        // The node is hidden, since a picture that is still loading would switch the image itself on again.
        foreach (var spare in _images.Skip(_quads.Count))
        {
            spare.Node.Active = false;
        }
    }

    private void Show(Image image, string name)
    {
        if (image.Sprite?.Name == name)
        {
            return;
        }

        if (funLoadSprite is not null)
        {
            image.Sprite = funLoadSprite(name);
        }
        else if (name.Contains('/'))
        {
            UIUtils.ReplaceImageInAtlas(image, name);
        }
        else
        {
            UIUtils.ReplaceUIImage(image, name, setNativeSize: false, PathStyle.UISprite);
        }
    }

    /// <summary>The characters of the shown text that a link or a picture takes up.</summary>
    private sealed record Stretch(string Name, int Start, int End);
}
