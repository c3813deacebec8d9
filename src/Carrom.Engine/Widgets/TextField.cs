using Carrom.Engine.Input;
using Carrom.Engine.Text;

namespace Carrom.Engine.Widgets;

/// <summary>One line of text that the player can edit. It draws no box: put an image on its node first.</summary>
public sealed partial class TextField : HitArea, IPressHandler, IDragHandler, IHoverHandler, IKeyHandler
{
    private EditedLine _line = new("");
    private string _textBeforeEdit = "";

    /// <summary>The player has changed the text.</summary>
    public event Action<string>? Changed;

    /// <summary>The player has pressed Enter; the end of the edit follows.</summary>
    public event Action<string>? Submitted;

    /// <summary>The field has lost the focus, in whatever way.</summary>
    public event Action<string>? EditEnded;

    /// <summary>The field was pressed while it had the focus already.</summary>
    public event Action? PressedAgain;

    /// <summary>Setting it raises no event, and drops control characters but nothing for its length.</summary>
    public string Text
    {
        get => _line.Text;
        set => _line = new EditedLine("").Insert(value, int.MaxValue);
    }

    /// <summary>The most characters that the player can enter; a letter is never parted from its marks to meet it.</summary>
    public int MaxLength { get; set; } = 256;

    public string SelectedText => _line.Selection;

    public bool IsFocused => IsRunning && World.Keyboard.Focus == this;

    CursorShape IHoverHandler.Cursor => CursorShape.Text;

    public void Focus()
    {
        if (IsRunning && !IsFocused)
        {
            World.Keyboard.Focus = this;
            _textBeforeEdit = Text;
            _scroll = 0;
            _blinkStart = World.Clock.RealTime;
        }
    }

    public void Unfocus()
    {
        if (IsFocused)
        {
            World.Keyboard.Focus = null;
        }
    }

    void IPressHandler.OnPress(PointerEvent pointer)
    {
        var wasFocused = IsFocused;
        var selecting = wasFocused && pointer.Modifiers.HasFlag(KeyModifiers.Shift);
        var line = _line.MoveTo(IndexAt(pointer), selecting);
        Focus();
        Apply(pointer.Clicks switch { <= 1 => line, 2 => line.SelectWord(), _ => line.SelectAll() });
        if (wasFocused)
        {
            World.Log.GuardEach(PressedAgain);
        }
    }

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        // A hand that slips during a double click should not undo what the click selected.
        if (IsFocused && pointer.Clicks <= 1)
        {
            Apply(_line.MoveTo(IndexAt(pointer), selecting: true));
        }
    }

    void IKeyHandler.OnText(string text) => Apply(_line.Insert(Showable(text), MaxLength));

    void IKeyHandler.OnKey(Key key, KeyModifiers modifiers)
    {
        switch (key)
        {
            case Key.Enter:
                World.Log.GuardEach(Text, Submitted);
                Unfocus();
                break;
            case Key.Escape:
                Apply(new EditedLine(_textBeforeEdit));
                Unfocus();
                break;
            case Key.Tab:
                FocusNext();
                break;
            case Key.A or Key.C or Key.V or Key.X when modifiers.HasFlag(KeyModifiers.Shortcut):
                Apply(AfterShortcut(key));
                break;
            default:
                Apply(AfterKey(key, selecting: modifiers.HasFlag(KeyModifiers.Shift)));
                break;
        }
    }

    void IKeyHandler.OnFocusLost() => World.Log.GuardEach(Text, EditEnded);

    void IPressHandler.OnRelease()
    {
    }

    void IDragHandler.OnBeginDrag(PointerEvent pointer)
    {
    }

    void IDragHandler.OnEndDrag(PointerEvent pointer)
    {
    }

    void IDragHandler.OnCancelDrag()
    {
    }

    void IHoverHandler.OnHover(bool isOver)
    {
    }

    private EditedLine AfterKey(Key key, bool selecting) => key switch
    {
        Key.Left => _line.MoveLeft(selecting),
        Key.Right => _line.MoveRight(selecting),
        Key.Home => _line.MoveTo(0, selecting),
        Key.End => _line.MoveTo(Text.Length, selecting),
        Key.Backspace => _line.DeleteBackward(),
        Key.Delete => _line.DeleteForward(),
        _ => _line,
    };

    private EditedLine AfterShortcut(Key key)
    {
        var display = World.Host.Display;
        if (key is Key.C or Key.X && _line.HasSelection)
        {
            display.Clipboard = _line.Selection;
        }

        return key switch
        {
            Key.A => _line.SelectAll(),
            Key.V => _line.Insert(Showable(display.Clipboard), MaxLength),
            Key.X when _line.HasSelection => _line.DeleteBackward(),
            _ => _line,
        };
    }

    // What the field could only show as a box is not taken, so no box is ever saved.
    private string Showable(string input) => Font?.Showable(input) ?? input;

    private void FocusNext()
    {
        var fields = World.Root.FindAll<TextField>().Where(field => field.IsRunning).ToList();
        var next = fields[(fields.IndexOf(this) + 1) % fields.Count];
        next.Focus();
        next.Apply(next._line.SelectAll());
    }

    private void Apply(EditedLine line)
    {
        var isChange = line.Text != Text;
        _line = line;
        _blinkStart = World.Clock.RealTime;
        ScrollToCaret();
        if (isChange)
        {
            World.Log.GuardEach(Text, Changed);
        }
    }
}
