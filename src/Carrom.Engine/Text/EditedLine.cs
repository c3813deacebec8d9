using System.Globalization;
using System.Text;

namespace Carrom.Engine.Text;

/// <summary>One line of text with a caret and a selection, both of which keep to grapheme edges.</summary>
internal readonly record struct EditedLine(string Text, int Anchor, int Caret)
{
    /// <summary>A line with the caret at its end.</summary>
    public EditedLine(string text)
        : this(text, text.Length, text.Length)
    {
    }

    public int Start => Math.Min(Anchor, Caret);

    public int End => Math.Max(Anchor, Caret);

    public bool HasSelection => Anchor != Caret;

    public string Selection => Text[Start..End];

    public EditedLine MoveTo(int index, bool selecting) => new(Text, selecting ? Anchor : index, index);

    public EditedLine MoveLeft(bool selecting) =>
        MoveTo(HasSelection && !selecting ? Start : Graphemes.Previous(Text, Caret), selecting);

    public EditedLine MoveRight(bool selecting) =>
        MoveTo(HasSelection && !selecting ? End : Graphemes.Next(Text, Caret), selecting);

    public EditedLine SelectAll() => new(Text, 0, Text.Length);

    public EditedLine SelectWord()
    {
        var start = Text.AsSpan(0, Caret).LastIndexOf(' ') + 1;
        var space = Text.IndexOf(' ', Caret);
        return new EditedLine(Text, Graphemes.Floor(Text, start), space < 0 ? Text.Length : space);
    }

    public EditedLine DeleteBackward() => (HasSelection ? this : MoveLeft(selecting: true)).Replace("");

    public EditedLine DeleteForward() => (HasSelection ? this : MoveRight(selecting: true)).Replace("");

    /// <summary>Puts as much of the input as the length limit allows in place of the selection.</summary>
    public EditedLine Insert(string input, int maxLength)
    {
        var printable = Printable(input);
        var room = maxLength - (Text.Length - (End - Start));
        var taken = Graphemes.Floor(printable, room);
        return taken == 0 ? this : Replace(printable[..taken]);
    }

    // Going by runes also turns half a surrogate pair, which could not be saved, into a replacement character.
    private static string Printable(string input) => string.Concat(input.EnumerateRunes().Where(rune =>
        Rune.GetUnicodeCategory(rune)
            is not (UnicodeCategory.Control or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator)));

    private EditedLine Replace(string replacement)
    {
        var text = Text[..Start] + replacement + Text[End..];

        // The edit may have joined the letters on either side of the caret into one conjunct.
        var end = Start + replacement.Length;
        var caret = end == 0 ? 0 : Graphemes.Next(text, Graphemes.Previous(text, end));
        return new EditedLine(text, caret, caret);
    }
}
