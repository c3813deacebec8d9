/*
 * Checks typing, selection, clipboard, focus and caret of a text field through the bench's
 * keyboard and mouse. The constructor places the field and clicks it, so each test starts with the
 * field focused and the pointer over it. After turns a piece of text into the pixel where it ends,
 * which lets the mouse tests aim between letters.
 */
using Carrom.Engine.Input;
using Carrom.Engine.Widgets;
using Carrom.Harness;
using Carrom.Tests.Engine.Text;

namespace Carrom.Tests.Engine.Widgets;

public sealed class TextFieldTests : IDisposable
{
    private const float Width = 400;

    private readonly Bench _bench = new();
    private readonly TextField _field;

    public TextFieldTests()
    {
        _field = _bench.Place(new TextField { Font = TestFonts.Body }, new Vector2(Width, 100));
        _bench.Click(_field.Node);
    }

    private Keyboard Keys => _bench.World.Keyboard;

    /// <summary>
    /// The typed "|" marks where the caret ended up. A letter here may be several characters, such
    /// as a Hindi cluster or a joined family picture, and one key passes or deletes all of it. Keys
    /// at either end do nothing. In the last case, deleting the space joins two letters into one,
    /// and the caret must move behind it as it can't stand inside.
    /// </summary>
    [Theory]
    [InlineData("aस्ट्राb", new[] { Key.Left, Key.Backspace }, "a|b")]
    [InlineData("हिंदी", new[] { Key.Home, Key.Right }, "हिं|दी")]
    [InlineData("👨‍👩‍👧x", new[] { Key.Home, Key.Delete }, "|x")]
    [InlineData("ab", new[] { Key.Home, Key.Left, Key.Backspace, Key.End, Key.Right, Key.Delete, Key.X }, "ab|")]
    [InlineData("क् ष", new[] { Key.Left, Key.Backspace }, "क्ष|")]
    public void Keys_move_and_delete_by_whole_letters(string typed, Key[] keys, string expected)
    {
        _field.Font = TestFonts.Body.WithFallback(TestFonts.Machine("👨👩👧"));
        Keys.Type(typed);
        Array.ForEach(keys, key => Keys.Press(key));
        Keys.Type("|");

        Assert.Equal(expected, _field.Text);
    }

    [Fact]
    public void The_pointer_selects_by_drag_shift_and_double_click()
    {
        Keys.Type("Asha Rani Devi");

        _bench.Drag(After("As"), After("Asha R"));
        Assert.Equal("ha R", _field.SelectedText);

        // Shift keeps the anchor of the drag, after "As", and moves the other end to the start, so
        // the selection flips to the left side.
        _bench.World.Mouse.Press(After(""), modifiers: KeyModifiers.Shift);
        Assert.Equal("As", _field.SelectedText);

        _bench.Click(After("Asha Ra"), clicks: 2);
        Keys.Press(Key.Right, KeyModifiers.Shift);
        Assert.Equal("Rani ", _field.SelectedText);
    }

    [Fact]
    public void The_clipboard_is_cleaned_and_cut_to_the_limit_between_letters()
    {
        _field.MaxLength = 8;
        _bench.Display.Clipboard = "A\r\n\tB\0 हिंदीय";
        Keys.Press(Key.V, KeyModifiers.Shortcut);
        // Line breaks, tab and null are dropped before the limit counts: "AB " is 3 characters and
        // the Hindi word 5, which makes 8, so the last letter is left out.
        Assert.Equal("AB हिंदी", _field.Text);

        _field.MaxLength = 7;
        Keys.Press(Key.A, KeyModifiers.Shortcut);
        Keys.Press(Key.X, KeyModifiers.Shortcut);
        Assert.Equal(("", "AB हिंदी"), (_field.Text, _bench.Display.Clipboard));

        // Nothing is selected after the cut, so this copy must leave the clipboard as it is for
        // the paste.
        Keys.Press(Key.C, KeyModifiers.Shortcut);
        Keys.Press(Key.V, KeyModifiers.Shortcut);
        // The limit of 7 would fall inside the last letter, which takes characters 7 and 8, so the
        // whole letter goes and 6 remain.
        Assert.Equal("AB हिं", _field.Text);
    }

    [Theory]
    [InlineData("", "Ashaji")]
    [InlineData("😀한", "A😀sha한ji")]
    public void Letters_and_pictures_that_no_font_can_draw_are_not_taken(string machineHas, string expected)
    {
        _field.Font = TestFonts.Body.WithFallback(TestFonts.Machine(machineHas));

        Keys.Type("A😀sh");
        _bench.Display.Clipboard = "a한ji";
        Keys.Press(Key.V, KeyModifiers.Shortcut);

        Assert.Equal(expected, _field.Text);
    }

    [Fact]
    public void A_long_text_scrolls_to_keep_the_caret_in_the_box()
    {
        Keys.Type("first and then a great many more words until last");

        // The caret is at the end after typing, so the text has scrolled and its last word lies 20
        // units from the right edge.
        _bench.Click(Driver.PixelOf(_field.Node, new Vector2((Width / 2) - 20, 0)), clicks: 2);
        Assert.Equal("last", _field.SelectedText);

        Keys.Press(Key.Home);
        _bench.Click(After("fi"), clicks: 2);
        Assert.Equal("first", _field.SelectedText);
    }

    [Fact]
    public void An_edit_ends_once_by_enter_escape_tab_or_a_click_elsewhere()
    {
        var other = _bench.Place(new TextField(), new Vector2(Width, 100), new Vector2(0, -200));
        var events = new List<string>();
        _field.Changed += text => events.Add($"changed {text}");
        _field.Submitted += text => events.Add($"submitted {text}");
        _field.EditEnded += text => events.Add($"ended {text}");

        Keys.Type("a");
        Keys.Press(Key.Enter);
        Keys.Type("lost");
        _field.Focus();
        Keys.Type("b");
        Keys.Press(Key.Escape);
        _field.Text = "c";
        _field.Focus();
        _bench.Click(Vector2.One);
        _field.Focus();
        Keys.Press(Key.Tab);

        // Typing "lost" leaves no trace because Enter took the focus away. Escape restores the
        // text from when the edit began and reports that as a change. Setting Text from code
        // reports nothing, and only Enter submits.
        Assert.Equal(["changed a", "submitted a", "ended a", "changed ab", "changed a", "ended a", "ended c", "ended c"], events);
        Assert.True(other.IsFocused);
    }

    [Fact]
    public void The_caret_blinks_and_the_pointer_becomes_a_beam()
    {
        using var surface = _bench.CreateSurface();
        _bench.Frame(surface.Canvas);
        using var lit = _bench.Photograph();
        _bench.Wait(0.6);
        using var dark = _bench.Photograph();

        Assert.False(lit.GetPixelSpan().SequenceEqual(dark.GetPixelSpan()));
        Assert.Equal(CursorShape.Text, _bench.Display.Cursor);
    }

    public void Dispose() => _bench.Dispose();

    /// <summary>
    /// Counts from the left edge, at minus half the width, so After("") is at 2 - 200 = -198. It
    /// holds only while the text is not scrolled.
    /// </summary>
    private Vector2 After(string start) =>
        Driver.PixelOf(_field.Node, new Vector2(TestFonts.Body.Measure(start, _field.FontSize) + 2 - (Width / 2), 0));
}
