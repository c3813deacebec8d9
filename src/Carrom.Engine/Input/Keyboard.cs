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

    public void Press(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        DropLostFocus();
        log.Guard(() => Focus?.OnKey(key, modifiers));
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
