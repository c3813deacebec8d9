using Carrom.Engine.Loop;
using Carrom.Engine.Scene;

namespace Carrom.Engine.Input;

/// <summary>Takes keys and typed text from the host to the component that has the focus.</summary>
public sealed class Keyboard(IDisplay display, Log log)
{
    public IKeyHandler? Focus
    {
        get;
        set
        {
            if (field == value)
            {
                return;
            }

            var former = field;
            field = value;
            display.AcceptText(value is not null);
            log.Guard(() => former?.OnFocusLost());
        }
    }

    /// <summary>A key pressed while nothing has the focus, such as Escape for the screen's way back.</summary>
    public event Action<Key>? Unclaimed;

    public void Press(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        DropLostFocus();
        if (Focus is { } focus)
        {
            log.Guard(() => focus.OnKey(key, modifiers));
        }
        else
        {
            log.GuardEach(key, Unclaimed);
        }
    }

    public void Type(string text)
    {
        DropLostFocus();
        log.Guard(() => Focus?.OnText(text));
    }

    internal void DropLostFocus()
    {
        if (Focus is Component { IsRunning: false })
        {
            Focus = null;
        }
    }
}
